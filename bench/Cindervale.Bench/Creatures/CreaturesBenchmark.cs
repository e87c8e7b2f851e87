using System.Diagnostics;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Game.Combat;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;

namespace Cindervale.Bench.Creatures;

/// <summary>
/// 200 creatures of two factions with their three range triggers on a walled 600 × 600 ASCII map with
/// pillars, each wandering along planned paths (a new point nearby about every three seconds) while its
/// detection range (radius 100) reports the foes in sight, about ten each, every step through a sight ray.
/// Figures: the median and 99th percentile of a fixed step (budget at most 1.5 ms), the bytes allocated per
/// step (path plans and facing turns), and the foes each creature has detected on average.
/// </summary>
public sealed class CreaturesBenchmark : Benchmark
{
    private const int Creatures = 200;
    private const int MapCells = 60;
    private const float DetectionRadius = 100f;
    private const int WarmUpSteps = 640;
    private const int TimedSteps = 1_000;

    private readonly string _root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cindervale-bench-" + Guid.NewGuid().ToString("N"));
    private World _world = null!;
    private readonly List<BenchCreature> _creatures = [];

    public override string Name => "creatures";

    public override void Setup()
    {
        _world = new World(WorldOptions.ForTests(17));
        var quiet = new GameLog(new LogRecorder());
        var store = new SaveManager(_root, new FixedSaveSecret("bench-password"), new SaveFileSystem(), quiet);
        GameRoot.Build(_world, new GameRootOptions { Store = store, Tables = new TableRuntime(), Log = quiet });
        _world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        var map = AsciiMap.Parse(BenchMaps.WalledWithPillars(MapCells));
        map.Build(_world);
        var template = _world.Resources.RegisterTemplate("Bench/Creature", root => CreatureTemplate.Build<BenchCreature>(root, "GuaiWuSprites/Guai_1"), active: false);
        var random = new SeededRandom(5);
        for (int i = 0; i < Creatures; i++)
        {
            var go = _world.Instantiate(template, OpenPoint(map, random));
            go.Name = "Creature " + i;
            var creature = go.GetComponent<BenchCreature>()!;
            creature.JianCeFanWei!.Radius = DetectionRadius;
            creature.zhenYing = i % 2 == 0 ? ShengWuZhenYing.Guang : ShengWuZhenYing.An;
            creature.hpMax = 100;
            creature.Map = map;
            go.SetActive(true);
            creature.Init();
            creature.fsmManager.ChangeState(PlayerState.run);
            _creatures.Add(creature);
        }

        for (int i = 0; i < WarmUpSteps; i++)
        {
            _world.Step();
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        var samples = Measure.MillisecondsEach(TimedSteps, _world.Step);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < TimedSteps; i++)
        {
            _world.Step();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double detected = _creatures.Average(c => c.JianCeList.Count);
        run.Report("step", Measure.Median(samples), "ms");
        run.Report("step_p99", Measure.Percentile(samples, 99), "ms");
        run.Report("alloc", (double)bytes / TimedSteps, "bytes");
        run.Report("detected_per_creature", detected, "creatures");
    }

    public override void Cleanup()
    {
        _world.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>An open cell up to 8 cells away on each axis (a walk that keeps the crowd spread), or the start.</summary>
    private static Vector3 NearPoint(AsciiMap map, IRandom random, Vector3 from)
    {
        for (int i = 0; i < 8; i++)
        {
            int x = (int)((from.x - map.Origin.x) / map.CellSize) + random.Range(-8, 9);
            int y = (int)((from.y - map.Origin.y) / map.CellSize) + random.Range(-8, 9);
            if (x > 1 && y > 1 && x < MapCells - 2 && y < MapCells - 2 && !map.IsWall(x, y))
            {
                return map.CellCenter(x, y);
            }
        }

        return from;
    }

    private static Vector3 OpenPoint(AsciiMap map, IRandom random)
    {
        while (true)
        {
            int x = random.Range(2, MapCells - 2);
            int y = random.Range(2, MapCells - 2);
            if (!map.IsWall(x, y) && !map.IsWall(x + 1, y) && !map.IsWall(x - 1, y) && !map.IsWall(x, y + 1) && !map.IsWall(x, y - 1))
            {
                return map.CellCenter(x, y);
            }
        }
    }

    /// <summary>A creature that wanders the map and lists the foes its ranges report, as a monster does.</summary>
    private sealed class BenchCreature : ShengWuClass
    {
        public AsciiMap Map = null!;

        public override void SheZhiFanWeiJianCe()
        {
            GongJiFanWei!.GetComponent<Trigger>()!.SetJianCeLeiXing(ZhenYing_You, AddGongJiDuiXiang, RemoveGongJiDuiXiang);
            JianCeFanWei!.GetComponent<Trigger>()!.SetJianCeLeiXing(ZhenYing_You, AddJianCeDuiXiang, RemoveJianCeDuiXiang);
        }

        protected override void Awake()
        {
            base.Awake();
            fsmManager.AddState(new Wander(this));
        }
    }

    /// <summary>Walks the path and picks a new open point when it ends or three seconds have passed.</summary>
    private sealed class Wander(BenchCreature creature) : FSMState(PlayerState.run, creature, creature.fsmManager)
    {
        private float _time;

        public override void OnEnter() => _time = 3f;

        public override void OnUpdate()
        {
            _time += creature.Time.DeltaTime;
            if (_time >= 3f || creature.reachedEndOfPath)
            {
                _time = creature.Random.Range(0f, 1f);
                creature.reachedEndOfPath = false;
                creature.MoveMuBiao(NearPoint(creature.Map, creature.Random, creature.Transform.Position));
            }

            creature.UpdatePathMove();
        }

        public override void OnExit()
        {
        }
    }
}
