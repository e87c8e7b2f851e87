/*
 * Builds a fully equipped hero from inline sheets and a hand-filled save record, then times how
 * long its attributes take to recompute and to read back. Setup fills the record, loads the hero
 * from it, adds what goes on after loading, checks the result and warms the code up. Run then
 * times Rebuild and ReadDerived on that one hero, kept in _hero. The weapon swap is counted, not
 * timed, on a second character during Setup, and Run only reports the stored count.
 */
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Bench.Attributes;

/// <summary>
/// A full attribute rebuild of a level-20 hero wearing 13 items (four of a set, three with gems in their
/// sockets, a hatched pet, a mount carrying two horse tags), with five buffs and six learned passives:
/// the affix totals and then the skills, as every equipment change runs them; the budget is 100 us, and the
/// bytes one rebuild allocates. Also the read of every derived value the creature takes after a rebuild,
/// and how many rebuilds putting on a two-handed weapon takes in place of a sword and a dagger (one: the
/// whole change is one operation).
/// </summary>
public sealed class AttributesBenchmark : Benchmark
{
    private const int Iterations = 2000;

    private BenchCharacter _character = null!;
    private PlayerManager _hero = null!;
    /// <summary>
    /// Takes the sum of the derived values, so the reads have an effect and the JIT cannot drop
    /// them.
    /// </summary>
    private long _sink;
    private int _twoHanderRebuilds;

    public override string Name => "attributes";

    public override void Setup()
    {
        var tables = Tables();
        _character = new BenchCharacter(tables, "bench", new DataXinXi { DID = 1, PName = "bench", PZYID = 1 });
        var items = _character.Game.ItemRules;
        items.AffixesManager.Init();
        // The record has to be filled before LoadHero, because the hero takes its level, gear and
        // skill points from it.
        Shape(_character.Record);
        // Plans exist, so the level-20 points are kept.
        _character.Store.Save(DataManager.JiNengFangAnKey + "bench", new Dictionary<int, JiNengDianFangAnClass>());

        _hero = _character.LoadHero();
        _hero.SetZhuangBei(ZhuangBeiBuWei.HuiZhang, new ItemClass(items, Saved(12, 0, 101)));
        foreach (var tag in new[] { Saved(30, 0, 104), Saved(30, 0, 105) })
        {
            _hero.AddMaPai(new ItemClass(items, tag));
        }

        foreach (var kind in new[] { BuffEnum.DamageUp, BuffEnum.DefenseUp, BuffEnum.HPMaxUp, BuffEnum.AttackRatingUp, BuffEnum.HitSpeedUp })
        {
            _hero.AddBuff(new BuffClass(kind, DamageEnum.Wu, new MinMaxClass(20, 20), 30f));
        }

        // An edit that makes an item, set piece or skill drop out would leave a lighter hero and a
        // flattering figure, so Setup stops here instead. The 4 is set 1's pieces 3, 4, 5 and 6;
        // the 6 is the four non-zero entries of JND01 plus the two of JND02.
        if (_hero.PlayerMagicDic.Count < 20 || _hero.GetTaoZhuangShu(1)?.Count != 4 || _hero.AllJiNengDic.Count != 6)
        {
            throw new InvalidOperationException("the benchmark hero is not dressed as described");
        }

        for (int i = 0; i < 3000; i++)
        {
            Rebuild();
        }

        _twoHanderRebuilds = TwoHanderRebuilds(tables);
        // The JIT recompiles hot methods on a background thread; the pause gives it time to finish
        // with the warmed-up rebuild path before Run starts timing.
        Thread.Sleep(200);
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        run.Report("rebuild", Measure.MillisecondsPerCall(Iterations, Rebuild) * 1000, "us");
        run.Report("derived_values", Measure.MillisecondsPerCall(Iterations, ReadDerived) * 1000, "us");
        run.Report("rebuild_alloc", Measure.AllocatedBytes(Rebuild), "bytes");
        run.Report("equip_two_hander", _twoHanderRebuilds, "rebuilds");
    }

    public override void Cleanup() => _character.Dispose();

    /// <summary>A warrior holding a sword and a dagger puts on a two-handed weapon from the bag: the rebuilds that took.</summary>
    private static int TwoHanderRebuilds(TableRuntime tables)
    {
        // A separate character keeps the swap from changing the gear of the hero being timed. Each
        // BenchCharacter has its own folder, so the reused account name does not clash.
        using var character = new BenchCharacter(tables, "bench", new DataXinXi { DID = 1, PName = "bench2", PZYID = 1 });
        character.Game.ItemRules.AffixesManager.Init();
        var record = character.Record;
        record.ZB_S_L = Saved(1, 80);
        record.ZB_S_R = Saved(50, 40);
        record.BB_Items = [Saved(51, 60)];
        var hero = character.LoadHero();
        var twoHander = hero.BeiBaoItems![0];
        // Read after the load, so that only rebuilds made by UseItem end up in the difference.
        int before = hero.RebuildCount;
        // The bag starts with one item. The two-hander leaves it and the sword and dagger come in,
        // 1 - 1 + 2 = 2, while the left hand must hold the item taken from the bag.
        if (hero.UseItem(twoHander, 0, false) != 0 || hero.GetZhuangBei(ZhuangBeiBuWei.Shou_L) != twoHander
            || hero.GetZhuangBei(ZhuangBeiBuWei.Shou_R) != null || hero.GetBeiBaoGeShu() != 2)
        {
            throw new InvalidOperationException("the two-handed weapon did not replace the sword and the dagger");
        }

        return hero.RebuildCount - before;
    }

    /// <summary>
    /// Warm-up, timing and the allocation figure share this method, so all three cover the same
    /// work.
    /// </summary>
    private void Rebuild()
    {
        _hero.GetAllMagic();
        _hero.GetAllJiNeng();
    }

    private void ReadDerived()
    {
        _sink += _hero.HPMax + _hero.MPMax + _hero.Defence + _hero.PlayerBlock + _hero.PlayerRes_Fire + _hero.PlayerRes_Cold
            + _hero.PlayerRes_Lighting + _hero.PlayerRes_Poinson + _hero.PlayerRes_Damage + _hero.PlayerRes_Magic
            + _hero.GetPlayDamage(false)!.Damage_Max + _hero.GetPlayerAttackRating(false) + _hero.GetZuoQiFuZhong()
            + (long)(_hero.GetDamageSpeed(false) + _hero.GetBaoJiLv(false) + _hero.MoveSpeed + _hero.ShiYeFanWei + _hero.DamageFanWei);
    }

    /// <summary>A worn set piece, socketed gear and the rest of the 13 slots, all usable.</summary>
    private static void Shape(PlayerDate record)
    {
        record.PLV = 20;
        record.STR = 40;
        record.DEX = 20;
        // Each non-zero entry is a learned skill: four here match rows 1 to 4 of the JiNeng sheet,
        // and two in JND02 match rows 101 and 102.
        record.JND01 = [3, 2, 1, 4, 0, 0, 0, 0, 0, 0];
        record.JND02 = [2, 5, 0, 0, 0, 0, 0, 0, 0, 0];
        // Three gems fill item 1's KongMax of 3; items 3 and 4 are likewise filled with two and
        // three.
        record.ZB_S_L = Socketed(Saved(1, 80, 100, 101), 40, 40, 40);
        record.ZB_S_R = Saved(2, 60, 102);
        record.ZB_TK = Socketed(Saved(3, 50, 103), 41, 41);
        record.ZB_YF = Socketed(Saved(4, 70, 100, 106), 42, 40, 41);
        record.ZB_ST = Saved(5, 30, 107);
        record.ZB_XZ = Saved(6, 30, 103);
        record.ZB_YD = Saved(7, 30, 102, 108);
        record.ZB_SP = Saved(8, 0, 100, 101);
        record.ZB_JZ_L = Saved(9, 0, 104);
        record.ZB_JZ_R = Saved(9, 0, 106);
        record.ZB_CW = Saved(10, 40, 107);
        // Equals item 10's FuHuaTimeMax of 60, so the pet has its full hatching time behind it.
        record.ZB_CW.FH_Tim = 60f;
        record.ZB_ZQ = Saved(11, 0, 108);
    }

    /// <summary>
    /// Rolls and levels are fixed, so each run dresses the same hero. R_Add and R_Up hold three
    /// entries, the number of effects in each affix row from 100 to 108. Without affix ids, as for
    /// gems, Aff_GJ is empty.
    /// </summary>
    private static ItemsData Saved(int id, int durability, params int[] affixes) => new()
    {
        ID = id,
        ZDNam = "",
        GSID = 1,
        XYD = 4,
        SL = 1,
        NJ = durability,
        R_DmgMN = 50,
        R_DmgMX = 50,
        R_Def = 50,
        Aff_GJ = [.. affixes.Select(a => new AffixeData { ID = a, LV = 3, R_Add = [30, 60, 90], R_Up = [40, 50, 60] })],
    };

    private static ItemsData Socketed(ItemsData item, params int[] gems)
    {
        item.R_K = 100;
        item.XQ_Itms = [.. gems.Select(g => Saved(g, 0))];
        return item;
    }

    private static TableRuntime Tables()
    {
        var source = new InlineSheetSource();
        source.AddRows<Cindervale2Date_PlayerData_Sheet>("ID AR_YinZi SY_YinZi Strength Dexterity Vitality Energy Defense HP MP LevelUpAddHP LevelUpAddMP VitalityUpAddHP EnergyUpAddMP",
            "1\t5\t100\t30\t20\t25\t10\t6\t55\t10\t2\t1\t3\t1.5");
        source.AddRows<Cindervale2Date_LevelUpNeedEXP_Sheet>("ID NeedEXP", [.. Enumerable.Range(1, 24).Select(l => l + "\t" + 100 * l)]);
        // Tabs separate the cells and an empty cell still holds its place, so a lost tab shifts
        // the later values one column left. In row 51, six empty cells after NaiJiu 60 put the
        // final 1 under IsShuang.
        source.AddRows<ItemsData_Items_Sheet>("ID LeiXing GongJiLeiXing Damage_Min Damage_Min_1 Damage_Max Damage_Max_1 Speed FanWei Defense Block NaiJiu KongMax TaoZhuangID ZaiZhong Weight FuHuaTimeMax XiangQianIDs IsShuang",
            "50\t3\t1\t4\t6\t8\t12\t1\t1\t\t\t40\t\t\t\t\t\t\t0",
            "51\t5\t1\t20\t28\t40\t56\t1.5\t4\t\t\t60\t\t\t\t\t\t\t1",
            "1\t9\t1\t10\t14\t20\t28\t1\t3\t\t\t80\t3\t\t\t\t\t\t",
            "2\t102\t0\t0\t0\t0\t0\t-100\t0\t5,9\t20\t60\t\t\t\t\t\t\t",
            "3\t100\t0\t0\t0\t0\t0\t-100\t0\t8,12\t\t50\t2\t1\t\t\t\t\t",
            "4\t101\t0\t0\t0\t0\t0\t-100\t0\t20,30\t\t70\t3\t1\t\t\t\t\t",
            "5\t103\t0\t0\t0\t0\t0\t-100\t0\t4,6\t\t30\t\t1\t\t\t\t\t",
            "6\t104\t0\t0\t0\t0\t0\t-100\t0\t4,6\t\t30\t\t1\t\t\t\t\t",
            "7\t105\t0\t0\t0\t0\t0\t-100\t0\t3,5\t\t30\t\t\t\t\t\t\t",
            "8\t200\t0\t0\t0\t0\t0\t-100\t0\t\t\t\t\t\t\t\t\t\t",
            "9\t201\t0\t0\t0\t0\t0\t-100\t0\t\t\t\t\t\t\t\t\t\t",
            "10\t111\t0\t0\t0\t0\t0\t-100\t0\t1,1\t\t50\t\t\t\t\t60\t\t",
            "11\t112\t0\t0\t0\t0\t0\t-100\t0\t\t\t\t\t\t40,60\t\t\t\t",
            "12\t200\t0\t0\t0\t0\t0\t-100\t0\t\t\t\t\t\t\t\t\t\t",
            "30\t301\t0\t0\t0\t0\t0\t-100\t0\t\t\t\t\t\t\t8\t\t\t",
            "40\t600\t0\t0\t0\t0\t0\t-100\t0\t\t\t\t\t\t\t\t\t110;111;112;113\t",
            "41\t600\t0\t0\t0\t0\t0\t-100\t0\t\t\t\t\t\t\t\t\t110;111;112;113\t",
            "42\t600\t0\t0\t0\t0\t0\t-100\t0\t\t\t\t\t\t\t\t\t110;111;112;113\t");
        // Other data refers to these ids, so renumber both together: Shape and Setup put 100 to
        // 108 on items, gems 40 to 42 list 110 to 113, and the set row names 120 to 122.
        source.AddRows<Affixes_AllAffixes_Sheet>("ID ZhuiID AddConust",
            "100\t9\tAddStr,Add,AB,3,8,0;TakeDamage,Take,AB,10,30,0;AddDefense,Add,AB,2,6,0",
            "101\t9\tAddDex,Add,AB,2,5,0;TakeAttackRating,Take,AB,5,15,0;AddHP,Add,AB,10,20,0",
            "102\t9\tAddBlock,Add,AB,5,10,0;TakeDefense,Take,AB,10,20,0;TakeFireResistances,Take,AB,10,20,0",
            "103\t9\tAddVit,Add,AB,2,6,0;TakeAllResistances,Take,AB,3,8,0;AddMana,Add,AB,5,10,0",
            "104\t9\tAddEne,Add,AB,2,6,0;TakeColdResistances,Take,AB,10,20,0;TakeMagicFind,Take,AB,5,10,0",
            "105\t9\tAddDex,Add,AB,1,3,0;AddFuZhong,Add,AB,5,10,0;TakeFasterRun,Take,AB,5,10,0",
            "106\t9\tAddHP,Add,AB,5,15,0;TakeLightingResistances,Take,AB,10,20,0;AddDefense_Level,Add,LV,1,1,0",
            "107\t9\tTakeAttackSpeed,Take,AB,5,10,0;TakeBaoJi,Take,AB,2,5,0;AddMinDamage,Add,AB,1,3,0",
            "108\t9\tTakeFuZhong,Take,AB,10,20,0;AddFuZhong,Add,AB,10,20,0;TakePoisonResistances,Take,AB,5,10,0",
            "110\t9\tAddMaxDamage,Add,AB,3,3,0",
            "111\t9\tAddHP,Add,AB,8,8,0",
            "112\t9\tAddDefense,Add,AB,6,6,0",
            "113\t9\tTakeAllResistances,Take,AB,4,4,0",
            "120\t9\tAddStr,Add,AB,5,5,0;AddDefense,Add,AB,10,10,0",
            "121\t9\tTakeDamage,Take,AB,15,15,0",
            "122\t9\tTakeAllResistances,Take,AB,10,10,0");
        // Items 3, 4, 5 and 6 form set 1, and Shape wears all four. The last cell pairs 2, 3 and 4
        // with affixes 120, 121 and 122.
        source.AddRows<Affixes_TaoZhuangAffixes_Sheet>("ID AllTaoZhuangItemIds AllTaoZhuangCaiTiaos", "1\t3;4;5;6\t2,120;3,121;4,122");
        source.AddRows<JiNengData_JiNeng_Sheet>("ID LeiXing ZuoBiao XiaoGuos AddConust",
            "1\t0\t0,0\tTakeDefense,Take\t10,10,2,2,0,0",
            "2\t0\t0,1\tTakeHPMax,Take\t5,5,1,1,0,0",
            "3\t0\t0,2\tTakeDamage_J,Take\t10,10,3,3,0,0",
            "4\t0\t0,3\tTakeBaoJi,Take\t2,2,1,1,0,0",
            "101\t0\t1,0\tTakeAttackRating,Take\t5,5,2,2,0,0",
            "102\t0\t1,1\tTakeAllResistances,Take\t3,3,1,1,0,0");
        return source.LoadOrThrow();
    }
}
