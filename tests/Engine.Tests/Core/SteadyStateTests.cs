/*
 * Checks that a running world of 200 active and 200 inactive behaviours steps without allocating
 * managed memory. The behaviours' hooks are empty, so allocations measured would come from the
 * engine's own loop.
 */
namespace Cindervale.Engine.Tests.Core;

public sealed class SteadyStateTests : EngineTest
{
    private sealed class Busy : Behaviour
    {
        protected override void FixedUpdate() { }

        protected override void Update() { }

        protected override void LateUpdate() { }
    }

    [Fact]
    public void AFrameAllocatesNothingOnceRunning()
    {
        var root = World.CreateGameObject("Root");
        for (int i = 0; i < 200; i++)
        {
            World.CreateGameObject("B" + i, root.Transform).AddComponent<Busy>();
        }

        var hidden = World.CreateGameObject("Hidden", active: false);
        for (int i = 0; i < 200; i++)
        {
            World.CreateGameObject("H" + i, hidden.Transform).AddComponent<Busy>();
        }

        // Warm-up: buffers that grow and other first-use costs are paid here, outside the measured
        // steps.
        for (int i = 0; i < 300; i++)
        {
            World.Step();
        }

        long allocated = Allocations.LeastOf(3, () =>
        {
            for (int i = 0; i < 100; i++)
            {
                World.Step();
            }
        });

        Assert.Equal(0, allocated);
    }
}
