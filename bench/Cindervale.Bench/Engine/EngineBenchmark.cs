using Cindervale.Bench.Harness;
using Cindervale.Engine;

namespace Cindervale.Bench.Engine;

/// <summary>
/// The engine's own cost per fixed step: 1,000 active behaviours with an empty FixedUpdate beside 10,000
/// inactive objects, one frame of one step each. Budget: 0.2 ms per step and no allocation in steady state.
/// </summary>
public sealed class EngineBenchmark : Benchmark
{
    private const int ActiveBehaviours = 1000;
    private const int InactiveObjects = 10000;
    private const int StepsPerRun = 20000;

    private World? _world;

    public override string Name => "engine";

    public override void Setup()
    {
        _world = new World(new WorldOptions { FixedDeltaTime = 0.02f, Seed = 1, Headless = true });
        var active = _world.CreateGameObject("Active");
        for (int i = 0; i < ActiveBehaviours; i++)
        {
            _world.CreateGameObject("A" + i, active.Transform).AddComponent<EmptyFixedUpdate>();
        }

        var inactive = _world.CreateGameObject("Inactive", active: false);
        for (int i = 0; i < InactiveObjects; i++)
        {
            _world.CreateGameObject("I" + i, inactive.Transform).AddComponent<EmptyFixedUpdate>();
        }

        inactive.SetActive(true);    // every behaviour awakes and starts once, as pooled objects do
        _world.Step();
        inactive.SetActive(false);
        for (int i = 0; i < 2000; i++)
        {
            _world.Step();
        }
    }

    public override void Run(BenchmarkRun run)
    {
        var world = _world!;
        Measure.Settle();
        long allocated = Measure.AllocatedBytes(() =>
        {
            for (int i = 0; i < StepsPerRun; i++)
            {
                world.Step();
            }
        });
        var samples = Measure.MillisecondsEach(StepsPerRun, world.Step);
        run.Report("step", Measure.Median(samples), "ms");
        run.Report("step_p99", Measure.Percentile(samples, 99), "ms");
        run.Report("alloc", (double)allocated / StepsPerRun, "bytes/step");
    }

    public override void Cleanup() => _world?.Dispose();

    private sealed class EmptyFixedUpdate : Behaviour
    {
        protected override void FixedUpdate()
        {
        }
    }
}
