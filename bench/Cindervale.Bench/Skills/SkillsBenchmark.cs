using System.Diagnostics;
using System.Globalization;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Bench.Skills;

/// <summary>
/// Every skill id of the skill table cast once through <c>ShiFangJiNeng</c> by a caster whose attack target
/// stands among 20 monsters in its attack range, with whatever the map manager's spawners do. Each id has a
/// row with every effect kind its case reads and a buff for each side. Figures: the time of one round of all
/// ids (budget 20 ms), the ids cast, the casts that took effect, and the bytes one round allocates.
/// </summary>
public sealed class SkillsBenchmark : Benchmark
{
    private const int Monsters = 20;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "cindervale-bench-" + Guid.NewGuid().ToString("N"));
    private World _world = null!;
    private BenchCaster _caster = null!;
    private JiNengClass[] _skills = [];

    public override string Name => "skills";

    public override void Setup()
    {
        _world = new World(WorldOptions.ForTests(17));
        var quiet = new GameLog(new LogRecorder());
        var store = new SaveManager(_root, new FixedSaveSecret("bench-password"), new SaveFileSystem(), quiet);
        var tables = Sheets();
        GameRoot.Build(_world, new GameRootOptions { Store = store, Tables = tables, Log = quiet });
        _world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        _world.CreateGameObject("ChangJingManager").AddComponent<ChangJingManager>();
        _world.CreateGameObject("Camera").AddComponent<CameraFollw>();
        var template = _world.Resources.RegisterTemplate("Bench/Caster", root => CreatureTemplate.Build<BenchCaster>(root, "GuaiWuSprites/Guai_1"), active: false);
        _caster = Spawn(template, new Vector3(0f, 0f, 0f), ShengWuZhenYing.Guang);
        _caster.GongJiFanWei!.Radius = 200f;
        var monsters = new List<BenchCaster>();
        for (int i = 0; i < Monsters; i++)
        {
            float angle = i * MathF.PI * 2f / Monsters;
            monsters.Add(Spawn(template, new Vector3(MathF.Cos(angle) * 80f, MathF.Sin(angle) * 80f, 0f), ShengWuZhenYing.An));
        }

        _world.Step(); // the first frame: each creature's start empties its lists
        _caster.GongJiList.AddRange(monsters);
        _caster.JianCeList.AddRange(monsters);
        _caster.GongJiObject = _caster.GongJiList[0];
        _caster.JianCeObject = _caster.GongJiList[1];
        GameContext game = GameContext.Of(_world);
        _skills = [.. JiNengBiao.Ids.Select(id => new JiNengClass(game.SkillRules, id, 5, 0f))];
        Round(); // warm-up: every case's code is compiled before the timed rounds
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        int took = 0;
        long start = Stopwatch.GetTimestamp();
        took = Round();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long bytes = Measure.AllocatedBytes(() => Round());
        run.Report("all_ids", ms, "ms");
        run.Report("ids", _skills.Length, "casts");
        run.Report("took_effect", took, "casts");
        run.Report("alloc_per_round", bytes, "bytes");
    }

    public override void Cleanup()
    {
        _world.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private int Round()
    {
        int took = 0;
        foreach (JiNengClass skill in _skills)
        {
            // The teleport and the cast-state changes leave the caster and its target where they were.
            _caster.GongJiObject ??= _caster.GongJiList[0];
            if (_caster.ShiFangJiNeng(skill))
            {
                took++;
            }
        }

        return took;
    }

    private BenchCaster Spawn(GameObjectTemplate template, Vector3 at, ShengWuZhenYing faction)
    {
        GameObject go = _world.Instantiate(template, at);
        go.Name = faction == ShengWuZhenYing.Guang ? "Caster" : "Monster";
        var creature = go.GetComponent<BenchCaster>()!;
        creature.zhenYing = faction;
        creature.hpMax = 1_000_000;
        creature.damageMin = 10;
        creature.damageMax = 20;
        creature.attackRating = 100;
        go.SetActive(true);
        creature.Init();
        creature.fsmManager.ChangeState(PlayerState.idle);
        return creature;
    }

    /// <summary>A row for every id of the skill table: each effect kind its case reads at 5..10 (areas 40, counts 3), a buff for each side.</summary>
    private static TableRuntime Sheets()
    {
        var rows = new List<string>();
        foreach (int id in JiNengBiao.Ids)
        {
            JiNengCase entry = JiNengBiao.Find(id)!;
            string kinds = string.Join(";", entry.Reads.Select(k => k + ",Add"));
            string values = string.Join(";", entry.Reads.Select(k => k switch
            {
                JiNengXiaoGuo.AddFanWei => "40,40,0,0,0,0",
                JiNengXiaoGuo.AddShuLiang or JiNengXiaoGuo.AddMuBiaoShu => "3,3,0,0,0,0",
                _ => "5,10,1,1,0,0",
            }));
            rows.Add(string.Join("\t", id.ToString(CultureInfo.InvariantCulture), "1", "0.5,0", kinds, values,
                "DamageUp,Damage,5,5,1,1,3,0", "BingDong,Cold,30,30,0,0,2,0", "20"));
        }

        return new InlineSheetSource()
            .AddRows<JiNengData_JiNeng_Sheet>("ID LeiXing YinChangTime XiaoGuos AddConust AddBuffs_My AddBuffs_You LevelMax", [.. rows])
            .LoadOrThrow();
    }

    /// <summary>A creature that stands still in an idle state doing nothing.</summary>
    private sealed class BenchCaster : ShengWuClass
    {
        protected override void Awake()
        {
            base.Awake();
            foreach (PlayerState id in Enum.GetValues<PlayerState>())
            {
                fsmManager.AddState(new Still(id, this));
            }
        }
    }

    private sealed class Still(PlayerState id, ShengWuClass creature) : FSMState(id, creature, creature.fsmManager)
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
