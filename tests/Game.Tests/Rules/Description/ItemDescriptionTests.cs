/*
 * Checks the text lines, name, icon and usability flag that ItemClass builds from a saved record,
 * a sheet row and the wearer. Each test takes rows from Sheet, shapes a record with Record and
 * Saved, and passes it to Describe, which builds the rules and the item. Since KeyTexts returns
 * each key unchanged, the expected strings are the keys plus numbers and colour tags. The later
 * tests change the hero, companion or account after construction, because an item keeps what it
 * saw of the wearer until SetItem or GetNoUse looks again.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Description;

/// <summary>Description lines, with every text shown as its key.</summary>
public class ItemDescriptionTests
{
    /// <summary>
    /// Both value bounds of an affix are equal, as are the damage and defence bounds, so expected
    /// numbers don't depend on the rolls in a record. A Take effect works as a percentage (501
    /// turns 10 - 20 into 15 - 30), while an Add effect is flat (803 adds 3 to defence). Changing a
    /// row here moves the expected lines of each test that uses its ID.
    /// </summary>
    private static RuleTables Sheet() => new RuleTables()
        .Affix("ID=501 ZhuiID=9 AddConust=TakeDamage,Take,AB,50,50,0")
        .Affix("ID=502 ZhuiID=9 AddConust=TakeAttackSpeed,Take,AB,10,10,0")
        .Affix("ID=503 ZhuiID=9 AddConust=TakeDamage,Take,AB,0,0,0")
        .Affix("ID=801 ZhuiID=9 AddConust=AddDamage,Add,AB,7,7,0")
        .Affix("ID=802 ZhuiID=9 AddConust=AddBlock,Add,AB,2,2,0")
        .Affix("ID=803 ZhuiID=9 AddConust=AddDefense,Add,AB,3,3,0")
        .Affix("ID=804 ZhuiID=9 AddConust=AddHP,Add,AB,4,4,0")
        .Affix("ID=950 ZhuiID=9 AddConust=AddStr,Add,AB,10,10,0")
        .Affix("ID=951 ZhuiID=9 AddConust=AddDex,Add,AB,10,10,0")
        .Affix("ID=960 ZhuiID=9 AddConust=AddVit,Add,AB,4,4,0")
        .Item("ID=1 LeiXing=9 GongJiLeiXing=1 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 NaiJiu=40 NLevel=5 NStr=20 FanWei=1.5 Speed=1.2 Weight=3")
        .Item("ID=2 LeiXing=100 Defense=10,10 NaiJiu=20 KongMax=2")
        .Item("ID=11 LeiXing=101 XiYouDu=7 TaoZhuangID=1 TaoZhuangCaiTiaos=2,960 Defense=5,5")
        .Item("ID=20 LeiXing=1000 Effect=1,50,50;2,10,20")
        .Item("ID=21 LeiXing=1000 Effect=30,0,0 LiHeItems=1,1,1;2,2,5")
        .Item("ID=30 LeiXing=111 FuHuaTimeMax=60 LevelMax=5 EXPMax=10 NaiJiu=50")
        .Item("ID=40 LeiXing=9 NLevel=1 NStr=1 NVit=20 ZhuanShuID=3")
        .Item("ID=41 LeiXing=9 BangDingIDs=sample")
        .Item("ID=42 LeiXing=1000 GuoQiTime=5000")
        .Item("ID=600 LeiXing=600 XiangQianIDs=801;802;803;804")
        .Item("ID=12 LeiXing=101 TaoZhuangID=5")
        .Sets("ID AllTaoZhuangItemIds AllTaoZhuangCaiTiaos", "1\t11;12;13\t2,950;3,951");

    /// <summary>
    /// R_Add and R_Up hold one roll each because each affix row in Sheet has a single effect. The
    /// roll of 0 still yields the row's value, as its bounds are equal.
    /// </summary>
    private static AffixeData Saved(int id) => new() { ID = id, LV = 1, R_Add = [0], R_Up = [0] };

    /// <summary>
    /// The default durability of 0 breaks an item whose row has NaiJiu, such as item 1, but leaves
    /// one without it, such as item 40, usable.
    /// </summary>
    private static ItemsData Record(int id, int durability = 0, ItemQuality quality = ItemQuality.Noraml) =>
        new() { ID = id, SL = 1, NJ = durability, XYD = (int)quality, GSID = (int)ItemGuiShu.Player };

    /// <summary>
    /// Without a hero the item is judged against a default TestHero: level 1, profession 1 and 100
    /// in each attribute, with no set pieces worn.
    /// </summary>
    private static ItemClass Describe(ItemsData record, TestHero? hero = null, Action<ItemRules>? setUp = null)
    {
        // setUp has to run before the item is constructed, because the constructor already judges
        // the item, so a clock or account set later would be missed until the next rebuild.
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        setUp?.Invoke(rules);
        return new ItemClass(rules, record);
    }

    [Fact]
    public void A_weapon_shows_its_raised_damage_durability_requirements_range_speed_weight_and_affixes()
    {
        // Strength 15 is below the required 20, which turns that line red and sets IsNoUse, while
        // level 10 passes the required 5. Speed falls by 10%: 1.2 x 0.9 = 1.08. The Aff_Q affix is
        // listed before the Aff_H one.
        var record = Record(1, 30, ItemQuality.Magic);
        record.Aff_Q = [Saved(501)];
        record.Aff_H = [Saved(502)];
        var sword = Describe(record, new TestHero { Level = 10, Str = 15 });

        Assert.Equal(
        [
            "Item_SX_DanShouItem_SX_Damage_1: <color=#4169e0>15 - 30</color>",
            "Item_SX_NaiJiu: <color=#ffffff>30 / 40</color>",
            "Item_SX_NeedLevel: 5",
            "<color=#ff0000>Item_SX_NeedStr: 20</color>",
            "Item_SX_FanWei: 1.5",
            "ItemLeiXing_9 - Item_SX_Speed: <color=#4169e0>1.08</color>",
            "Item_SX_Weight: 3",
            "<color=#4169e0>+50% AffLeiXingName_5</color>",
            "<color=#4169e0>+10% AffLeiXingName_66</color>",
        ], sword.MiaoShu!);
        Assert.Equal(("ItemName_1", "ItemIcons/ItemIcon_1"), (sword.ItemName, sword.ItemSprite));
        Assert.True(sword.IsNoUse);
    }

    [Fact]
    public void An_armour_with_a_socketed_gem_shows_its_raised_defence_and_its_sockets()
    {
        // Gem 600 offers four affixes, and this armour takes the third, 803, so defence is 10 + 3
        // = 13. R_K = 100 with KongMax=2 gives two sockets.
        var record = Record(2, 20, ItemQuality.Kong);
        record.R_K = 100;
        record.XQ_Itms = [new ItemsData { ID = 600, SL = 1 }];
        var helmet = Describe(record);

        Assert.Equal(
        [
            "Item_SX_Defence: <color=#4169e0>13</color>",
            "Item_SX_NaiJiu: <color=#ffffff>20 / 20</color>",
            "<color=#4169e0>+3 AffLeiXingName_13</color>",
            "<color=#4169e0>Item_SX_Kong: 2</color>",
        ], helmet.MiaoShu!);
        // With a gem in place, the full name is the item's name key behind a prefix key.
        Assert.Equal("Text_XiangQianBaoWuItemName_2", helmet.ItemQuanMing);
    }

    [Fact]
    public void A_set_piece_shows_each_member_and_each_bonus_green_once_enough_pieces_are_worn()
    {
        // Two of the three pieces are worn. That meets the record's own unlock (TJ = 2, affix 960)
        // and the set's two-piece bonus 950, but not the three-piece bonus 951. The unlocked affix
        // appears twice: in blue among the active affixes, and in green with its condition.
        var hero = new TestHero();
        hero.SetPieces[1] = [11, 12];
        var record = Record(11, 0, ItemQuality.Sets);
        record.Aff_JS = [new JieSuoAffixeData { TJ = 2, Aff = Saved(960) }];
        var piece = Describe(record, hero);

        Assert.Equal(
        [
            "Item_SX_Defence: 5",
            "<color=#4169e0>+4 AffLeiXingName_320</color>",
            "",
            "<color=#00ff0c>+4 AffLeiXingName_320(2Text_Jian)</color>",
            "",
            "<color=#ecce94>[TaoZhuangName_1]</color>",
            "<color=#00ff0c>ItemName_11</color>",
            "<color=#00ff0c>ItemName_12</color>",
            "<color=#ff0000>ItemName_13</color>",
            "",
            "<color=#00ff0c>+10 AffLeiXingName_88(2Text_Jian)</color>",
            "<color=#ff0000>+10 AffLeiXingName_80(3Text_Jian)</color>",
            "",
        ], piece.MiaoShu!);
    }

    [Fact]
    public void A_set_piece_worn_alone_shows_its_unlock_and_bonuses_red()
    {
        // No set pieces are registered, so GetTaoZhuangShu returns null and all three members are
        // red. The blue active line is gone, which moves the unlock line up from index 3 to index
        // 2.
        var record = Record(11, 0, ItemQuality.Sets);
        record.Aff_JS = [new JieSuoAffixeData { TJ = 2, Aff = Saved(960) }];
        var lines = Describe(record).MiaoShu!;
        Assert.Equal("<color=#ff0000>+4 AffLeiXingName_320(2Text_Jian)</color>", lines[2]);
        Assert.Equal(3, lines.Count(l => l.StartsWith("<color=#ff0000>ItemName_", StringComparison.Ordinal)));
        Assert.DoesNotContain("<color=#4169e0>+4 AffLeiXingName_320</color>", lines);
    }

    [Fact]
    public void A_set_piece_whose_set_row_is_missing_shows_only_the_set_name()
    {
        // Item 12 names set 5, but Sheet only has a row for set 1, so no members or bonuses can be
        // listed.
        Assert.Equal(["", "<color=#ecce94>[TaoZhuangName_5]</color>"], Describe(Record(12)).MiaoShu!);
    }

    [Fact]
    public void Consumables_show_their_kind_their_effects_and_a_gift_boxs_contents()
    {
        // An effect with equal bounds prints one number (1,50,50 gives 50), different bounds print
        // a range (2,10,20 gives 10 ~ 20), and 30,0,0 prints no number. Gift contents follow the
        // same pattern, with 2,2,5 giving [2 - 5].
        Assert.Equal(["TX_XiaoHaoPin", "ItemXGName_1: 50", "ItemXGName_2: 10 ~ 20"], Describe(Record(20)).MiaoShu!);
        Assert.Equal(
            ["TX_XiaoHaoPin", "ItemXGName_30", "<color=#4169e0>ItemLiHeWuPin:\nItemName_1[1], ItemName_2[2 - 5]</color>"],
            Describe(Record(21)).MiaoShu!);
    }

    [Fact]
    public void An_egg_shows_only_its_hatching_progress_and_a_hatched_pet_its_growth_gender_and_satiety()
    {
        // 12.5 of 60 is still unhatched and prints as 12, without the fraction. The saved affix
        // stays out of the lines until the egg hatches.
        var egg = Record(30, 0, ItemQuality.Magic);
        egg.FH_Tim = 12.5f;
        egg.Aff_Q = [Saved(950)];
        var unhatched = Describe(egg);
        Assert.Equal(["TX_Dan", "Item_SX_FuHuaDu: 12/60"], unhatched.MiaoShu!);
        Assert.Equal("ItemName_30", unhatched.ItemName);

        // Hatching time equal to FuHuaTimeMax counts as hatched. The saved level 1 prints as 2,
        // one higher than stored, and durability 40 of 50 becomes the satiety line.
        var pet = Record(30, 40, ItemQuality.Magic);
        pet.FH_Tim = 60;
        pet.LV = 1;
        pet.EXP = 3;
        pet.XBID = 1;
        pet.Aff_Q = [Saved(950)];
        var hatched = Describe(pet);
        Assert.Equal(
        [
            "ChengZhang: 2 / 5",
            "EXP: 3 / 10",
            "Item_SX_XingBie: <color=#ff4f71>SW_XingBie_1</color>",
            "Item_SX_BaoFu: 40 / 50",
            "TX_ChongWu",
            "<color=#4169e0>+10 AffLeiXingName_88</color>",
        ], hatched.MiaoShu!);
        Assert.Equal(("ItemName_30_1", "ItemIcons/ItemIcon_30_1"), (hatched.ItemName, hatched.ItemSprite));
    }

    [Fact]
    public void A_broken_sword_shows_red_damage_and_durability_and_is_unusable()
    {
        // Level 10 and strength 20 both meet the requirements, so the zero durability alone makes
        // the sword unusable and drops its damage to 1 - 1.
        var sword = Describe(Record(1, 0), new TestHero { Level = 10, Str = 20 });
        Assert.Equal("Item_SX_DanShouItem_SX_Damage_1: <color=#ff0000>1 - 1</color>", sword.MiaoShu![0]);
        Assert.Equal("<color=#ff0000>Item_SX_NaiJiu: 0 / 40</color>", sword.MiaoShu[1]);
        Assert.True(sword.IsNoUse);
    }

    [Fact]
    public void Damage_without_any_raise_is_shown_plain_and_the_items_own_damage_shows_whoever_wears_it()
    {
        // Affix 503 raises damage by 0%, so the line carries no colour. The hero is too weak for
        // the sword, which reduces the Damage value to 1 - 1, yet the text keeps the item's own 10
        // - 20.
        var record = Record(1, 40, ItemQuality.Magic);
        record.Aff_Q = [Saved(503)];
        var sword = Describe(record, new TestHero { Level = 1, Str = 0 });
        Assert.True(sword.IsNoUse);
        Assert.Equal("Item_SX_DanShouItem_SX_Damage_1: 10 - 20", sword.MiaoShu![0]);
        Assert.Equal((1, 1), (sword.Damage.min, sword.Damage.max));
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    [InlineData(21, false)]
    public void Requirements_of_1_show_only_for_attributes_and_are_red_exactly_when_unmet(int vitality, bool red)
    {
        // The profession matches and strength is 100, so vitality alone decides: 19 fails, and
        // exactly 20 passes. NLevel=1 prints no line, but NStr=1 does.
        var item = Describe(Record(40), new TestHero { ZhiYe = 3, Vit = vitality });
        Assert.Equal(
        [
            "(ZhuanYong_3)",
            "Item_SX_NeedStr: 1",
            red ? "<color=#ff0000>Item_SX_NeedVit: 20</color>" : "Item_SX_NeedVit: 20",
        ], item.MiaoShu!);
        Assert.Equal(red, item.IsNoUse);
    }

    [Fact]
    public void An_item_rebuilt_for_the_companion_is_judged_and_described_against_the_companion()
    {
        // Both wearers share the profession, so only vitality separates them: 50 passes the
        // required 20 and 10 fails.
        var rules = RuleWorld.Make(Sheet(), hero: new TestHero { ZhiYe = 3, Vit = 50 });
        rules.Companion = new TestHero { ZhiYe = 3, Vit = 10 };
        var item = new ItemClass(rules, Record(40));
        Assert.False(item.IsNoUse);

        item.SetItem(isTongBan: true);
        Assert.True(item.IsNoUse);
        Assert.Equal("<color=#ff0000>Item_SX_NeedVit: 20</color>", item.MiaoShu![^1]);

        // Without the argument the item goes back to being judged against the hero.
        item.SetItem();
        Assert.Equal("Item_SX_NeedVit: 20", item.MiaoShu![^1]);
    }

    [Fact]
    public void A_class_exclusive_item_of_another_class_is_red_and_unusable()
    {
        // Vitality 100 meets the requirement of 20, so the profession mismatch alone makes the
        // item unusable.
        var item = Describe(Record(40), new TestHero { ZhiYe = 1 });
        Assert.Equal("<color=#ff0000>(ZhuanYong_3)</color>", item.MiaoShu![0]);
        Assert.True(item.IsNoUse);
    }

    [Fact]
    public void A_bound_item_of_another_account_keeps_the_lines_it_had()
    {
        // The lines are read once while the account matches the row's BangDingIDs. After the name
        // changes, the rebuild sets the flag but returns the very same list, which Assert.Same
        // checks by reference.
        var account = new TestAccount("sample");
        var item = Describe(Record(41), setUp: r => r.Account = account);
        Assert.NotNull(item.MiaoShu);
        var before = item.MiaoShu;
        Assert.False(item.IsNoUse);

        account.Name = "someone";
        item.SetItem();
        Assert.True(item.IsNoUse);
        Assert.Same(before, item.MiaoShu);

        // Here no matching account was set before construction, so there are no earlier lines to
        // keep and MiaoShu is null.
        Assert.Null(Describe(Record(41)).MiaoShu);
    }

    /// <summary>
    /// The item expires at 5000 ms, which TestClock writes as five seconds past the 1970 epoch in
    /// UTC. At 4000 it is still valid and at 6000 it has expired; a clock at -1 also counts as
    /// expired, although -1 is below 5000.
    /// </summary>
    [Theory]
    [InlineData(-1, "<color=#ff0000>Text_YiGuoQi</color>", true)]
    [InlineData(6000, "<color=#ff0000>Text_YiGuoQi</color>", true)]
    [InlineData(4000, "<color=#4169e0>Text_GuoQiTime: 1970/1/1 0:0:5</color>", false)]
    public void An_expiring_item_shows_its_date_or_that_it_expired(long now, string line, bool unusable)
    {
        var item = Describe(Record(42), setUp: r => r.Clock = new TestClock(now));
        Assert.Equal([line, "TX_XiaoHaoPin"], item.MiaoShu!);
        Assert.Equal(unusable, item.IsNoUse);
    }

    [Fact]
    public void A_gem_lists_the_affix_it_offers_for_each_socket_kind()
    {
        // The position in XiangQianIDs picks the socket kind: 801 goes with ZBText_0 and 804 with
        // ZBText_3.
        var gem = Describe(Record(600));
        Assert.Equal(
        [
            "TX_KeXiangQian",
            "ZBText_0: +7 AffLeiXingName_4",
            "ZBText_1: +2 AffLeiXingName_63",
            "ZBText_2: +3 AffLeiXingName_13",
            "ZBText_3: +4 AffLeiXingName_82",
        ], gem.MiaoShu!);
    }

    [Theory]
    // The hero's level and strength after the item's rebuild (which saw level 4 and strength 30 against
    // level 5 and strength 20) and before the first read of its lines; then the flag and the red lines
    // after a new look.
    [InlineData(4, 30, true, true, false)]
    [InlineData(6, 30, false, false, false)] // a level-up
    [InlineData(4, 10, true, true, true)]    // strength lost
    [InlineData(6, 10, true, false, true)]
    public void The_lines_and_the_no_use_flag_come_from_the_same_look_at_the_wearer(
        int level, int str, bool noUseAfter, bool levelRedAfter, bool strRedAfter)
    {
        // Durability is 30 of 40, so only level and strength can affect the flag.
        var hero = new TestHero { Level = 4, Str = 30 };
        var sword = Describe(Record(1, 30), hero);

        (hero.Level, hero.Str) = (level, str);

        // Read now, the lines say what the flag says: the level was short, the strength was not.
        Assert.True(sword.IsNoUse);
        // All four cases expect the same answer here, even the one where the hero has already
        // reached level 6, since the lines must match the look taken at construction.
        Assert.Equal(["Item_SX_NeedLevel"], RedRequirements(sword));

        // The next decision looks again, and the lines follow it.
        Assert.Equal(noUseAfter, sword.GetNoUse(false));
        // GetNoUse replaced the earlier look, so the lines have to be read again. With level 6 and
        // strength 10 the red moves from the level line to the strength line.
        Assert.Equal(levelRedAfter, RedRequirements(sword).Contains("Item_SX_NeedLevel"));
        Assert.Equal(strRedAfter, RedRequirements(sword).Contains("Item_SX_NeedStr"));
    }

    [Fact]
    public void The_set_lines_show_the_pieces_the_rebuild_saw()
    {
        var hero = new TestHero();
        hero.SetPieces[1] = [11];
        var coat = Describe(Record(11, 0, ItemQuality.Sets), hero);

        // The second piece goes on after the rebuild but before the lines are first read, so lines
        // that asked the hero at reading time would wrongly show it green.
        hero.SetPieces[1] = [11, 12];

        Assert.Contains("<color=#ff0000>ItemName_12</color>", coat.MiaoShu!);
        coat.SetItem();
        Assert.Contains("<color=#00ff0c>ItemName_12</color>", coat.MiaoShu!);
    }

    /// <summary>The requirement keys a description shows in red.</summary>
    private static string[] RedRequirements(ItemClass item) =>
        [.. item.MiaoShu!.Where(l => l.StartsWith("<color=#ff0000>Item_SX_Need", StringComparison.Ordinal)).Select(l => l[15..l.IndexOf(':')])];
}
