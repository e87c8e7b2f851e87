namespace Cindervale.Engine.Tests;

/// <summary>
/// Base of the engine's world tests: a fresh headless world per test, and a failure when the test leaves an
/// error line it did not expect (or expected a line that never came), so swallowed faults never pass.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest(int seed = 1) => World = new World(WorldOptions.ForTests(seed));

    protected World World { get; }

    protected LogRecorder LogRecorder => World.LogRecorder!;

    /// <summary>Marks one line of that level containing the fragment as expected.</summary>
    protected void ExpectLog(LogLevel level, string fragment) => LogRecorder.Expect(level, fragment);

    public virtual void Dispose()
    {
        var failure = LogRecorder.FailureMessage();
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(failure is null, failure);
    }
}
