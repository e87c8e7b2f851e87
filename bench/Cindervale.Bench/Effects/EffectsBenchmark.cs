using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;

namespace Cindervale.Bench.Effects;

/// <summary>
/// 100 creatures of two factions standing on a walled 600 × 600 ASCII map with their ranges wired, among 100
/// live arrows (each one that retires is shot again at once by a random creature in a random direction, with
/// a pierce chance of 50 %) and 20 areas: 10 lasting zones and 10 fire walls of five flames. Figures: the median
/// and 99th percentile of a fixed step with the re-shots (budget at most 1 ms), the bytes allocated per step
/// (the re-shots' fade-ins and the hits' floating texts), the arrows retired per step, and the bytes per step of
/// 20 steps without re-shots (flights, contacts, hits and ticks alone).
/// </summary>
public sealed class EffectsBenchmark : Benchmark
{
    private const int Creatures = 100;
    private const int Arrows = 100;
    private const int Zones = 10;
    private const int Walls = 10;
    private const int MapCells = 60;
    private const int WarmUpSteps = 640;
    private const int TimedSteps = 1_000;

    private readonly string _root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cindervale-bench-" + Guid.NewGuid().ToString("N"));
    private readonly List<ShengWuClass> _creatures = [];
    private readonly List<TouZhiWu> _arrows = [];
    private readonly SeededRandom _random = new(11);
    private World _world = null!;
    private ChangJingManager _map = null!;
    private long _shots;

    public override string Name => "effects";

    public override void Setup()
    {
        _world = new World(WorldOptions.ForTests(23));
        var quiet = new GameLog(new LogRecorder());
        var store = new SaveManager(_root, new FixedSaveSecret("bench-password"), new SaveFileSystem(), quiet);
        GameRoot.Build(_world, new GameRootOptions { Store = store, Tables = new TableRuntime(), Log = quiet });
        _world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        _map = _world.CreateGameObject("ChangJingManager").AddComponent<ChangJingManager>();
        _map.DanYaoFuJi = _world.CreateGameObject("DanYaoFuJi").Transform;
        _map.GuaiFuJi = _world.CreateGameObject("GuaiFuJi").Transform;
        var grid = AsciiMap.Parse(BenchMaps.WalledWithPillars(MapCells));
        grid.Build(_world);
        var template = _world.Resources.RegisterTemplate("Bench/Target", root => CreatureTemplate.Build<BenchTarget>(root, "GuaiWuSprites/Guai_1"),
            active: false);
        for (int i = 0; i < Creatures; i++)
        {
            var go = _world.Instantiate(template, OpenPoint());
            var creature = go.GetComponent<BenchTarget>()!;
            creature.zhenYing = i % 2 == 0 ? ShengWuZhenYing.Guang : ShengWuZhenYing.An;
            creature.hpMax = 1_000_000_000_000;
            creature.level = 10;
            creature.attackRating = 100;
            creature.defense = 100;
            creature.damageMin = 1;
            creature.damageMax = 3;
            go.SetActive(true);
            creature.Init();
            creature.fsmManager.ChangeState(PlayerState.idle);
            _creatures.Add(creature);
        }

        var fire = new DamageClass(DamageEnum.Fire, 1, 2, 0f, null);
        for (int i = 0; i < Zones; i++)
        {
            var go = _world.CreateGameObject("Zone " + i, active: false);
            go.Layer = SpellTemplates.JiNengLayer;
            go.Transform.Position = OpenPoint();
            var circle = go.AddComponent<CircleCollider2D>();
            circle.IsTrigger = true;
            circle.Radius = 40f;
            var zone = go.AddComponent<ChiXuDamage>();
            zone.duiXiang = ShengWuZhenYing.All;
            zone.life = 0f;
            zone.damage = fire;
            go.SetActive(true);
        }

        for (int i = 0; i < Walls; i++)
        {
            _map.JN_HuoQiang("JN_HuoQiang", _creatures[i], ShengWuZhenYing.An, fire, 0.6f, 1e9f, OpenPoint(), new Vector2(0f, 1f), 2, "");
        }

        for (int i = 0; i < WarmUpSteps; i++)
        {
            Step();
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        long shotsBefore = _shots;
        var samples = Measure.MillisecondsEach(TimedSteps, Step);
        long retired = _shots - shotsBefore;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < TimedSteps; i++)
        {
            Step();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The same scene for 20 steps without re-shots: the flights, contacts, hits and ticks alone.
        long flightBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            _world.Step();
        }

        long flightBytes = GC.GetAllocatedBytesForCurrentThread() - flightBefore;
        run.Report("step", Measure.Median(samples), "ms");
        run.Report("step_p99", Measure.Percentile(samples, 99), "ms");
        run.Report("alloc", (double)bytes / TimedSteps, "bytes");
        run.Report("reshots_per_step", (double)retired / TimedSteps, "arrows");
        run.Report("alloc_without_reshots", flightBytes / 20.0, "bytes");
    }

    public override void Cleanup()
    {
        _world.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    // One fixed step, after shooting again every arrow that retired.
    private void Step()
    {
        for (int i = _arrows.Count - 1; i >= 0; i--)
        {
            if (!_arrows[i].isFly)
            {
                _arrows.RemoveAt(i);
            }
        }

        while (_arrows.Count < Arrows)
        {
            ShengWuClass shooter = _creatures[_random.Range(0, _creatures.Count)];
            float angle = _random.Range(0f, 2f * MathF.PI);
            _map.SheJian("Ci_00", shooter, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f), shooter.ZhenYing_You, 0, 0f, 0, 0f, 1, 3, 5f, 50f,
                null, false, 0f, 0f);
            _arrows.Add(_map.DanYaoFuJi!.GetChild(_map.DanYaoFuJi.ChildCount - 1).GetComponent<TouZhiWu>()!);
            _shots++;
        }

        _world.Step();
    }

    private Vector3 OpenPoint()
    {
        while (true)
        {
            int x = _random.Range(3, MapCells - 3);
            int y = _random.Range(3, MapCells - 3);
            if (x % 10 is < 4 or > 7 && y % 10 is < 4 or > 7)
            {
                return new Vector3((x + 0.5f) * 10f, (y + 0.5f) * 10f, 0f);
            }
        }
    }

    /// <summary>A creature that stands and lists the foes its ranges report, as a monster does.</summary>
    private sealed class BenchTarget : ShengWuClass
    {
        public override void SheZhiFanWeiJianCe()
        {
            GongJiFanWei!.GetComponent<Trigger>()!.SetJianCeLeiXing(ZhenYing_You, AddGongJiDuiXiang, RemoveGongJiDuiXiang);
            JianCeFanWei!.GetComponent<Trigger>()!.SetJianCeLeiXing(ZhenYing_You, AddJianCeDuiXiang, RemoveJianCeDuiXiang);
        }

        protected override void Awake()
        {
            base.Awake();
            fsmManager.AddState(new Stand(this));
        }
    }

    private sealed class Stand(BenchTarget creature) : FSMState(PlayerState.idle, creature, creature.fsmManager)
    {
        public override void OnEnter()
        {
        }

        public override void OnUpdate()
        {
        }

        public override void OnExit()
        {
        }
    }
}
