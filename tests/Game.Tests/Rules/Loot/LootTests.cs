/*
 * Checks what monsters, gathering nodes, shops and chests yield, and the pools and chances behind
 * those drops. Make builds rules over the rows of Sheet with a scripted random source, so a test
 * steers a drop down one path by listing its draws. Ints and floats are scripted separately and
 * used up in the order the loot code asks for them, so adding or moving a draw there shifts the
 * results that follow. IntRanges records the bounds requested, with the upper one exclusive. The
 * herb frequency test uses a seeded source instead, and the last test brings its own table without
 * chances.
 */
using Cindervale.Engine;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Loot;

public class LootTests
{
    /// <summary>
    /// Equipment 1000 + level at every level 1..30 (so an item's id tells the level drawn), a unique at 10,
    /// sets at 10 and 30, a ring, gems, a tag and the fixed ids of gold, materials and extras. Every chance
    /// is one half, so a scripted 0 always passes and a 1 always fails.
    /// </summary>
    private static RuleTables Sheet()
    {
        var tables = new RuleTables().Chances(jinBi: 0.5f, zhuangBei: 0.5f, magic: 0.5f, xiYou: 0.5f, taoZhuang: 0.5f, anJin: 0.5f, baoShi: 0.5f);
        for (int level = 1; level <= 30; level++)
        {
            tables.Item($"ID={1000 + level} LeiXing=9 Qlevel={level} KongMax=2 NaiJiu=30");
        }

        // The same four effects appear under ZhuiID 0 (600 to 603) and ZhuiID 1 (700 to 703), all
        // aimed at item type 9, so the levelled equipment has affixes to draw when it comes out
        // magic or rare.
        string[] kinds = ["AddDamage", "AddHP", "AddMana", "AddStr"];
        for (int i = 0; i < kinds.Length; i++)
        {
            tables.Affix($"ID={600 + i} ZhuiID=0 AddConust={kinds[i]},Add,AB,1,1,0 ZuoYongLeiXings=9 XiYouDuMin=5");
            tables.Affix($"ID={700 + i} ZhuiID=1 AddConust={kinds[i]},Add,AB,1,1,0 ZuoYongLeiXings=9 XiYouDuMin=5");
        }

        return tables
            .Item("ID=2010 LeiXing=9 Qlevel=10 XiYouDu=8")
            .Item("ID=3010 LeiXing=101 Qlevel=10 XiYouDu=7")
            .Item("ID=3030 LeiXing=9 Qlevel=30 XiYouDu=7")
            .Item("ID=4001 LeiXing=201 Qlevel=5")
            .Item("ID=5001 LeiXing=9 Qlevel=5 IsNoDiaoLuo=1")
            .Item("ID=6001 LeiXing=600 Qlevel=1")
            .Item("ID=6005 LeiXing=600 Qlevel=5")
            .Item("ID=8001 LeiXing=301 Qlevel=1")
            .Item("ID=7001 LeiXing=9 IsCiTiao=1 IsNoDiaoLuo=1")
            .Item("ID=999 LeiXing=2000 CounstMax=1000000 IsNoDiaoLuo=1")
            .Item("ID=200000 LeiXing=2001 CounstMax=999 IsNoDiaoLuo=1")
            .Item("ID=3 LeiXing=2001 CounstMax=99 IsNoDiaoLuo=1")
            .Item("ID=199901 LeiXing=2001 CounstMax=99 IsNoDiaoLuo=1")
            .Item("ID=200001 LeiXing=2001 CounstMax=99 IsNoDiaoLuo=1")
            .Item("ID=60002 LeiXing=2001 IsNoDiaoLuo=1")
            .Item("ID=100000 LeiXing=2001 IsNoDiaoLuo=1")
            .Item("ID=100001 LeiXing=2001 IsNoDiaoLuo=1")
            .Item("ID=100002 LeiXing=2001 IsNoDiaoLuo=1")
            .Maps("ID Level LeiXing BaoXiangItems", "Map2\t5\t2\t100000,1");
    }

    /// <summary>
    /// Hands the random source back with the rules so that a test can check which ranges were
    /// requested. The rules are new on each call, so nothing carries over between two drops in one
    /// test.
    /// </summary>
    private static (ItemRules Rules, TestRandom Random) Make(TestRandom? random = null, TestHero? hero = null)
    {
        random ??= new TestRandom();
        var rules = RuleWorld.Make(Sheet(), random, hero, loot: true);
        return (rules, random);
    }

    [Fact]
    public void Pools_answer_the_level_or_the_nearest_level_below_by_category_and_quality()
    {
        var loot = Make().Rules.ItemManager;
        // The sets sit at levels 10 and 30. Level 50 falls back to 30, level 29 to 10, and level 9
        // has nothing below it, which gives null and not an empty list.
        Assert.Equal([3030], loot.GetIDs(50, "ZhuangBei", ItemQuality.Sets)!);
        Assert.Equal([3010], loot.GetIDs(29, "ZhuangBei", ItemQuality.Sets)!);
        Assert.Null(loot.GetIDs(9, "ZhuangBei", ItemQuality.Sets));
        Assert.Equal([2010], loot.GetIDs(12, "WQ", ItemQuality.Unique)!);
        // Item 5001 has the same type and level but is marked IsNoDiaoLuo, so it must stay out of
        // the pool. The ring 4001 is missing too, as it is found under JZ.
        Assert.Equal([1005], loot.GetIDs(5, "ZhuangBei", ItemQuality.Magic)!);
        // The ring is filtered out before comparing, so this line does not settle whether ALL
        // contains it.
        Assert.Equal([1005, 6005], loot.GetIDs(5, "ALL", ItemQuality.Noraml)!.Where(id => id != 4001));
        Assert.Equal([4001], loot.GetIDs(7, "JZ", ItemQuality.Noraml)!);
        // 6001 is a plain gem and is still found when unique is asked for, so gem pools do not
        // depend on quality.
        Assert.Equal([6001], loot.GetIDs(1, "BS", ItemQuality.Unique)!);
        Assert.Null(loot.GetIDs(0, "ZhuangBei", ItemQuality.Noraml));
        Assert.Null(loot.GetIDs(5, "Nothing", ItemQuality.Noraml));
        Assert.Null(loot.GetIDs(5, "FJ", ItemQuality.Noraml));
        Assert.Equal([3010], loot.GetIDs(10, "FJ", ItemQuality.Sets)!);
    }

    /// <summary>
    /// The window starts 6 levels below the monster, but not below 1, and ends before level +
    /// extra: 20 with extra 2 gives (14, 22), and 1 with extra 0 gives the empty (1, 1).
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1)]
    [InlineData(1, 2, 1, 3)]
    [InlineData(20, 0, 14, 20)]
    [InlineData(20, 2, 14, 22)] // levels 14 to 21
    public void Monster_equipment_levels_come_from_a_window_around_the_monsters_level(int level, int extra, int lo, int hi)
    {
        int drawn = hi > lo ? hi - 1 : lo;
        // The floats refuse gold, grant equipment, grant magic and refuse rare, leaving a single
        // magic item. The first int is the extra that widens the window.
        var script = new TestRandom().Ints(extra).Floats(1f, 0f, 0f, 1f);
        // For the empty window (1, 1) no level is scripted, yet the range is still requested and
        // level 1 is expected. Otherwise the highest level inside the window is drawn.
        if (hi > lo)
        {
            script.Ints(drawn);
        }

        var (rules, random) = Make(script);
        var item = Assert.Single(rules.ItemManager.DiaoLuoItem(level, ShengWuXiYouDu.Noraml)!);

        Assert.Equal((lo, hi), random.IntRanges[1]);
        Assert.Equal(1000 + drawn, item.ItemID);
        Assert.Equal(ItemQuality.Magic, item.ItemQualityEnum);
    }

    [Fact]
    public void Gold_drops_from_its_chance_with_up_to_ten_times_the_level()
    {
        var (rules, random) = Make(new TestRandom().Ints(49).Floats(0f, 1f));
        var gold = Assert.Single(rules.ItemManager.DiaoLuoItem(5, ShengWuXiYouDu.Noraml)!);
        Assert.Equal((999, 49, ItemGuiShu.World), (gold.ItemID, gold.ItemConut, gold.GuiShu));
        // The upper bound is 10 x 5 = 50 and exclusive, so 49 is the largest pile at level 5.
        Assert.Equal((1, 50), random.IntRanges[0]);
        // With both the gold and the equipment roll failing, the answer is null, so callers cannot
        // loop over it unchecked.
        Assert.Null(Make(new TestRandom().Floats(1f, 1f)).Rules.ItemManager.DiaoLuoItem(5, ShengWuXiYouDu.Noraml));
    }

    /// <summary>
    /// In each row the first 1 refuses gold and the last 1 refuses the general equipment roll,
    /// which leaves the bonus item alone in the list. The rolls between them choose its quality.
    /// </summary>
    [Theory]
    [InlineData(ShengWuXiYouDu.XiYou, new[] { 1f, 1f, 1f }, ItemQuality.Magic)] // the rare roll fails: still a magic item
    [InlineData(ShengWuXiYouDu.XiYou, new[] { 1f, 0f, 1f, 1f }, ItemQuality.Rare)] // rare, no set roll
    [InlineData(ShengWuXiYouDu.JingYing, new[] { 1f, 1f, 1f }, ItemQuality.Rare)]
    [InlineData(ShengWuXiYouDu.Boss, new[] { 1f, 0f, 0f, 1f }, ItemQuality.Unique)]
    [InlineData(ShengWuXiYouDu.Boss, new[] { 1f, 0f, 1f, 1f }, ItemQuality.Sets)]
    public void A_rarer_monster_drops_a_bonus_item_of_a_better_quality(ShengWuXiYouDu rarity, float[] rolls, ItemQuality quality)
    {
        // Level 10, window 4..10: the level draw 10 finds the unique and the set of level 10.
        var (rules, _) = Make(new TestRandom().Ints(1, 10).Floats(rolls));
        var item = Assert.Single(rules.ItemManager.DiaoLuoItem(10, rarity)!);
        Assert.Equal(quality, item.ItemQualityEnum);
    }

    [Fact]
    public void A_unique_roll_without_a_unique_pool_falls_back_to_a_set_at_a_new_level_then_to_rare()
    {
        // Extra 2 gives the window (4, 12). Level 5 has no unique at or below it, so a set is
        // tried at the newly drawn 11, which falls back to the set of level 10.
        var (rules, random) = Make(new TestRandom().Ints(2, 5, 11).Floats(1f, 0f, 0f, 1f));
        var set = Assert.Single(rules.ItemManager.DiaoLuoItem(10, ShengWuXiYouDu.JingYing)!);
        Assert.Equal((3010, ItemQuality.Sets), (set.ItemID, set.ItemQualityEnum));

        (rules, random) = Make(new TestRandom().Ints(2, 5, 6, 7).Floats(1f, 0f, 0f, 1f));
        var rare = Assert.Single(rules.ItemManager.DiaoLuoItem(10, ShengWuXiYouDu.JingYing)!);
        Assert.Equal((1007, ItemQuality.Rare), (rare.ItemID, rare.ItemQualityEnum));
        Assert.Equal([(4, 12), (4, 12), (4, 12)], random.IntRanges.Skip(1).Take(3));
    }

    /// <summary>
    /// A first roll of 0 leads to the magic branch, where each further 0 climbs a step and the
    /// fourth roll splits unique from set. A first roll of 1 leads to the plain branch, where 0.8
    /// gives Kong at once and lower values go on to the remaining rolls.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f }, ItemQuality.Magic)]
    [InlineData(new[] { 0f, 0f, 1f }, ItemQuality.Rare)]
    [InlineData(new[] { 0f, 0f, 0f, 0f }, ItemQuality.Unique)]
    [InlineData(new[] { 0f, 0f, 0f, 1f }, ItemQuality.Sets)]
    [InlineData(new[] { 1f, 0.8f }, ItemQuality.Kong)]
    [InlineData(new[] { 1f, 0.5f, 0.2f, 0.2f }, ItemQuality.Superior)]
    [InlineData(new[] { 1f, 0.5f, 0.2f, 0.5f }, ItemQuality.Noraml)]
    [InlineData(new[] { 1f, 0.5f, 0.5f }, ItemQuality.Low)]
    public void The_general_equipment_roll_decides_the_quality(float[] rolls, ItemQuality quality)
    {
        // No gold, the equipment roll passes, then r3, r4 and the rolls they lead to.
        var (rules, _) = Make(new TestRandom().Ints(1, 10).Floats([1f, 0f, .. rolls, 0.5f]));
        var item = Assert.Single(rules.ItemManager.DiaoLuoItem(10, ShengWuXiYouDu.Noraml)!);
        Assert.Equal(quality, item.ItemQualityEnum);
    }

    /// <summary>
    /// Item 7001 has IsCiTiao=1, so a request for normal is raised to rare or magic by the roll. A
    /// request for superior is left alone, and so is item 1005, which lacks the mark.
    /// </summary>
    [Theory]
    [InlineData(7001, ItemQuality.Noraml, 0f, ItemQuality.Rare)]
    [InlineData(7001, ItemQuality.Noraml, 1f, ItemQuality.Magic)]
    [InlineData(7001, ItemQuality.Superior, 0f, ItemQuality.Superior)]
    [InlineData(1005, ItemQuality.Noraml, 0f, ItemQuality.Noraml)]
    public void An_item_that_always_rolls_affixes_never_comes_out_normal(int id, ItemQuality asked, float roll, ItemQuality quality)
    {
        var (rules, _) = Make(new TestRandom().Floats(roll));
        var item = rules.ItemManager.GetItem(id, 1, ItemGuiShu.Player, asked);
        Assert.Equal((quality, ItemGuiShu.Player), (item.ItemQualityEnum, item.GuiShu));
    }

    /// <summary>
    /// A repeated id in the expected yield stands for one stack of two, which is why the ids are
    /// compared after Distinct and the count separately. 0.75 passes for the gem because 0.5 x 1.6
    /// = 0.8.
    /// </summary>
    [Theory]
    [InlineData(CaiJiLeiXing.YaoCao, 3, new[] { 1f }, new[] { 3 })]
    [InlineData(CaiJiLeiXing.YaoCao, 3, new[] { 0.05f }, new[] { 3, 3 })]
    [InlineData(CaiJiLeiXing.KuangShi, 1, new[] { 1f, 1f }, new[] { 199901 })]
    [InlineData(CaiJiLeiXing.KuangShi, 1, new[] { 1f, 0.75f }, new[] { 199901, 6001 })] // gem chance 0.5 x 1.6
    [InlineData(CaiJiLeiXing.DiaoYu, 1, new[] { 1f, 1f }, new[] { 200001 })]
    [InlineData(CaiJiLeiXing.DiaoYu, 1, new[] { 1f, 0.0001f }, new[] { 200001, 60002 })]
    public void A_gathering_node_yields_its_own_item_and_sometimes_more(CaiJiLeiXing kind, int id, float[] rolls, int[] yield)
    {
        // The two leading 1s make the first two chances fail, so the rolls of the case decide the
        // rest and the node's own item comes first.
        var (rules, _) = Make(new TestRandom().Floats([1f, 1f, .. rolls]));
        rules.MapAt(5, null);
        var items = rules.ItemManager.DiaoLuoCaiJiItems(kind, id)!;
        int count = rolls[0] <= 0.05f ? 2 : 1;
        Assert.Equal(yield.Distinct(), items.Select(i => i.ItemID));
        Assert.Equal(count, items[0].ItemConut);
    }

    [Fact]
    public void A_herb_node_yields_two_herbs_in_about_one_case_in_twenty()
    {
        var rules = RuleWorld.Make(Sheet(), new SeededRandom(11), loot: true);
        rules.MapAt(1, null);
        int doubles = 0;
        const int Runs = 4000;
        for (int i = 0; i < Runs; i++)
        {
            // Nothing is scripted here, so extra finds may come before the herb; the last entry is
            // the herb itself.
            var herb = rules.ItemManager.DiaoLuoCaiJiItems(CaiJiLeiXing.YaoCao, 3)!.Last();
            if (herb.ItemConut == 2)
            {
                doubles++;
            }
        }

        // The seed makes the result repeatable. At a chance of 0.05, 4000 runs average 200 doubles
        // with a standard deviation of about 14, so the limits of 140 and 260 lie more than four
        // deviations away.
        Assert.InRange(doubles / (double)Runs, 0.035, 0.065);
    }

    [Fact]
    public void A_shop_offers_full_durability_equipment_from_a_window_above_its_level()
    {
        // The 4 answers the first range, and the 12 picks a level from 7 to 13, hence item 1012.
        // The floats then grant magic and refuse rare.
        var (rules, random) = Make(new TestRandom().Ints(4, 12).Floats(0f, 1f));
        var ware = rules.ItemManager.GetNPCItem(10)!;
        Assert.Equal((1, 11), random.IntRanges[0]);
        Assert.Equal((7, 14), random.IntRanges[1]);
        Assert.Equal((1012, ItemQuality.Magic, ItemGuiShu.NPC, 1), (ware.ItemID, ware.ItemQualityEnum, ware.GuiShu, ware.ItemConut));
        Assert.Equal(ware.NaiJiuMax, ware.NaiJiu);

        (rules, _) = Make(new TestRandom().Ints(4, 12).Floats(1f, 0.9f));
        Assert.Equal(ItemQuality.Kong, rules.ItemManager.GetNPCItem(10)!.ItemQualityEnum);
    }

    [Fact]
    public void A_wooden_chest_holds_gold_material_and_one_magic_item_of_the_maps_level()
    {
        // The gold's count and its three rolls, then the material's count.
        var (rules, random) = Make(new TestRandom().Ints(30, 0, 0, 0, 3).Floats(1f));
        rules.MapAt(7, rules.Tables.GetRow<Map>("Map2"));
        var items = rules.ItemManager.GetBaoXiangItems(BaoXiangLeiXing.MuXiang)!;
        // Item 1005 and the gold range (5, 50) match level 5 of the Map2 row, not the 7 passed to
        // MapAt.
        Assert.Equal([999, 200000, 1005], items.Select(i => i.ItemID));
        Assert.Equal([30, 3, 1], items.Select(i => i.ItemConut));
        Assert.Equal(ItemQuality.Magic, items[2].ItemQualityEnum);
        Assert.Equal((5, 50), random.IntRanges[0]);
        Assert.Contains((1, 5), random.IntRanges);
    }

    [Fact]
    public void A_gold_chest_keeps_the_monster_loot_it_gathered_first_and_adds_the_maps_own_items()
    {
        // Every float is 0, so each chance passes and the chest is as full as it can get; 200 of
        // them leave plenty for all its rolls.
        var (rules, _) = Make(new TestRandom().Floats([.. Enumerable.Repeat(0f, 200)]));
        rules.MapAt(7, rules.Tables.GetRow<Map>("Map2"));
        var items = rules.ItemManager.GetBaoXiangItems(BaoXiangLeiXing.JinXiang)!;
        var ids = items.Select(i => i.ItemID).ToList();

        Assert.Equal(999, ids[0]);
        Assert.Equal(4, ids.Count(id => id == 999)); // three monster loots and the chest's own gold
        Assert.Contains(100000, ids);
        Assert.Contains(8001, ids);
        Assert.Contains(6005, ids);
        // The chest's own extra, one of three ids, has to be the last entry. 100000 is also the
        // item the map row lists, so the Contains check above cannot tell the two apart.
        Assert.InRange(ids[^1], 100000, 100002);
        Assert.Equal(ItemQuality.Magic, items.First(i => i.ItemID == 8001).ItemQualityEnum);
    }

    [Theory]
    [InlineData(ItemQuality.Low, 0)]
    [InlineData(ItemQuality.Kong, 0)]
    [InlineData(ItemQuality.Magic, 1)]
    [InlineData(ItemQuality.Rare, 3)]
    [InlineData(ItemQuality.Crafted, 6)]
    [InlineData(ItemQuality.Sets, 9)]
    [InlineData(ItemQuality.Unique, 12)]
    public void Dismantling_yields_by_quality(ItemQuality quality, int yield)
    {
        Assert.Equal(yield, Make().Rules.ItemManager.GetFenJieChenShu(quality));
    }

    [Fact]
    public void The_heros_find_bonuses_raise_their_chances_on_every_read()
    {
        var hero = new TestHero();
        // The manager is fetched before the bonuses are set, so a chance stored at construction
        // would fail the later assertions.
        var loot = Make(hero: hero).Rules.ItemManager;
        Assert.Equal(0.5f, loot.GaiLv_Magic);
        Assert.Equal(0.8f, loot.GaiLv_BaoShi, 0.0001f);

        hero.SetMagic(AffixesLeiXing.TakeMagicFind, 50);
        hero.SetMagic(AffixesLeiXing.TakeGoldFind, 100);
        hero.TakeDiaoLuoBaoShi = 40;
        // Magic find of 50 gives 0.5 x 1.5 = 0.75 for four chances at once. Gold find of 100
        // doubles only the gold chance, and the equipment chance stays at 0.5.
        Assert.Equal((0.75f, 0.75f, 0.75f, 0.75f), (loot.GaiLv_Magic, loot.GaiLv_XiYou, loot.GaiLv_TaoZhuang, loot.GaiLv_AnJin));
        Assert.Equal((1f, 1f, 0.5f), (loot.GaiLv_JinBi, loot.GaiLv_BaoShi, loot.GaiLv_ZhuangBei));
    }

    [Fact]
    public void A_missing_chance_reads_as_0_with_a_log_line()
    {
        var rules = RuleWorld.Make(new RuleTables().Item("ID=1 LeiXing=9 Qlevel=1"), loot: true);
        // The errors are counted before any chance is read, so they are logged while the rules are
        // built. Building still completes, and the pools below work without chances.
        Assert.Equal(9, rules.Recorder().Errors.Count);
        Assert.Equal(0f, rules.ItemManager.GaiLv_ZhuangBei);
        Assert.Equal([1], rules.ItemManager.GetIDs(1, "WQ", ItemQuality.Noraml)!);
    }
}
