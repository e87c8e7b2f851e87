/*
 * Checks calls scheduled by method name on a component: when they fall due, in what order they
 * run, and what cancels or holds them. A test adds a Monster or Boss through Add, schedules by
 * name, advances the world, then compares Calls, where a line holds the method's label and the
 * frame it ran in. Expected frames follow from the 1/64 s test step: a delay of 0.1 s is 6.4
 * steps, so the call fires in frame 7.
 */
namespace Cindervale.Engine.Tests.Core;

public sealed class DelayedCallTests : EngineTest
{
    public class Monster : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected virtual void YinCang() => Calls.Add($"base@{World.Time.FrameCount}");

        private void Tick() => Calls.Add($"tick@{World.Time.FrameCount}");

        private void Other() => Calls.Add($"other@{World.Time.FrameCount}");

        /// <summary>
        /// Schedules Other with no delay from inside a running delayed call, the case where a zero
        /// delay must not be served in the same frame.
        /// </summary>
        private void Chain()
        {
            Calls.Add($"chain@{World.Time.FrameCount}");
            Invoke(nameof(Other), 0f);
        }

        private void Fail() => throw new InvalidOperationException("bad call");

        private int Counted()
        {
            Calls.Add($"counted@{World.Time.FrameCount}");
            return Calls.Count;
        }
    }

    public sealed class Boss : Monster
    {
        protected override void YinCang() => Calls.Add($"override@{World.Time.FrameCount}");
    }

    private T Add<T>(string name = "M") where T : Behaviour, new() => World.CreateGameObject(name).AddComponent<T>();

    [Theory]
    // the component, the name, the delay, how long the world runs → the calls, each with its frame
    [InlineData("boss", "YinCang", 0.5f, 1f, "override@32")]      // the name resolves on the runtime type: an override wins
    [InlineData("boss", "Tick", 0f, 0.015625f, "tick@1")]         // a private method of a base class is found
    [InlineData("monster", "Counted", 0f, 0.015625f, "counted@1")] // a method with a result can be invoked too
    [InlineData("monster", "Tick", 0f, 0.015625f, "tick@1")]      // a delay of 0 set before the scheduler runs: the same frame
    public void ANamedCallRunsOnceWhenItIsDue(string kind, string name, float delay, float run, string expected)
    {
        // The variable is typed Monster for both kinds, so only a lookup on the runtime type
        // reaches the override in Boss. The 0.5 s delay is due after 0.5 × 64 = 32 steps.
        Monster m = kind == "boss" ? Add<Boss>() : Add<Monster>();
        m.Invoke(name, delay);
        World.RunFor(run);
        Assert.Equal([expected], m.Calls);
    }

    [Fact]
    public void AnUnknownNameLogsAnErrorAndSchedulesNothing()
    {
        var m = Add<Monster>();
        ExpectLog(LogLevel.Error, "has no parameterless method of that name");
        m.Invoke("Missing", 0f);
        Assert.False(m.IsInvoking());
    }

    [Fact]
    public void ACallScheduledByADelayedCallWaitsForTheNextFrame()
    {
        var m = Add<Monster>();
        m.Invoke("Chain", 0f);
        World.Step();
        World.Step();
        Assert.Equal(["chain@1", "other@2"], m.Calls);
    }

    [Fact]
    public void DueCallsRunByDueTimeThenBySchedulingOrder()
    {
        var m = Add<Monster>();
        m.Invoke("Other", 2f / 64f);
        m.Invoke("Tick", 1f / 64f);
        m.Invoke("YinCang", 2f / 64f);
        // One frame of 3/64 s passes all three due times, so the lines all carry frame 1 and only
        // their order differs: Tick is due first, then Other and YinCang tie at 2/64 s and keep
        // their scheduling order.
        World.Tick(3f / 64f);
        Assert.Equal(["tick@1", "other@1", "base@1"], m.Calls);
    }

    [Fact]
    public void DelayedCallsSurviveDeactivationAndDisablingAndRunOnAnInactiveObject()
    {
        var m = Add<Monster>();
        m.Invoke("Tick", 0.1f);
        m.InvokeRepeating("Other", 0.1f, 0.1f);
        m.Enabled = false;
        m.GameObject.SetActive(false);
        // The run lasts 16 frames. The calls due at 0.1 s land in frame 7, the repeat at 0.2 s
        // (12.8 steps) in frame 13, and the one at 0.3 s would need frame 20.
        World.RunFor(0.25f);
        Assert.Equal(["tick@7", "other@7", "other@13"], m.Calls);
    }

    [Fact]
    public void CancelInvokeByNameCancelsOnlyThatName()
    {
        var m = Add<Monster>();
        m.Invoke("Tick", 0.1f);
        // Puts a repeating call beside a single one under the same name, so the cancel has to
        // remove both kinds.
        m.InvokeRepeating("Tick", 0.1f, 0.1f);
        m.Invoke("Other", 0.1f);
        Assert.True(m.IsInvoking("Tick"));

        m.CancelInvoke("Tick");

        Assert.False(m.IsInvoking("Tick"));
        Assert.True(m.IsInvoking("Other"));
        World.RunFor(0.5f);
        Assert.Equal(["other@7"], m.Calls);
        Assert.False(m.IsInvoking());
    }

    [Fact]
    public void CancelInvokeWithoutANameCancelsEverything()
    {
        var m = Add<Monster>();
        m.Invoke("Tick", 0.1f);
        m.InvokeRepeating("Other", 0.1f, 0.1f);
        m.CancelInvoke();
        World.RunFor(0.5f);
        Assert.Empty(m.Calls);
    }

    [Fact]
    public void SchedulesUnderOneNameStackUntilCancelled()
    {
        var m = Add<Monster>();
        m.InvokeRepeating("Tick", 0f, 1f);
        m.InvokeRepeating("Tick", 0f, 1f);
        // Both schedules have a first delay of 0 and fire in this step; if the second replaced the
        // first, only one call would be recorded.
        World.Step();
        Assert.Equal(2, m.Calls.Count);
    }

    [Theory]
    [InlineData(1f / 64f, 0.25f)]
    [InlineData(0.02f, 0.3f)]
    public void RepeatsKeepTheirPeriodWithoutDrift(float step, float interval)
    {
        var world = new World(WorldOptions.ForTests() with { FixedDeltaTime = step });
        var m = world.CreateGameObject("M").AddComponent<Monster>();
        var frames = new List<int>();
        m.InvokeRepeating("Tick", interval, interval);
        for (int i = 0; i < 4000; i++)
        {
            world.Step();
        }

        // Each firing is the first frame whose clock reached first + k × interval (in the clock's double sum).
        var expected = new List<int>();
        double clock = 0;
        int k = 0;
        for (int frame = 1; frame <= 4000; frame++)
        {
            clock += step;
            // With a step of 0.02f and an interval of 0.3f, 15 steps sum to just under the
            // interval, so the first firing is frame 16, not 15. Multiplying k by the interval,
            // rather than adding to the last firing, keeps such lateness from piling up.
            if (clock >= interval + k * (double)interval)
            {
                expected.Add(frame);
                k++;
            }
        }

        Assert.Equal(expected.Select(f => $"tick@{f}"), m.Calls);
        // Keeps two nearly empty lists from passing as equal: 4000 steps of 1/64 s at 0.25 s make
        // 250 firings, and at least 249 are required.
        Assert.True(expected.Count >= (int)(4000 * step / interval) - 1);
        world.Dispose();
    }

    [Fact]
    public void ANonPositiveIntervalIsRefused()
    {
        var m = Add<Monster>();
        ExpectLog(LogLevel.Error, "needs a positive interval");
        m.InvokeRepeating("Tick", 0f, 0f);
        Assert.False(m.IsInvoking());
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledDelays()
    {
        var m = Add<Monster>();
        m.Invoke("Tick", 0.1f);
        World.Time.TimeScale = 0f;
        // The 64 frames still run, but scaled time stands still, so the whole 0.1 s is left to
        // wait when the scale returns to 1.
        World.RunFor(1f);
        Assert.Empty(m.Calls);
        World.Time.TimeScale = 1f;
        World.RunFor(0.2f);
        Assert.Single(m.Calls);
    }

    [Fact]
    public void DestructionCancelsDelayedCalls()
    {
        var m = Add<Monster>();
        m.InvokeRepeating("Tick", 0f, 0.1f);
        World.Step();
        World.Destroy(m.GameObject);
        World.RunFor(1f);
        Assert.Equal(["tick@1"], m.Calls);
        Assert.False(m.IsInvoking());
    }

    [Fact]
    public void AFaultInACallIsLoggedAndRepeatsGoOn()
    {
        var m = Add<Monster>("Faulty");
        m.InvokeRepeating("Fail", 0f, 1f / 64f);
        // Two steps run the failing call twice, hence one expected error for each; the pending
        // check below shows that the fault did not end the repeat.
        ExpectLog(LogLevel.Error, "delayed call \"Fail\" of Faulty");
        ExpectLog(LogLevel.Error, "delayed call \"Fail\" of Faulty");
        World.Step();
        World.Step();
        Assert.True(m.IsInvoking("Fail"));
    }
}
