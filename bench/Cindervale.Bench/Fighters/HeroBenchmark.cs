/*
 * Measures the time and memory cost of a step in which a hero and a companion strike a crowd of
 * foes that never act. Setup builds the saved character and small in-memory tables, spawns the
 * fighters and foes, and then adds one Striker, which calls Hit on both fighters from the world's
 * own fixed update, so the blows fall inside the measured step. Run steps the same world through
 * two passes, first for times and then for bytes and blows. Setup has to come first, as it fills
 * the fields that Run and Cleanup use.
 */
using Cindervale.Bench.Attributes;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Bench.Fighters;

/// <summary>
/// A level-10 hero with a sword on the hero model and its companion with a sword on the companion model,
/// among 50 monsters standing within their reach, for 60 s of game time at 1/64 s: each fighter's ranges
/// report the monsters every step, and each strikes its attack target at its own interval (the blow, the
/// swing sound, the wear, the hand switch and the attribute copy after every blow). Figures: the median and
/// 99th percentile of a fixed step (budget 2 ms) and the bytes allocated per step in steady state (budget 0).
/// </summary>
public sealed class HeroBenchmark : Benchmark
{
    private const int Monsters = 50;
    private const int WarmUpSteps = 640;
    /// <summary>
    /// Gives 3,840 steps, which is 60 s at 64 steps a second; each of the two passes in Run takes
    /// this many.
    /// </summary>
    private const int TimedSteps = 64 * 60;

    private BenchCharacter _character = null!;
    private World _world = null!;
    private Player _hero = null!;
    private TongBan _companion = null!;
    private int _blows;

    public override string Name => "hero";

    public override void Setup()
    {
        _character = new BenchCharacter(Tables(), "bench", new DataXinXi { DID = 1, PName = "bench", PZYID = 1 });
        var game = _character.Game;
        _world = game.World;
        game.ItemRules.AffixesManager.Init();
        // The record gets its level, swords and companion before LoadHero builds the model from
        // the character, and SetTongBan then takes the companion's data from that model.
        _character.Record.PLV = 10;
        _character.Record.ZB_S_L = Sword();
        _character.Record.TB = new TongBanDate { ID = 1, ZYID = 1, LV = 10, HP = 100, Nam = "mate", ZB_S_L = Sword() };
        var model = _character.LoadHero();
        game.TongBan.SetTongBan(model.TongBanShuJu, TongBanAIEnum.JinGong, true, true);

        var heroTemplate = _world.Resources.RegisterTemplate("Bench/Hero", root => CreatureTemplate.Build<Player>(root, "PlayerSprite/Player_Hero"), active: false);
        var mateTemplate = _world.Resources.RegisterTemplate("Bench/TongBan", root => CreatureTemplate.Build<TongBan>(root, "PlayerSprite/Player_Hero"), active: false);
        var foeTemplate = _world.Resources.RegisterTemplate("Bench/Foe", root => CreatureTemplate.Build<BenchFoe>(root, "GuaiWuSprites/Guai_1"), active: false);

        var heroObject = _world.Instantiate(heroTemplate, new Vector3(0f, 0f, 0f));
        heroObject.Tag = "Player";
        heroObject.SetActive(true);
        _hero = heroObject.GetComponent<Player>()!;
        _hero.Init();

        var mateObject = _world.Instantiate(mateTemplate, new Vector3(10f, 0f, 0f));
        mateObject.Tag = "TongBan";
        mateObject.SetActive(true);
        _companion = mateObject.GetComponent<TongBan>()!;
        _companion.playerManager = game.TongBan;
        _companion.Init();
        _hero.tongBanDuiXiang = _companion;

        // The fixed seed puts the foes in the same places on each run, so figures from different
        // runs can be compared.
        var random = new SeededRandom(11);
        for (int i = 0; i < Monsters; i++)
        {
            float angle = random.Range(0f, 6.2831855f);
            // Distances are from the hero at the origin, while the companion stands at x = 10: a
            // foe 30 away on the far side is 40 from the companion.
            float distance = random.Range(8f, 30f);
            var foe = _world.Instantiate(foeTemplate, new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f));
            foe.Tag = "GuaiWu";
            foe.SetActive(true);
            var creature = foe.GetComponent<BenchFoe>()!;
            creature.zhenYing = ShengWuZhenYing.An;
            // About 2.3e18, far more than the blows of a run can take away, so the crowd keeps its
            // size.
            creature.hpMax = long.MaxValue / 4;
            creature.Init();
        }

        _world.CreateGameObject("Striker").AddComponent<Striker>().Fighters = [_hero, _companion];
        // Ten seconds of game time let the ranges report their foes and the first blows fall
        // before anything is measured; the check below relies on those targets.
        for (int i = 0; i < WarmUpSteps; i++)
        {
            _world.Step();
        }

        // Without a target a fighter would never strike and the figures would describe an idle
        // scene. A hitSpeed of zero would let the hero strike on every step.
        if (_hero.GongJiObject is null || _companion.GongJiObject is null || _hero.hitSpeed <= 0f)
        {
            throw new InvalidOperationException("the benchmark fighters have nothing to strike");
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        var samples = Measure.MillisecondsEach(TimedSteps, _world.Step);
        // The counter is static and already holds the blows of the warm-up and the timing pass, so
        // only the difference over the second pass is reported.
        int blowsBefore = Striker.Blows;
        // Bytes are counted in a pass of their own, which keeps the sampling of the first pass out
        // of the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < TimedSteps; i++)
        {
            _world.Step();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        _blows = Striker.Blows - blowsBefore;
        run.Report("step", Measure.Median(samples), "ms");
        run.Report("step_p99", Measure.Percentile(samples, 99), "ms");
        run.Report("alloc", (double)bytes / TimedSteps, "bytes");
        run.Report("blows_per_second", _blows / (TimedSteps / 64.0), "blows");
    }

    public override void Cleanup() => _character.Dispose();

    /// <summary>
    /// Each call makes a new item, so hero and companion wear down separate swords. ID 1 matches
    /// the single item row in Tables. A fighter strikes at most once a step, so 1,000,000
    /// durability far exceeds the blows possible in 640 + 2 × 3,840 = 8,320 steps.
    /// </summary>
    private static ItemsData Sword() => new()
    {
        ID = 1, ZDNam = "", GSID = (int)ItemGuiShu.Player, XYD = (int)ItemQuality.Noraml, SL = 1, NJ = 1_000_000,
        R_DmgMN = 100, R_DmgMX = 100, R_Def = 100,
    };

    /// <summary>
    /// Builds just the rows this scene looks up, in memory. Headers are split by spaces and cells
    /// by tabs, so the cells must keep the order of their header.
    /// </summary>
    private static TableRuntime Tables()
    {
        var source = new InlineSheetSource();
        source.AddRows<Cindervale2Date_PlayerData_Sheet>("ID AR_YinZi SY_YinZi Strength Dexterity Vitality Energy Defense HP MP LevelUpAddHP LevelUpAddMP VitalityUpAddHP EnergyUpAddMP",
            "1\t5\t100\t30\t20\t25\t10\t6\t55\t10\t2\t1\t3\t1.5");
        // Levels 1 to 24 each need 100 times their number, so level 10 needs 1,000 for hero and
        // companion alike.
        source.AddRows<Cindervale2Date_LevelUpNeedEXP_Sheet>("ID NeedEXP NeedEXP_TB", [.. Enumerable.Range(1, 24).Select(l => $"{l}\t{100 * l}\t{100 * l}")]);
        source.AddRows<Cindervale2Date_YongBingData_Sheet>("ID ZhiYe STR_Up DEX_Up VIT_Up ENE_Up JiNengPinLv", "1\t1\t2\t1\t2\t1\t0");
        source.AddRows<ItemsData_Items_Sheet>("ID LeiXing GongJiLeiXing Damage_Min Damage_Min_1 Damage_Max Damage_Max_1 Speed FanWei NaiJiu",
            "1\t9\t1\t10\t10\t20\t20\t0.6\t40\t1000000");
        return source.LoadOrThrow();
    }

    /// <summary>Strikes with each fighter at its own interval, as the attack state will.</summary>
    private sealed class Striker : Behaviour
    {
        public static int Blows;

        public PlayerTongYong[] Fighters = [];

        private float[] _time = [];

        protected override void FixedUpdate()
        {
            // Fighters is assigned after the component has been added, so the timers are sized
            // here, on the first step that sees the new array.
            if (_time.Length != Fighters.Length)
            {
                _time = new float[Fighters.Length];
            }

            for (int i = 0; i < Fighters.Length; i++)
            {
                var fighter = Fighters[i];
                _time[i] += Time.DeltaTime;
                // The timer runs on without a target, so a fighter that has waited long enough
                // strikes on the first step it gets one. Resetting to zero drops the excess, which
                // rounds the interval up to whole steps: 0.6 s becomes 39 steps of 1/64 s, about
                // 0.609 s.
                if (fighter.GongJiObject is not null && _time[i] >= fighter.hitSpeed)
                {
                    _time[i] = 0f;
                    fighter.Hit();
                    Blows++;
                }
            }
        }
    }

    /// <summary>A monster that stands and takes blows: every state it is sent to does nothing.</summary>
    private sealed class BenchFoe : ShengWuClass
    {
        protected override void Awake()
        {
            base.Awake();
            // Registering a state for every enum value means that whatever state a blow sends the
            // foe to exists. This follows base.Awake because StandState reads fsmManager when
            // constructed, and precedes the change to idle, which needs its state registered.
            foreach (PlayerState id in Enum.GetValues<PlayerState>())
            {
                fsmManager.AddState(new StandState(id, this));
            }

            fsmManager.ChangeState(PlayerState.idle);
        }
    }

    private sealed class StandState(PlayerState id, ShengWuClass creature) : FSMState(id, creature, creature.fsmManager)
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
