using Cindervale.Engine;

namespace Cindervale.Game.Tests.Tables;

/// <summary>
/// A headless world per test, so the game's log lines land in a recorder; the test fails when it
/// leaves an error line it did not expect or expected one that never came.
/// </summary>
public abstract class WorldLogTest : IDisposable
{
    protected WorldLogTest() => World = new Engine.World(WorldOptions.ForTests());

    /// <summary>A world of the options (another step length or seed).</summary>
    protected WorldLogTest(WorldOptions options) => World = new Engine.World(options);

    protected Engine.World World { get; }

    protected LogRecorder LogRecorder => World.LogRecorder!;

    /// <summary>Marks <paramref name="count"/> lines of that level containing the fragment as expected.</summary>
    protected void ExpectLog(LogLevel level, string fragment, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            LogRecorder.Expect(level, fragment);
        }
    }

    public virtual void Dispose()
    {
        var failure = LogRecorder.FailureMessage();
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(failure is null, failure);
    }
}
