/*
 * Checks how quality decides an item's affixes and how its sockets are counted, filled, read and
 * emptied. New items get their affix groups and socket roll on creation; saved ones bring both in
 * their record. XiangQianBaoWu puts a gem, rune or jewel into XQ_Itms and may form a rune word in
 * Aff_MY, SetItem turns those contents into totals, and ZhaiChuWuPin takes them out again. The
 * test hero records the statistics and decides whether a gem counts as held.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Items;

public class ItemSocketTests
{
    /// <summary>
    /// Affixes and items have separate id spaces, so affix 601 and item 601 are unrelated.
    /// ZuoYongLeiXings limits an affix to item kinds: kind 9 can draw two prefixes and two suffixes
    /// here, kind 100 only one of each. The first rune word needs 701, 702, 703 in kind 9 or 5; the
    /// second needs only 701, in kind 9.
    /// </summary>
    private static RuleTables Sheet() => new RuleTables()
        .Affix("ID=20000 ZhuiID=9 AddConust=AddDamage,Add,AB,1,1,0")
        .Affix("ID=20100 ZhuiID=9 AddConust=AddMinDamage,Add,AB,1,1,0")
        .Affix("ID=20101 ZhuiID=9 AddConust=AddMaxDamage,Add,AB,1,1,0")
        .Affix("ID=20102 ZhuiID=9 AddConust=AddAttackRating,Add,AB,1,1,0")
        .Affix("ID=601 ZhuiID=0 AddConust=AddHP,Add,AB,10,10,0 ZuoYongLeiXings=9;300 XiYouDuMin=5")
        .Affix("ID=602 ZhuiID=0 AddConust=AddMana,Add,AB,10,10,0 ZuoYongLeiXings=9 XiYouDuMin=5")
        .Affix("ID=603 ZhuiID=0 AddConust=AddDefense,Add,AB,10,10,0 ZuoYongLeiXings=100 XiYouDuMin=5")
        .Affix("ID=701 ZhuiID=1 AddConust=AddStr,Add,AB,5,5,0 ZuoYongLeiXings=9;300 XiYouDuMin=5")
        .Affix("ID=702 ZhuiID=1 AddConust=AddDex,Add,AB,5,5,0 ZuoYongLeiXings=9 XiYouDuMin=5")
        .Affix("ID=703 ZhuiID=1 AddConust=AddVit,Add,AB,5,5,0 ZuoYongLeiXings=100 XiYouDuMin=5")
        .Affix("ID=31 ZhuiID=-2 AddConust=AddEne,Add,AB,1,1,0 ZuoYongLeiXings=13")
        .Affix("ID=41 ZhuiID=-3 AddConust=AddMana,Add,AB,1,1,0 ZuoYongLeiXings=13")
        .Affix("ID=801 ZhuiID=9 AddConust=AddDamage,Add,AB,1,100,0")
        .Affix("ID=802 ZhuiID=9 AddConust=AddBlock,Add,AB,2,2,0")
        .Affix("ID=803 ZhuiID=9 AddConust=AddDefense,Add,AB,3,3,0")
        .Affix("ID=804 ZhuiID=9 AddConust=AddHP,Add,AB,4,4,0")
        .Affix("ID=805 ZhuiID=9 AddConust=AddSockets,Add,AB,2,2,0")
        .Affix("ID=900 ZhuiID=9 AddConust=AddSkillLevels_All,Add,AB,1,1,0")
        .Affix("ID=910 ZhuiID=9 AddConust=TakeDamage,Take,AB,5,5,0")
        .Affix("ID=960 ZhuiID=9 AddConust=AddVit,Add,AB,4,4,0")
        .Item("ID=1 LeiXing=9 KongMax=3 NaiJiu=20 ZiDaiCiTiaos=910,1 Qlevel=5")
        .Item("ID=2 LeiXing=9 KongMax=0 NaiJiu=20")
        .Item("ID=3 LeiXing=100 KongMax=3 NaiJiu=20 Qlevel=5")
        .Item("ID=5 LeiXing=9 XiYouDu=7 TaoZhuangID=1 TaoZhuangCaiTiaos=2,960")
        .Item("ID=6 LeiXing=9 KongMax=1 NaiJiu=20")
        .Item("ID=7 LeiXing=9 KongMax=4 NaiJiu=20 ZiDaiCiTiaos=805,1")
        .Item("ID=13 LeiXing=13 ZhuanShuID=2 Qlevel=5")
        .Item("ID=300 LeiXing=300 Qlevel=5")
        .Item("ID=600 LeiXing=600 XiangQianIDs=801;802;803;804")
        .Item("ID=601 LeiXing=600 XiangQianIDs=801;802;803;804 NLevel=99")
        .Item("ID=701 LeiXing=700 XiangQianIDs=801;802;803;804")
        .Item("ID=702 LeiXing=700 XiangQianIDs=801;802;803;804")
        .Item("ID=703 LeiXing=700 XiangQianIDs=801;802;803;804")
        .Item("ID=602 LeiXing=600 XiangQianIDs=801;802")
        .RuneWords("ID LeiXingID CiTiaoID", "701#702#703\t9;5\t900", "701\t9\t900");

    /// <summary>
    /// Creates the item by its rules, random draws included, unlike Socketed below, which loads a
    /// record with chosen values.
    /// </summary>
    private static ItemClass New(ItemRules rules, int id, ItemQuality quality) => new(rules, id, quality, ItemGuiShu.Player, 1);

    /// <summary>A socketed item as saved, with its socket roll set and full durability.</summary>
    private static ItemClass Socketed(ItemRules rules, int id, int socketRoll, ItemQuality quality = ItemQuality.Kong, List<ItemsData>? socketed = null) =>
        new(rules, new ItemsData { ID = id, SL = 1, NJ = 20, GSID = (int)ItemGuiShu.Player, XYD = (int)quality, R_K = socketRoll, XQ_Itms = socketed });

    [Fact]
    public void The_quality_decides_the_affix_groups_of_a_new_item()
    {
        // The random numbers are not scripted here, so the checks below use ranges wherever a draw
        // decides.
        var rules = RuleWorld.Make(Sheet());
        // A low-quality item gets the fixed base affix 20000 and loses the row's own affix 910,
        // which the normal item below keeps.
        var low = New(rules, 1, ItemQuality.Low).ItemsData;
        Assert.Equal([20000], low.Aff_JB!.Select(a => a.ID));
        Assert.Null(low.Aff_GJ);

        var normal = New(rules, 1, ItemQuality.Noraml).ItemsData;
        Assert.Equal([910], normal.Aff_GJ!.Select(a => a.ID));
        Assert.Null(normal.Aff_JB);

        var superior = New(rules, 1, ItemQuality.Superior).ItemsData;
        Assert.Equal([910], superior.Aff_GJ!.Select(a => a.ID));
        // Superior keeps the row's own affix and adds exactly one of the three base affixes 20100
        // to 20102.
        Assert.InRange(Assert.Single(superior.Aff_JB!).ID, 20100, 20102);

        var magic = New(rules, 1, ItemQuality.Magic);
        Assert.Equal(ItemQuality.Magic, magic.ItemQualityEnum);
        // Magic means one or two affixes in total: a prefix, a suffix or both.
        Assert.InRange(magic.ItemsData.Aff_Q!.Count + magic.ItemsData.Aff_H!.Count, 1, 2);

        // Row 5 fixes the set quality itself. Its "2,960" becomes an unlock entry: two pieces
        // worn, then affix 960.
        var set = New(rules, 5, ItemQuality.Noraml).ItemsData;
        var unlock = Assert.Single(set.Aff_JS!);
        Assert.Equal((2, 960), (unlock.TJ, unlock.Aff!.ID));
    }

    [Fact]
    public void A_rare_roll_that_finds_only_two_affixes_becomes_magic()
    {
        // The helmet kind can draw only prefix 603 and suffix 703, two affixes at most, which is
        // too few for a rare item.
        var rules = RuleWorld.Make(Sheet(), new TestRandom().Ints(0, 0, 0, 3));
        var helmet = New(rules, 3, ItemQuality.Rare);
        Assert.Equal(ItemQuality.Magic, helmet.ItemQualityEnum);
        Assert.Equal([603], helmet.ItemsData.Aff_Q!.Select(a => a.ID));
        Assert.Equal([703], helmet.ItemsData.Aff_H!.Select(a => a.ID));

        // The same script on the sword, which has four affixes to draw from, so the lower quality
        // above comes from the small choice and not from the numbers.
        rules = RuleWorld.Make(Sheet(), new TestRandom().Ints(0, 0, 0, 3));
        Assert.Equal(ItemQuality.Rare, New(rules, 1, ItemQuality.Rare).ItemQualityEnum);
    }

    [Fact]
    public void A_socketed_quality_rolls_sockets_only_when_the_row_has_some()
    {
        // The last scripted integer is stored unchanged as the socket roll R_K.
        var rules = RuleWorld.Make(Sheet(), new TestRandom().Ints(0, 0, 0, 0, 0, 50).Floats(0.5f));
        var sword = New(rules, 1, ItemQuality.Kong);
        Assert.Equal((ItemQuality.Kong, 50), (sword.ItemQualityEnum, sword.ItemsData.R_K));

        rules = RuleWorld.Make(Sheet(), new TestRandom().Ints(0, 0, 0, 0, 0, 10).Floats(0.8f));
        Assert.Equal(10, New(rules, 1, ItemQuality.Kong).ItemsData.R_K);

        // Row 2 allows no sockets, so the socketed quality falls back to normal and the roll stays
        // 0.
        var plain = New(RuleWorld.Make(Sheet()), 2, ItemQuality.Kong);
        Assert.Equal((ItemQuality.Noraml, 0), (plain.ItemQualityEnum, plain.ItemsData.R_K));
    }

    /// <summary>
    /// The float decides whether exclusive affixes are drawn at all: 0.4 falls in the half that
    /// draws them and 0.6 in the other.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 2)]
    [InlineData(0.6f, 0)]
    public void A_class_exclusive_item_draws_exclusive_affixes_in_half_the_cases(float roll, int drawn)
    {
        var rules = RuleWorld.Make(Sheet(), new TestRandom().Ints(0, 0, 0, 1, 1).Floats(roll));
        var staff = New(rules, 13, ItemQuality.Magic).ItemsData;
        // The list may be null when nothing was drawn, which counts as zero here.
        Assert.Equal(drawn, staff.Aff_ZS?.Count ?? 0);
        if (drawn > 0)
        {
            // Affixes 31 and 41 belong to different groups, -2 and -3 in ZhuiID, so one comes from
            // each.
            Assert.Equal([31, 41], staff.Aff_ZS!.Select(a => a.ID));
        }
    }

    /// <summary>
    /// The results fit the row's maximum times the roll in percent, rounded down but at least 1: 3
    /// x 50 % = 1.5 gives 1, 3 x 67 % = 2.01 gives 2, and 3 x 10 % = 0.3 still gives 1. A maximum
    /// of 0 stays 0 even at a full roll.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 1)]
    [InlineData(3, 50, 1)]
    [InlineData(3, 67, 2)]
    [InlineData(3, 100, 3)]
    [InlineData(6, 1, 1)]
    [InlineData(6, 100, 1)]
    [InlineData(2, 100, 0)]
    public void The_socket_count_comes_from_the_socket_roll(int id, int roll, int sockets)
    {
        Assert.Equal(sockets, Socketed(RuleWorld.Make(Sheet()), id, roll).KongConst);
    }

    [Fact]
    public void Without_a_socket_roll_the_socket_affix_gives_the_sockets()
    {
        var rules = RuleWorld.Make(Sheet());
        // R_K is left at 0, so the two sockets come from affix 805 and not from the row's maximum
        // of 4.
        var record = new ItemsData { ID = 7, SL = 1, NJ = 20, XYD = (int)ItemQuality.Magic, Aff_GJ = [new AffixeData { ID = 805, LV = 1, R_Add = [0], R_Up = [0] }] };
        Assert.Equal(2, new ItemClass(rules, record).KongConst);
    }

    [Fact]
    public void Socketing_is_refused_without_sockets_when_full_for_unusable_or_foreign_gems_and_non_gems()
    {
        var hero = new TestHero();
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        var gem = New(rules, 600, ItemQuality.Noraml);
        // An answer of 0 means that nothing was socketed. The refusals here are, in order: no
        // sockets, a gem asking for level 99, and an item that is no gem.
        Assert.Equal(0, Socketed(rules, 2, 100).XiangQianBaoWu(gem));
        Assert.Equal(0, Socketed(rules, 1, 100).XiangQianBaoWu(New(rules, 601, ItemQuality.Noraml)));
        Assert.Equal(0, Socketed(rules, 1, 100).XiangQianBaoWu(New(rules, 2, ItemQuality.Noraml)));
        // Row 6 has one socket and it is taken, so the item reports 1, for full.
        var full = Socketed(rules, 6, 100, socketed: [new ItemsData { ID = 600, SL = 1 }]);
        Assert.Equal(1, full.IsKeXiangQian());
        Assert.Equal(0, full.XiangQianBaoWu(gem));

        // From here on the hero no longer holds the gem, so an otherwise valid socketing is
        // refused too.
        hero.HoldsEverything = false;
        var target = Socketed(rules, 1, 100);
        Assert.Equal(0, target.XiangQianBaoWu(gem));
        // A refusal must not even create the list of socketed items, and none of the refusals
        // above may count in the statistics.
        Assert.Null(target.ItemsData.XQ_Itms);
        Assert.Empty(hero.Counters);
    }

    [Fact]
    public void A_gem_goes_in_as_a_fresh_copy_a_jewel_with_its_own_record_and_the_item_locks()
    {
        var hero = new TestHero();
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        var target = Socketed(rules, 1, 100);
        // The states of IsKeXiangQian are 0 for a free socket, 1 for full, and -1 for an item
        // without sockets, as checked at the end.
        Assert.Equal(0, target.IsKeXiangQian());
        var gem = New(rules, 600, ItemQuality.Noraml);
        var jewel = New(rules, 300, ItemQuality.Magic);

        Assert.Equal(1, target.XiangQianBaoWu(gem));
        Assert.Equal(1, target.XiangQianBaoWu(jewel));
        var inside = target.ItemsData.XQ_Itms!;
        // The gem's own record stays out of the item, so later changes to that gem or its stack
        // cannot reach the socket.
        Assert.NotSame(gem.ItemsData, inside[0]);
        Assert.Equal((600, (int)ItemQuality.Noraml, (int)ItemGuiShu.Player), (inside[0].ID, inside[0].XYD, inside[0].GSID));
        // A jewel has rolled affixes of its own, which a fresh copy would lose, so its record
        // moves in as it is.
        Assert.Same(jewel.ItemsData, inside[1]);
        Assert.True(target.ItemIsSuo);
        Assert.Equal(2, hero.Counters[PlayerTongJiLeiXing.XiangQianCiShu]);
        Assert.Equal(-1, Socketed(rules, 2, 0).IsKeXiangQian());
    }

    /// <summary>
    /// The answers are per rune: 1 for placed, 2 for placed and completing a rune word. Each
    /// failing case changes one condition of the first one: the order, the item kind or the
    /// quality.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 701, 702, 703 }, ItemQuality.Kong, new[] { 1, 1, 2 })]
    [InlineData(1, new[] { 703, 702, 701 }, ItemQuality.Kong, new[] { 1, 1, 1 })] // another order spells nothing
    [InlineData(3, new[] { 701, 702, 703 }, ItemQuality.Kong, new[] { 1, 1, 1 })] // a kind the rune word does not list
    [InlineData(1, new[] { 701, 702, 703 }, ItemQuality.Magic, new[] { 1, 1, 1 })] // only a socketed-quality item
    public void Filling_the_last_socket_with_the_runes_in_order_forms_the_rune_word(int id, int[] runes, ItemQuality quality, int[] results)
    {
        var hero = new TestHero();
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        var target = Socketed(rules, id, 100, quality, socketed: []);
        // ToArray runs the socketing once and in order. Left lazy, the query would socket runes
        // again whenever it was read.
        var answers = runes.Select(r => target.XiangQianBaoWu(New(rules, r, ItemQuality.Noraml))).ToArray();

        Assert.Equal(results, answers);
        bool formed = results[^1] == 2;
        // The formed word is stored in the record as affix 900, so it can be saved; otherwise the
        // field stays null.
        Assert.Equal(formed ? 900 : (int?)null, target.ItemsData.Aff_MY?.ID);
        Assert.Equal(formed ? 1 : 0, hero.Counters.GetValueOrDefault(PlayerTongJiLeiXing.HeCheng_FWZY));
        if (formed)
        {
            // Rebuilds the item from its record to show that the stored word is enough to give the
            // name and the totals.
            target.SetItem();
            Assert.Equal("GZMY_900", target.CiZhuiName);
            // The rune word replaces what the runes would give one by one: its skill bonus is the
            // only total and the list of socket affixes is null.
            Assert.Equal([AffixesLeiXing.AddSkillLevels_All], target.MagicDic.Keys);
            Assert.Null(target.ItemAffixes_XiangQianWu);
        }
    }

    [Fact]
    public void A_one_socket_rune_word_forms_alike_for_a_fresh_and_a_reloaded_item()
    {
        var rules = RuleWorld.Make(Sheet());
        // A fresh item has no socket list yet, while a reloaded one may have an empty list. Both
        // must count as no runes placed, or the single rune would not complete the word.
        Assert.Equal(2, Socketed(rules, 6, 100).XiangQianBaoWu(New(rules, 701, ItemQuality.Noraml)));
        Assert.Equal(2, Socketed(rules, 6, 100, socketed: []).XiangQianBaoWu(New(rules, 701, ItemQuality.Noraml)));
    }

    [Theory]
    [InlineData(1, AffixesLeiXing.AddDamage)] // a weapon takes the first socket affix
    [InlineData(3, AffixesLeiXing.AddDefense)] // a helmet the third
    public void A_socketed_gem_adds_the_socket_affix_of_the_items_socket_kind(int id, AffixesLeiXing kind)
    {
        var rules = RuleWorld.Make(Sheet());
        // The gem offers affixes 801 to 804 by position, and the item's kind picks the position:
        // the weapon reads 801, damage, and the helmet 803, defence.
        var item = Socketed(rules, id, 100, socketed: [new ItemsData { ID = 600, SL = 1 }]);
        var listed = Assert.Single(item.ItemAffixes_XiangQianWu!);
        Assert.Equal(kind, listed.Magics[0].AffLeiXing);
        Assert.NotNull(item.GetMagic(kind));
        Assert.Equal("Text_XiangQianBaoWu", item.CiZhuiName);
    }

    [Fact]
    public void A_gem_that_offers_no_affix_for_the_items_socket_kind_adds_nothing()
    {
        var rules = RuleWorld.Make(Sheet());
        // Gem 602 offers only two affixes and the helmet would read the third. That must yield an
        // empty list, not an error or another position's affix.
        var helmet = Socketed(rules, 3, 100, socketed: [new ItemsData { ID = 602, SL = 1 }]);
        Assert.Empty(helmet.ItemAffixes_XiangQianWu!);
        Assert.Empty(helmet.MagicDic);
        // The same gem works in a weapon, so the gem itself is valid and only the missing position
        // leaves the helmet without a bonus.
        Assert.NotNull(Socketed(rules, 1, 100, socketed: [new ItemsData { ID = 602, SL = 1 }]).GetMagic(AffixesLeiXing.AddDamage));
    }

    [Fact]
    public void Each_rebuild_rolls_the_gems_socket_affix_anew()
    {
        var rules = RuleWorld.Make(Sheet());
        var item = Socketed(rules, 1, 100, socketed: [new ItemsData { ID = 600, SL = 1 }]);
        var values = new HashSet<int>();
        // Affix 801 ranges from 1 to 100, so ten rebuilds giving one and the same value would be
        // very unlikely. The bonus of a gem is therefore not stable across SetItem calls.
        for (int i = 0; i < 10; i++)
        {
            item.SetItem();
            values.Add(item.GetMagic(AffixesLeiXing.AddDamage)!.AddConust);
        }

        Assert.True(values.Count > 1);
        // A gem lists all four affixes it can offer, whatever item it may go into; an item that is
        // no gem has null here.
        Assert.Equal(4, New(rules, 600, ItemQuality.Noraml).XiangQianAffs!.Count);
        Assert.Null(New(rules, 1, ItemQuality.Noraml).XiangQianAffs);
    }

    [Fact]
    public void A_socketed_jewel_lends_its_totals_and_its_first_prefix_and_suffix()
    {
        var rules = RuleWorld.Make(Sheet());
        // The affixes stand in the jewel's own record, so unlike a gem's they do not depend on the
        // kind of item around it.
        var jewel = new ItemsData
        {
            ID = 300, SL = 1, XYD = (int)ItemQuality.Magic,
            Aff_Q = [new AffixeData { ID = 601, LV = 1, R_Add = [0], R_Up = [0] }],
            Aff_H = [new AffixeData { ID = 701, LV = 1, R_Add = [0], R_Up = [0] }],
        };
        var item = Socketed(rules, 1, 100, socketed: [jewel]);
        Assert.Equal([601, 701], item.ItemAffixes_XiangQianWu!.Select(a => a.AffID));
        // Both totals are the affixes' fixed values, 10 life and 5 strength, passed on in full.
        Assert.Equal((10, 5), (item.GetMagic(AffixesLeiXing.AddHP)!.AddConust, item.GetMagic(AffixesLeiXing.AddStr)!.AddConust));
    }

    [Fact]
    public void Emptying_the_sockets_gives_back_the_jewel_itself_and_fresh_gems_and_ends_the_rune_word()
    {
        var hero = new TestHero();
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        var jewel = new ItemsData { ID = 300, SL = 1, XYD = (int)ItemQuality.Magic, Aff_Q = [new AffixeData { ID = 601, LV = 1, R_Add = [0], R_Up = [0] }] };
        // The damage roll of 77 marks this record as a particular one, although a rune is handed
        // back as a newly made item.
        var rune = new ItemsData { ID = 701, SL = 1, XYD = (int)ItemQuality.Noraml, R_DmgMN = 77 };
        var item = Socketed(rules, 1, 100, socketed: [jewel, rune]);
        // Set by hand, because a jewel and a rune spell no rune word; the emptying has to clear it
        // all the same.
        item.ItemsData.Aff_MY = new AffixeData { ID = 900, LV = 1, R_Add = [0], R_Up = [0] };

        var removed = item.ZhaiChuWuPin()!;
        // The jewel returns with its old record, so the affixes it was rolled with survive, and it
        // works as a full item again.
        Assert.Same(jewel, removed[0].ItemsData);
        Assert.NotNull(removed[0].GetMagic(AffixesLeiXing.AddHP));
        Assert.Equal((701, ItemQuality.Noraml, ItemGuiShu.Player), (removed[1].ItemID, removed[1].ItemQualityEnum, removed[1].GuiShu));
        Assert.NotSame(rune, removed[1].ItemsData);
        // Null and not an empty list, the same state as an item that was never socketed.
        Assert.Null(item.ItemsData.XQ_Itms);
        Assert.Null(item.ItemsData.Aff_MY);
        // The socket roll stays, so the item keeps its sockets and can be filled again.
        Assert.Equal(100, item.ItemsData.R_K);
        // Counted once per emptying, not once per item taken out.
        Assert.Equal(1, hero.Counters[PlayerTongJiLeiXing.FenLiCiShu]);
        // With nothing left to remove the answer is null, so callers have to check it before using
        // the list.
        Assert.Null(item.ZhaiChuWuPin());
    }
}
