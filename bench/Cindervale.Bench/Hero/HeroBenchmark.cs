using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

namespace Cindervale.Bench.Hero;

/// <summary>
/// The hero, its companion and its pet in auto-battle among 50 long-lived monsters on a walled 1,000 × 600
/// ASCII map (the scene script's set-up: a loaded character with a sword, a hatched pet and a hired, fighting
/// companion; real monsters), damage numbers off, for 60 s of game time after a 10 s warm-up. Figures: the
/// median and 99th percentile of a fixed step (budget at most 2 ms), the bytes allocated per step in that
/// steady state (budget 0), the life the monsters lost, how far the pet and the companion kept from
/// the hero on average, and the bytes per step of the same fight among monsters that never walk (their wandering
/// plans are the monsters', not the hero side's).
/// </summary>
public sealed class HeroBenchmark : Benchmark
{
    private const int Monsters = 50;
    private const int WarmUpSteps = 640;
    private const int TimedSteps = 64 * 60;

    private readonly string _root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cindervale-bench-" + Guid.NewGuid().ToString("N"));
    private World _world = null!;
    private HeroSideArena _arena = null!;
    private World _still = null!;

    public override string Name => "hero";

    public override void Setup()
    {
        (_world, _arena) = Arena("moving", 40);
        (_still, _) = Arena("still", 0);
    }

    /// <summary>The arena with its 50 monsters walking at the speed, warmed up.</summary>
    private (World World, HeroSideArena Arena) Arena(string folder, int monsterSpeed)
    {
        var world = new World(WorldOptions.ForTests(23));

        // The headless world records every animator call for tests; a game never does.
        world.Recorders.Animator.Enabled = false;
        var quiet = new GameLog(new LogRecorder());
        var store = new SaveManager(System.IO.Path.Combine(_root, folder), new FixedSaveSecret("bench-password"), new SaveFileSystem(), quiet);
        GameRoot.Build(world, new GameRootOptions { Store = store, Tables = HeroSideArena.Sheets(1_000_000_000, monsterSpeed), Log = quiet });
        var arena = new HeroSideArena(world, HeroSideArena.Rows(100, 60));
        var random = new SeededRandom(3);
        Vector2 start = arena.Map.Marker('H');
        for (int i = 0; i < Monsters; i++)
        {
            var offset = new Vector2(random.Range(-450f, 450f), random.Range(-260f, 260f));
            arena.SpawnMonster(start + offset);
        }

        for (int i = 0; i < WarmUpSteps; i++)
        {
            world.Step();
        }

        return (world, arena);
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        long hpBefore = TotalMonsterLife();
        double petDistance = 0, companionDistance = 0;
        var samples = new double[TimedSteps];
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = new System.Diagnostics.Stopwatch();
        for (int i = 0; i < TimedSteps; i++)
        {
            clock.Restart();
            _world.Step();
            samples[i] = clock.Elapsed.TotalMilliseconds;
            petDistance += Vector2.Distance(_arena.Pet.Transform.Position, _arena.Hero.Transform.Position);
            companionDistance += Vector2.Distance(_arena.Companion.Transform.Position, _arena.Hero.Transform.Position);
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        run.Report("step", Measure.Median(samples), "ms");
        run.Report("step_p99", Measure.Percentile(samples, 99), "ms");
        run.Report("alloc", (double)bytes / TimedSteps, "bytes");
        run.Report("damage_dealt", hpBefore - TotalMonsterLife(), "hp");
        run.Report("pet_distance", petDistance / TimedSteps, "units");
        run.Report("companion_distance", companionDistance / TimedSteps, "units");

        // The same fight with monsters that never walk: what the hero's side allocates without the monsters' wandering plans.
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < TimedSteps; i++)
        {
            _still.Step();
        }

        run.Report("alloc_still_monsters", (double)(GC.GetAllocatedBytesForCurrentThread() - before) / TimedSteps, "bytes");
    }

    public override void Cleanup()
    {
        _world.Dispose();
        _still.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private long TotalMonsterLife()
    {
        long total = 0;
        foreach (GuaiWu monster in _arena.MapManager.Spawned)
        {
            total += monster.hp;
        }

        return total;
    }
}
