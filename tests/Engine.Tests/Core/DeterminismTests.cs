/*
 * Checks that a world is reproducible from its seed. Run plays a small scene in which a Spawner
 * creates Walkers, and their draws, timers, coroutines and movement all feed the world's trace;
 * the tests then compare trace hashes between runs. The other tests cover the two random streams
 * that this rests on: their draws are traced, they follow the seed, and the gameplay stream can be
 * replaced.
 */
using System.Collections;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tests.Core;

public sealed class DeterminismTests
{
    /// <summary>Spawns, moves and retires walkers by gameplay rolls, with looks drawn from the visual stream.</summary>
    private sealed class Spawner : Behaviour
    {
        private float _timer;

        protected override void FixedUpdate()
        {
            _timer += Time.DeltaTime;
            // Steps of 1/64 s reach 0.1 s at the seventh (0.109375), and the reset to zero drops
            // the excess, so a walker appears every 7 steps, 142 of them in 1000.
            if (_timer < 0.1f)
            {
                return;
            }

            _timer = 0f;
            var go = World.CreateGameObject("Walker" + Random.Range(0, 1000));
            go.Transform.Position = new Vector3(Random.Range(-50f, 50f), Random.Range(-50f, 50f), 0f);
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, VisualRandom.Range(0f, 360f));
            go.AddComponent<Walker>();
        }
    }

    private sealed class Walker : Behaviour
    {
        private Vector3 _velocity;

        protected override void Start()
        {
            _velocity = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), 0f);
            Invoke(nameof(Retire), Random.Range(0.5f, 2f));
            StartCoroutine(Blink());
        }

        protected override void FixedUpdate()
        {
            Transform.Position += _velocity * Time.DeltaTime;
            // Records the raw bits of the coordinates, so a difference in the last bit of a float
            // already changes the hash.
            World.Trace.Add("walker", Id, BitConverter.SingleToInt32Bits(Transform.Position.x), BitConverter.SingleToInt32Bits(Transform.Position.y));
        }

        private IEnumerator Blink()
        {
            while (true)
            {
                // These draws share the gameplay stream with the spawner and the other walkers, so
                // the order in which coroutines resume affects the values that later draws get.
                yield return new WaitForSeconds(Random.Range(0.1f, 0.3f));
                GameObject.Tag = Random.Value > 0.5f ? "GuaiWu" : "Untagged";
            }
        }

        private void Retire() => World.Destroy(GameObject);
    }

    private static (ulong Hash, string Tail) Run(int seed)
    {
        using var world = new World(WorldOptions.ForTests(seed));
        world.CreateGameObject("Spawner").AddComponent<Spawner>();
        for (int i = 0; i < 1000; i++)
        {
            world.Step();
        }

        // Faults in hooks are logged and the frame goes on, so without this check two runs that
        // broke in the same way would still have equal traces.
        Assert.Empty(world.LogRecorder!.Errors);
        return (world.Trace.Hash, world.Trace.Tail(20));
    }

    [Fact]
    public void TwoWorldsWithOneSeedAndScriptGiveOneTraceOver1000Steps()
    {
        var first = Run(42);
        var second = Run(42);
        Assert.True(first.Hash == second.Hash, $"traces differ; first ends\n{first.Tail}\nsecond ends\n{second.Tail}");
        // A different seed has to give a different hash; otherwise a hash that ignored its input
        // would pass the check above.
        Assert.NotEqual(first.Hash, Run(43).Hash);
    }

    [Fact]
    public void EveryDrawOfAWorldStreamIsTraced()
    {
        using var world = new World(WorldOptions.ForTests(7));
        long before = world.Trace.Count;
        world.GameplayRandom.Range(0, 10);
        world.VisualRandom.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(before + 2, world.Trace.Count);
        Assert.Contains("random.visual", world.Trace.Tail(1));
    }

    [Fact]
    public void WorldStreamsFollowTheSeedAndCanBeReplaced()
    {
        using var world = new World(WorldOptions.ForTests(42));
        // Compares first draws, so it holds only while building a world takes nothing from either
        // stream.
        Assert.Equal(new SeededRandom(42).NextUInt(), world.GameplayRandom.NextUInt());
        Assert.Equal(SeededRandom.CreateVisual(42).NextUInt(), world.VisualRandom.NextUInt());

        world.GameplayRandom = new ScriptedRandom().Ints(2);
        var component = world.CreateGameObject("G").AddComponent<Probe>();
        Assert.Equal(2, component.Random.Range(0, 3));
    }
}
