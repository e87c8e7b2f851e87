/*
 * Checks how a frame turns elapsed time into fixed steps and updates, and how the clocks read
 * meanwhile. Most tests add a StepCounter, advance the world by Tick, Step or RunFor, and read
 * back the counts and the deltas that the hooks saw. PhaseRecorder serves the last test, which
 * pins the order of the phases within one frame. Times are mostly multiples of 1/64 s, which
 * floats hold exactly, so they can be compared without a tolerance.
 */
namespace Cindervale.Engine.Tests.Core;

public sealed class FrameLoopTests : EngineTest
{
    private sealed class StepCounter : Behaviour
    {
        public int FixedSteps;
        public int Updates;
        /// <summary>
        /// Starts at -1, a delta no frame gives, so a later reading of 0 proves that Update ran
        /// with a zero delta.
        /// </summary>
        public float LastUpdateDelta = -1f;
        public float LastFixedDelta = -1f;
        public float FixedTimeSeen;

        protected override void FixedUpdate()
        {
            FixedSteps++;
            LastFixedDelta = Time.DeltaTime;
            FixedTimeSeen = Time.Time;
        }

        protected override void Update()
        {
            Updates++;
            LastUpdateDelta = Time.DeltaTime;
        }
    }

    private StepCounter AddCounter()
    {
        var counter = World.CreateGameObject("Counter").AddComponent<StepCounter>();
        return counter;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(8, 8)]
    public void AFrameOfNStepsRunsNFixedSteps(int n, int expected)
    {
        var counter = AddCounter();
        // For n = 3 the frame lasts 0.046875 s: three fixed steps that see 1/64 s, then one update
        // that sees the whole 3/64 s. The largest case, 8, is also the most steps a frame may run
        // here.
        World.Tick(n / 64f);
        Assert.Equal(expected, counter.FixedSteps);
        Assert.Equal(1, counter.Updates);
        Assert.Equal(1f / 64f, counter.LastFixedDelta);
        Assert.Equal(n / 64f, counter.LastUpdateDelta);
        Assert.Equal(n / 64f, World.Time.FixedTime);
        Assert.False(World.Time.InFixedStep);
    }

    [Fact]
    public void ALongFrameIsClampedToAThirdOfASecond()
    {
        var counter = AddCounter();
        // The 5 s are cut to 1/3 s, which holds 21.33 steps of 1/64 s; 8 run and the other 13 are
        // counted as dropped.
        World.Tick(5f);
        Assert.Equal(1f / 3f, World.Time.UnscaledDeltaTime);
        Assert.Equal(1f / 3f, World.Time.UnscaledTime);
        Assert.Equal(8, counter.FixedSteps);    // 21 steps are due, the cap keeps 8
        Assert.Equal(13, World.Time.DroppedFixedSteps);
        ExpectLog(LogLevel.Warning, "hit the cap of 8 fixed steps");
    }

    [Fact]
    public void ANegativeFrameCountsAsZero()
    {
        var counter = AddCounter();
        World.Tick(-1f);
        Assert.Equal(0f, World.Time.UnscaledTime);
        Assert.Equal(0, counter.FixedSteps);
        Assert.Equal(1, counter.Updates);
    }

    [Fact]
    public void TheCapWarnsAtMostOncePerSecond()
    {
        var world = new World(WorldOptions.ForTests() with { MaxFixedStepsPerFrame = 1 });
        for (int i = 0; i < 6; i++)
        {
            world.Tick(0.25f);    // 16 steps due per frame, 1 runs
        }

        // Only 1 of the 16 due steps runs per frame, and the 15 left over are discarded rather
        // than carried into the next frame, or the count would grow faster than 15 a frame.
        Assert.Equal(6 * 15, world.Time.DroppedFixedSteps);
        Assert.Equal(2, world.LogRecorder!.Warnings.Count);    // at 0.25 s and at 1.25 s
        world.Dispose();
    }

    [Fact]
    public void TimeScaleZeroStopsFixedStepsAndScaledTimeWhileUpdatesAndUnscaledTimeGoOn()
    {
        var counter = AddCounter();
        World.Time.TimeScale = 0f;
        int frames = World.RunFor(1f);

        // RunFor counts its frames by unscaled time, so it ends even while scaled time stands
        // still.
        Assert.Equal(64, frames);
        Assert.Equal(0, counter.FixedSteps);
        Assert.Equal(64, counter.Updates);
        Assert.Equal(0f, counter.LastUpdateDelta);
        Assert.Equal(0f, World.Time.Time);
        Assert.Equal(1f, World.Time.UnscaledTime);
    }

    [Fact]
    public void HalfTimeScaleRunsAStepEveryOtherFrame()
    {
        var counter = AddCounter();
        World.Time.TimeScale = 0.5f;
        World.RunFor(1f);
        // A frame adds 1/128 s of scaled time, half a fixed step, so 64 frames give 32 steps and
        // 0.5 s.
        Assert.Equal(32, counter.FixedSteps);
        Assert.Equal(0.5f, World.Time.Time);
    }

    [Fact]
    public void NegativeTimeScaleIsRefused()
    {
        ExpectLog(LogLevel.Error, "TimeScale cannot be negative");
        World.Time.TimeScale = -1f;
        Assert.Equal(1f, World.Time.TimeScale);
    }

    [Fact]
    public void InsideAFixedStepTimeReadsTheFixedClock()
    {
        var counter = AddCounter();
        World.Tick(2f / 64f);
        // The field keeps the value from the last of the two steps. The fixed clock moves on
        // before the hook runs, so the second step reads 2/64 s, not 1/64 s.
        Assert.Equal(2f / 64f, counter.FixedTimeSeen);
        Assert.Equal(2f / 64f, World.Time.Time);
    }

    [Theory]
    [InlineData(1f, 64)]
    [InlineData(0.5f, 32)]
    [InlineData(0.0157f, 2)]
    [InlineData(0f, 0)]
    public void RunForRunsTheCeilingOfTheSteps(float seconds, int frames)
    {
        // 0.0157 s is 1.0048 steps and rounds up to 2 frames, while 0 s runs no frame at all.
        Assert.Equal(frames, World.RunFor(seconds));
        Assert.Equal(frames, World.Time.FrameCount);
    }

    [Fact]
    public void RunUntilCountsFramesOrGivesUpWithAWarning()
    {
        // The condition is tested before the first step, so one that already holds costs no frame.
        Assert.Equal(0, World.RunUntil(() => true, 5));
        Assert.Equal(10, World.RunUntil(() => World.Time.FrameCount >= 10, 100));
        ExpectLog(LogLevel.Warning, "did not hold within 3 frames");
        Assert.Equal(-1, World.RunUntil(() => false, 3));
        // The failed wait returned -1 but still ran its 3 frames on top of the earlier 10.
        Assert.Equal(13, World.Time.FrameCount);
    }

    [Fact]
    public void TheFixedStepCanBeChangedFromTheNextFrame()
    {
        var counter = AddCounter();
        World.Time.FixedDeltaTime = 1f / 32f;
        World.Tick(1f / 16f);
        Assert.Equal(2, counter.FixedSteps);
        Assert.Equal(1f / 32f, counter.LastFixedDelta);
    }

    [Fact]
    public void PhasesRunInTheFrameOrder()
    {
        var order = new List<string>();
        var go = World.CreateGameObject("G");
        var phases = go.AddComponent<PhaseRecorder>();
        // Test and component share one list from here on, so clearing it below also clears what
        // the component recorded.
        phases.Order = order;
        World.Step();    // Start
        order.Clear();

        phases.Arm();
        World.Step();

        Assert.Equal(["FixedUpdate", "WaitForFixedUpdate", "Update", "Invoke", "Routine", "LateUpdate"], order);
    }

    private sealed class PhaseRecorder : Behaviour
    {
        public List<string> Order = [];

        /// <summary>
        /// Queues one delayed call and two coroutines between frames, so that all three come due in
        /// the next step, at different points of it.
        /// </summary>
        public void Arm()
        {
            Invoke(nameof(Delayed), 0f);
            StartCoroutine(Frame());
            StartCoroutine(Fixed());
        }

        private void Delayed() => Order.Add("Invoke");

        private System.Collections.IEnumerator Frame()
        {
            yield return null;
            Order.Add("Routine");
        }

        private System.Collections.IEnumerator Fixed()
        {
            yield return new WaitForFixedUpdate();
            Order.Add("WaitForFixedUpdate");
        }

        protected override void FixedUpdate() => Order.Add("FixedUpdate");

        protected override void Update() => Order.Add("Update");

        protected override void LateUpdate() => Order.Add("LateUpdate");
    }
}
