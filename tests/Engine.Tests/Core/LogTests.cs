/*
 * Checks where log lines end up and what the tree dump prints. The static Log writes to the world
 * that is current on the calling thread, stamped with that world's frame, and to a fallback sink
 * when there is none. The tests read the lines back through a recorder.
 */
namespace Cindervale.Engine.Tests.Core;

public sealed class LogTests : EngineTest
{
    [Fact]
    public void TheFacadeWritesToTheCurrentWorldWithItsFrame()
    {
        World.Step();
        Log.Info("加载完成");
        Log.Warning("careful");
        Log.Exception(new InvalidOperationException("oops"));
        ExpectLog(LogLevel.Error, "oops");

        var entries = LogRecorder.Entries;
        Assert.Equal(new LogEntry(LogLevel.Info, "加载完成", 1), entries[0]);
        Assert.Equal(LogLevel.Warning, entries[1].Level);
        Assert.True(LogRecorder.Contains("InvalidOperationException"));
    }

    [Fact]
    public void WarningOnceWritesOncePerKey()
    {
        Log.WarningOnce("axis", "unknown axis");
        Log.WarningOnce("axis", "unknown axis");
        Log.WarningOnce("other", "other");
        Assert.Equal(2, LogRecorder.Warnings.Count);
    }

    [Fact]
    public void TickMakesItsWorldCurrentAndRestoresThePreviousOne()
    {
        using var other = new World(WorldOptions.ForTests());
        // Creating a world makes it current, so the base class's World has to become current again
        // for its own step.
        Assert.Same(other, World.Current);
        World? seen = null;
        World.CreateGameObject("G").AddComponent<Probe>().OnUpdateDo = _ => seen = World.Current;
        World.Step();
        Assert.Same(World, seen);
        Assert.Same(other, World.Current);
        other.Dispose();
        // Disposing the current world leaves none current; the older World, though still in use,
        // does not take its place.
        Assert.Null(World.Current);
    }

    [Fact]
    public void WithoutAWorldLinesGoToTheFallbackSink()
    {
        var recorder = new LogRecorder();
        var previous = Log.FallbackSink;
        // No world is current on a new thread, which is how the test reaches the fallback while
        // its own World exists.
        var thread = new Thread(() =>
        {
            Log.FallbackSink = recorder;
            try
            {
                Log.Warning("no world here");
            }
            finally
            {
                Log.FallbackSink = previous;
            }
        });
        thread.Start();
        thread.Join();
        Assert.Contains(recorder.Entries, e => e.Message == "no world here" && e.Frame == 0);
    }

    [Fact]
    public void DumpTreeShowsObjectsByDepthWithStateAndComponents()
    {
        var root = World.CreateGameObject("UIRoot");
        World.CreateGameObject("TiShi", root.Transform, active: false).AddComponent<Probe>().Enabled = false;
        World.CreateGameObject("Hero").AddComponent<OtherProbe>();

        string dump = World.DumpTree();

        Assert.Contains("Scene Persistent\n", dump);
        // Indentation grows by two spaces per level. An object's own state and a disabled
        // component are marked separately.
        Assert.Contains("  UIRoot [active]\n    TiShi [inactive] Probe (disabled)\n", dump);
        Assert.Contains("  Hero [active] OtherProbe\n", dump);
    }
}
