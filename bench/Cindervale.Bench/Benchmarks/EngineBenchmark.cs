/*
 * Measures what a world step costs when the behaviours in it do no work, so the figure is the
 * engine's own overhead. Setup fills and warms up one world, and Run steps it twice over: once for
 * time, once for allocated bytes. One behaviour counts its calls, which lets Run prove that each
 * timed call was one step.
 */
using Cindervale.Bench.Harness;
using Cindervale.Engine;

namespace Cindervale.Bench.Benchmarks;

/// <summary>
/// The engine's own cost per fixed step: 1,000 active behaviours with an empty FixedUpdate beside
/// 10,000 inactive objects. Targets: at most 0.2 ms and no allocation per step in steady state.
/// </summary>
public sealed class EngineBenchmark : Benchmark
{
    private const int ActiveBehaviours = 1_000;
    private const int InactiveObjects = 10_000;
    private const int WarmUpSteps = 500;
    private const int TimedSteps = 5_000;

    private World? _world;
    private CountingFixedUpdate? _counter;

    public override string Name => "engine";

    public override void Setup()
    {
        _world = new World(WorldOptions.ForTests(42));
        _counter = _world.CreateGameObject("Counter").AddComponent<CountingFixedUpdate>();
        // Starts at 1 because the counter is already one of the 1,000 active behaviours.
        for (int i = 1; i < ActiveBehaviours; i++)
            _world.CreateGameObject($"Active{i}").AddComponent<EmptyFixedUpdate>();
        for (int i = 0; i < InactiveObjects; i++)
            _world.CreateGameObject($"Inactive{i}", active: false);
        for (int i = 0; i < WarmUpSteps; i++)
            _world.Step();
    }

    public override void Run(BenchmarkRun run)
    {
        var world = _world!;
        Measure.Settle();
        long before = _counter!.Steps;
        double ms = Measure.MillisecondsPerCall(TimedSteps, world.Step);
        // Without this check, calls that ran no step, or several, would still give a believable
        // time.
        if (_counter.Steps - before != TimedSteps)
            throw new InvalidOperationException("a frame of one fixed step's length did not run exactly one step");
        long bytes = Measure.AllocatedBytes(() =>
        {
            for (int i = 0; i < TimedSteps; i++)
                world.Step();
        });
        run.Report("fixed_step", ms, "ms");
        // The cast keeps fractions: 2,500 bytes over 5,000 steps shows as 0.5, not 0.
        run.Report("fixed_step_alloc", (double)bytes / TimedSteps, "bytes");
    }

    public override void Cleanup()
    {
        _world?.Dispose();
        _world = null;
    }

    private sealed class EmptyFixedUpdate : Behaviour
    {
        protected override void FixedUpdate()
        {
        }
    }

    private sealed class CountingFixedUpdate : Behaviour
    {
        public long Steps { get; private set; }

        protected override void FixedUpdate() => Steps++;
    }
}
