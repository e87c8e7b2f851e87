/*
 * Checks the values a World carries by type: attaching, finding and detaching them, and ending
 * them with the world. The helper Carried adds its name to a list shared with the test when it is
 * disposed, so the tests read the order of disposal, or its absence, from that list.
 */
namespace Cindervale.Engine.Tests.Core;

public sealed class AttachmentTests : EngineTest
{
    private sealed class Carried(List<string> ended, string name, World? world = null) : IDisposable
    {
        public bool CurrentAtEnd { get; private set; }

        public bool ObjectWasAliveAtEnd { get; private set; }

        public GameObject? Held { get; init; }

        public void Dispose()
        {
            ended.Add(name);
            CurrentAtEnd = world is not null && World.Current == world;
            if (Held is { } held)
            {
                ObjectWasAliveAtEnd = held.IsAlive;
                // Destroying the object from inside Dispose tests that the world still accepts
                // calls while it ends its values.
                held.World.Destroy(held);
            }
        }
    }

    private sealed class Faulty : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("broken on purpose");
    }

    private sealed class Plain;

    [Fact]
    public void AValueIsFoundByItsTypeUntilItIsDetached()
    {
        var plain = new Plain();
        Assert.Null(World.Attached<Plain>());

        World.Attach(plain);

        Assert.Same(plain, World.Attached<Plain>());
        Assert.Same(plain, World.Detach<Plain>());
        Assert.Null(World.Attached<Plain>());
        Assert.Null(World.Detach<Plain>());
    }

    [Fact]
    public void ASecondValueOfOneTypeIsRefusedAndTheFirstStays()
    {
        var first = new Plain();
        World.Attach(first);

        var refused = Assert.Throws<InvalidOperationException>(() => World.Attach(new Plain()));

        Assert.Contains(nameof(Plain), refused.Message);
        Assert.Same(first, World.Attached<Plain>());
    }

    [Fact]
    public void DisposingTheWorldEndsWhatItCarriesLastFirstWhileItIsStillCurrentAndUsable()
    {
        var ended = new List<string>();
        using var world = new World(WorldOptions.ForTests());
        var held = world.CreateGameObject("pooled", active: false);
        var first = new Carried(ended, "first", world);
        var second = new Carried(ended, "second", world) { Held = held };
        world.Attach(first);
        // The type argument is the key: first already occupies Carried, so second goes in as
        // IDisposable and is not refused.
        world.Attach<IDisposable>(second);
        // A second live world tells the two apart: world has to be current while its values end,
        // and other once it is gone.
        using var other = new World(WorldOptions.ForTests());

        world.Dispose();

        Assert.Equal(["second", "first"], ended);
        Assert.True(first.CurrentAtEnd && second.CurrentAtEnd);
        Assert.True(second.ObjectWasAliveAtEnd);
        Assert.False(held.IsAlive);
        Assert.Null(world.Attached<Carried>());
        Assert.Same(other, World.Current);
    }

    [Fact]
    public void AFaultWhileEndingIsLoggedAndTheOthersStillEnd()
    {
        var ended = new List<string>();
        var world = new World(WorldOptions.ForTests());
        world.Attach(new Carried(ended, "kept"));
        // Attached last, Faulty ends first, so it throws before kept is reached; in the other
        // order the test would not show that the rest still end.
        world.Attach(new Faulty());

        world.Dispose();

        Assert.Equal(["kept"], ended);
        Assert.Contains(world.LogRecorder!.Errors, line => line.Message.Contains("broken on purpose", StringComparison.Ordinal));
    }

    [Fact]
    public void ADetachedValueDoesNotEndWithTheWorld()
    {
        var ended = new List<string>();
        var world = new World(WorldOptions.ForTests());
        world.Attach(new Carried(ended, "detached"));
        // Detaching gives the value back undisposed, and ending it is then up to the caller.
        world.Detach<Carried>();

        world.Dispose();

        Assert.Empty(ended);
    }
}
