using System.Diagnostics;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Game.Combat;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Bench.Combat;

/// <summary>
/// Combat resolution and monsters at play, with damage numbers off:
/// <list type="bullet">
/// <item>10,000 melee blows of a rare monster (its rarity affixes, fire and cold element damage, a bleed and an
/// on-hit proc) on another through <c>Hit_Melee</c> and the physical intake: hit chance, damage, life loss,
/// the bleed, the hit recovery, the hit spark, the element damages with their chill (buff icons and the
/// victim's numbers recomputed). Ten blows are struck per physics step and only the blows are timed (the steps
/// between let the effects go back to their pools). Figures: the total (budget 20 ms) and the time per blow, and
/// whether the buff icons and the procs ran.</item>
/// <item>A fight of 300 monsters of two factions (aggressive, long-lived) on a walled 800 × 800 ASCII map with
/// pillars, idling, wandering, chasing, attacking, recovering and returning home: the median and 99th
/// percentile of a fixed step (budget 3 ms), the bytes allocated per step and the normal attacks struck per step.</item>
/// </list>
/// </summary>
public sealed class CombatBenchmark : Benchmark
{
    private const int Blows = 10_000;
    private const int Rounds = 7;
    private const int BlowsPerStep = 10;
    private const int Fighters = 300;
    private const int MapCells = 80;
    private const int WarmUpSteps = 640;
    private const int TimedSteps = 1_000;

    private readonly string _root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cindervale-bench-" + Guid.NewGuid().ToString("N"));
    private World _duel = null!;
    private World _fight = null!;
    private BenchMonster _attacker = null!;
    private BenchMonster _victim = null!;
    private readonly List<BenchMonster> _fighters = [];

    public override string Name => "combat";

    public override void Setup()
    {
        TableRuntime tables = Sheets();
        _duel = Game(tables, 5);
        _attacker = Spawn(_duel, 1, ShengWuXiYouDu.XiYou, ShengWuZhenYing.An, new Vector2(0f, 0f));
        _victim = Spawn(_duel, 2, ShengWuXiYouDu.Noraml, ShengWuZhenYing.Guang, new Vector2(20f, 0f));
        _duel.Step();
        for (int i = 0; i < 200; i++)
        {
            StepOfBlows();
        }

        _fight = Game(tables, 9);
        var map = AsciiMap.Parse(BenchMaps.WalledWithPillars(MapCells));
        map.Build(_fight);
        var random = new SeededRandom(3);
        for (int i = 0; i < Fighters; i++)
        {
            bool light = i % 2 == 0;
            _fighters.Add(Spawn(_fight, light ? 2 : 1, i % 10 == 0 ? ShengWuXiYouDu.XiYou : ShengWuXiYouDu.Noraml,
                light ? ShengWuZhenYing.Guang : ShengWuZhenYing.An, OpenPoint(map, random, light)));
        }

        for (int i = 0; i < WarmUpSteps; i++)
        {
            _fight.Step();
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        var totals = new List<double>();
        long blowBytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            _attacker.Procs = 0;
            var watch = new Stopwatch();
            for (int i = 0; i < Blows / BlowsPerStep; i++)
            {
                long mark = GC.GetAllocatedBytesForCurrentThread();
                watch.Start();
                Blow();
                watch.Stop();
                blowBytes += GC.GetAllocatedBytesForCurrentThread() - mark;
                _duel.Step();
            }

            totals.Add(watch.Elapsed.TotalMilliseconds);
        }

        double total = Measure.Median(totals);
        run.Report("blows_total", total, "ms");
        run.Report("blow", total * 1000.0 / Blows, "us");
        run.Report("blow_alloc", (double)blowBytes / (Blows * totals.Count), "bytes");
        run.Report("blow_buff_icons", _victim.IsBuff(BuffEnum.BingDong) && _victim.IsBuff(BuffEnum.LiuXue) ? 1 : 0, "ran");
        run.Report("blow_procs", _attacker.Procs > 0 ? 1 : 0, "ran");

        Measure.Settle();
        var samples = Measure.MillisecondsEach(TimedSteps, _fight.Step);
        int blowsBefore = _fighters.Sum(f => f.Blows);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < TimedSteps; i++)
        {
            _fight.Step();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        run.Report("fight_step", Measure.Median(samples), "ms");
        run.Report("fight_step_p99", Measure.Percentile(samples, 99), "ms");
        run.Report("fight_alloc", (double)bytes / TimedSteps, "bytes");
        run.Report("fight_blows_per_step", (double)(_fighters.Sum(f => f.Blows) - blowsBefore) / TimedSteps, "blows");
    }

    public override void Cleanup()
    {
        _duel.Dispose();
        _fight.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private void StepOfBlows()
    {
        Blow();
        _duel.Step();
    }

    private void Blow()
    {
        for (int b = 0; b < BlowsPerStep; b++)
        {
            _attacker.Hit_Melee(0, 0f, 0, 0f, _victim, null, 0, null);
        }

        _victim.hp = _victim.hpMax; // it never dies
        _victim.isJiangChi = false;
    }

    /// <summary>A game on a world of its own with the sheets, its damage numbers and camera shake off, and an effects pool.</summary>
    private World Game(TableRuntime tables, int seed)
    {
        var world = new World(WorldOptions.ForTests(seed));
        world.Recorders.Animator.Enabled = false; // as in a hosted world: nothing records the animators
        var quiet = new GameLog(new LogRecorder());
        var store = new SaveManager(System.IO.Path.Combine(_root, seed.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new FixedSaveSecret("bench-password"), new SaveFileSystem(), quiet);
        GameContext context = GameRoot.Build(world, new GameRootOptions { Store = store, Tables = tables, Log = quiet });
        context.Player.SetGameSheZhi(0, false);
        context.Player.SetGameSheZhi(1, false);
        world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();

        world.Resources.RegisterTemplate(BenchPath, root => GuaiWuTemplate.Build<BenchMonster>(root), active: true);
        return world;
    }

    private const string BenchPath = "Bench/GuaiWu";

    private static BenchMonster Spawn(World world, int id, ShengWuXiYouDu rarity, ShengWuZhenYing faction, Vector2 at)
    {
        var go = GameContext.Of(world).Pool.Spawn(GuaiWu.PoolKey, world.Resources.Load<GameObjectTemplate>(BenchPath)!);
        go.Transform.Position = new Vector3(at.x, at.y, 0f);
        var monster = go.GetComponent<BenchMonster>()!;
        monster.SetGuaiWu(id, 0, rarity, faction, null, null, null, 0, null);
        go.SetActive(true);
        return monster;
    }

    /// <summary>Two monsters of long life (a melee brute with fire, cold, a bleed and a proc; a plain foe), the rarity affixes and the proc's skill.</summary>
    private static TableRuntime Sheets()
    {
        var source = new InlineSheetSource();
        const string common = "LeiXing=2 IsZhuDong=1 TiXing=1 XuanZeKuang=40,30 Level=20 EXP=50 HPMax=1000000,1000000 XinXiHight=40 MoveSpeed=60 "
            + "HitSpeed=0.8 GongJiLeiXing=0 Attack=10,20 AttackRating=300 JianCe=12 FanWei=3 Defense=20 Block=10";
        source.AddPairs<Cindervale2Date_MonstersDate_Sheet>(
        [
            "ID=1 " + common + " ZiDaiCiTiao=40000,1;40001,1;40002,1;40003,1",
            "ID=2 " + common,
        ]);
        var affixes = new List<string>
        {
            "ID=40000 ZhuiID=9 AddConust=AddFireDamage,Add,AC,3,3,0 UpConust=6,6 LevelUp=0,0,0",
            "ID=40001 ZhuiID=9 AddConust=AddColdDamage,Add,AC,2,2,1 UpConust=4,4 LevelUp=0,0,0",
            "ID=40002 ZhuiID=9 AddConust=TakeLiuXue,Add,AB,30,30,0 UpConust=0,0 LevelUp=0,0,0",
            "ID=40003 ZhuiID=9 Skill=301 AddConust=AddSpellProcs_Hit_301,Add,AB,20,20,0 UpConust=1,1 LevelUp=0,0,0",
        };
        foreach (int id in new[] { 30101, 30102, 30103, 30104, 31000, 32000, 32001, 32002, 32003, 32004 })
        {
            affixes.Add($"ID={id} ZhuiID=9 AddConust=TakeAttackRating,Take,AB,10,10,0 UpConust=0,0 LevelUp=0,0,0");
        }

        source.AddPairs<Affixes_AllAffixes_Sheet>(affixes);
        source.AddPairs<JiNengData_JiNeng_Sheet>(["ID=301 LeiXing=1"]);
        return source.LoadOrThrow();
    }

    /// <summary>An open cell, light monsters in the left half and dark ones in the right, so the two sides meet in the middle.</summary>
    private static Vector2 OpenPoint(AsciiMap map, IRandom random, bool left)
    {
        while (true)
        {
            int x = left ? random.Range(2, MapCells / 2 + 4) : random.Range(MapCells / 2 - 4, MapCells - 2);
            int y = random.Range(2, MapCells - 2);
            if (!map.IsWall(x, y) && !map.IsWall(x + 1, y) && !map.IsWall(x - 1, y) && !map.IsWall(x, y + 1) && !map.IsWall(x, y - 1))
            {
                return map.CellCenter(x, y);
            }
        }
    }

    /// <summary>A monster that counts its procs (the skills themselves are not cast here) and its normal attacks.</summary>
    private sealed class BenchMonster : GuaiWu
    {
        public int Procs;
        public int Blows;

        public override void Hit()
        {
            Blows++;
            base.Hit();
        }

        public override bool ShiFangJiNeng(JiNengClass? skill)
        {
            Procs++;
            return false;
        }
    }
}
