/*
 * Checks how a World passes focus, pause and quit to its behaviours, when it saves preferences and
 * when web results arrive. Listener notes the hooks it receives, focus and pause with their frame
 * number, so the tests can compare order and timing. Focus changes wait for the next Step, while
 * Quit acts inside the call.
 */
using Cindervale.Engine.Platform;

namespace Cindervale.Engine.Tests.Core;

public sealed class ApplicationEventTests : EngineTest
{
    private sealed class Listener : Behaviour
    {
        public List<string> Events { get; } = [];

        protected override void OnApplicationFocus(bool hasFocus) => Events.Add($"focus {hasFocus}@{World.Time.FrameCount}");

        protected override void OnApplicationPause(bool paused) => Events.Add($"pause {paused}@{World.Time.FrameCount}");

        protected override void OnApplicationQuit()
        {
            Events.Add("quit");
            // Changes a preference during the hook, so the save on quitting has to come after the
            // hooks to keep it.
            World.Prefs.SetInt("saved", 1);
        }
    }

    [Fact]
    public void FocusChangesReachEnabledBehavioursInTheNextFrame()
    {
        var on = World.CreateGameObject("On").AddComponent<Listener>();
        var off = World.CreateGameObject("Off").AddComponent<Listener>();
        off.Enabled = false;

        World.SetApplicationFocus(false);
        Assert.Empty(on.Events);
        World.Step();
        World.SetApplicationFocus(true);
        World.Step();

        // Losing focus also pauses and regaining it ends the pause; the focus hook runs before the
        // pause hook.
        Assert.Equal(["focus False@1", "pause True@1", "focus True@2", "pause False@2"], on.Events);
        Assert.Empty(off.Events);
    }

    [Fact]
    public void QuitRunsTheHooksAtOnceSavesAndRefusesFurtherTicks()
    {
        var listener = World.CreateGameObject("GameManager").AddComponent<Listener>();
        World.Step();

        World.Quit();

        Assert.Equal(["quit"], listener.Events);
        Assert.Equal(1, ((MemoryPrefs)World.Prefs).SaveCount);
        int frame = World.Time.FrameCount;
        ExpectLog(LogLevel.Warning, "Tick after Quit");
        // This tick is refused with the expected warning and leaves the frame count alone; the
        // second Quit runs no hook again.
        World.Step();
        World.Quit();
        Assert.Equal(frame, World.Time.FrameCount);
        Assert.Equal(["quit"], listener.Events);
    }

    private sealed class QuitOnPause : Behaviour
    {
        protected override void OnApplicationPause(bool paused)
        {
            if (paused)
            {
                World.Quit();
            }
        }
    }

    [Fact]
    public void QuittingFromAPauseHookStillTellsEveryListenerOnce()
    {
        var quitter = World.CreateGameObject("Quitter").AddComponent<QuitOnPause>();
        var listener = World.CreateGameObject("GameManager").AddComponent<Listener>();
        World.Step();

        World.SetApplicationFocus(false);
        World.Step();

        Assert.True(quitter.IsAlive);
        // The quitter quits from its own pause hook, so the listener hears quit before its focus
        // and pause, which still arrive afterwards. This order needs delivery object by object,
        // with both hooks of one before the next.
        Assert.Equal(["quit", "focus False@2", "pause True@2"], listener.Events);
    }

    [Fact]
    public void ChangedPreferencesAreSavedAtTheEndOfTheFrame()
    {
        var prefs = (MemoryPrefs)World.Prefs;
        World.Step();
        Assert.Equal(0, prefs.SaveCount);
        prefs.SetFloat("BGMV_Key", 0.5f);
        World.Step();
        // The extra step shows that a save clears the pending change; saving again would make the
        // count 2.
        World.Step();
        Assert.Equal(1, prefs.SaveCount);
    }

    [Fact]
    public void WebResultsBecomeVisibleInTheSchedulerPhase()
    {
        var web = (FakeWebClient)World.Web;
        web.Respond("http://127.0.0.1/ok", 200, "yes");
        var listener = World.CreateGameObject("Net").AddComponent<Listener>();
        string? seen = null;
        listener.StartCoroutine(Request());
        // One step has to be enough to complete the request and resume the coroutine waiting on
        // it.
        World.Step();
        Assert.Equal("yes", seen);

        System.Collections.IEnumerator Request()
        {
            var request = World.Web.Get("http://127.0.0.1/ok");
            yield return request;
            seen = request.Text;
        }
    }
}
