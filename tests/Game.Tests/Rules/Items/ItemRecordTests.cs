/*
 * Checks how ItemClass wraps a saved ItemsData record and derives totals, names and colour from
 * it. The item keeps the record itself, not a copy, and SetItem rebuilds the derived values from
 * whatever the record, the tables and the hero's worn set pieces say at that moment. The tests
 * therefore change the record or the hero, call SetItem, and read MagicDic, GetMagic and the affix
 * lists again. A record whose row is missing is the exception: the item is inert and must leave
 * its record untouched.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Items;

public class ItemRecordTests
{
    /// <summary>
    /// Affix ranges are kept narrow so totals can be worked out by hand. Only affix 601 has a real
    /// range, 10 to 20, so it is the one that shows a changed roll.
    /// </summary>
    private static RuleTables Sheet() => new RuleTables()
        .Affix("ID=20000 ZhuiID=9 AddConust=AddDamage,Add,AB,1,1,0")
        .Affix("ID=601 ZhuiID=0 AddConust=AddHP,Add,AB,10,20,0 ZuoYongLeiXings=9")
        .Affix("ID=602 ZhuiID=0 AddConust=AddHP,Add,AB,5,5,0 ZuoYongLeiXings=9")
        .Affix("ID=701 ZhuiID=1 AddConust=AddStr,Add,AB,3,3,0 ZuoYongLeiXings=9")
        .Affix("ID=801 ZhuiID=9 AddConust=AddMana,Add,AB,7,7,0")
        .Affix("ID=960 ZhuiID=9 AddConust=AddVit,Add,AB,4,4,0")
        .Item("ID=1 LeiXing=9 NaiJiu=20 CounstMax=1 Damage_Max=5 Damage_Max_1=5")
        .Item("ID=2 LeiXing=111 FuHuaTimeMax=60")
        .Item("ID=3 LeiXing=9 TaoZhuangID=4");

    /// <summary>
    /// Gives one roll for the affix's single effect; rollAdd is the percentage of the way from the
    /// effect's minimum to its maximum.
    /// </summary>
    private static AffixeData Saved(int id, int rollAdd = 0) => new() { ID = id, LV = 1, R_Add = [rollAdd], R_Up = [0] };

    [Theory]
    // what changes in the saved affix between two rebuilds → the item's HP total after the second
    [InlineData("nothing", 15)]        // 10 + (20 - 10) x 50 %
    [InlineData("roll", 20)]           // the roll rises to 100
    [InlineData("record", 5)]          // a new record of the other affix takes its place
    [InlineData("id", 5)]              // the same record now names the other affix
    [InlineData("rolls list", 10)]     // the same record gets a new rolls list with a roll of 0
    public void A_rebuild_follows_the_saved_affixes_as_they_read_now(string change, int hp)
    {
        var rules = RuleWorld.Make(Sheet());
        var affix = Saved(601, 50);
        var record = new ItemsData { ID = 1, SL = 1, NJ = 20, GSID = (int)ItemGuiShu.Player, XYD = (int)ItemQuality.Rare, Aff_Q = [affix] };
        var item = new ItemClass(rules, record);
        // The starting total has to be right first, or the "nothing" case could not tell a stable
        // rebuild from a wrong one.
        Assert.Equal(15, item.GetMagic(AffixesLeiXing.AddHP)!.AddConust);

        // "nothing" has no case here on purpose: it rebuilds from an unchanged record.
        switch (change)
        {
            case "roll":
                affix.R_Add![0] = 100;
                break;
            case "record":
                record.Aff_Q[0] = Saved(602);
                break;
            case "id":
                affix.ID = 602;
                break;
            case "rolls list":
                affix.R_Add = [0];
                break;
        }

        item.SetItem();

        Assert.Equal(hp, item.GetMagic(AffixesLeiXing.AddHP)!.AddConust);
        // The total and the listed affix have to agree, and a single entry shows that a rebuild
        // replaces the list instead of adding to it.
        Assert.Equal(hp, Assert.Single(item.ItemAffixes_Q!).Magics.Single().AddConust);
    }

    [Fact]
    public void A_saved_item_whose_row_is_missing_survives_a_load_and_every_change_unchanged()
    {
        // Fills the record widely, nested items and affixes included, so that a field lost or
        // reset by any call below shows up in the saved text.
        var record = new ItemsData
        {
            ID = 31337, ZDNam = "Heirloom", Suo = true, GSID = (int)ItemGuiShu.Player, XYD = (int)ItemQuality.Rare,
            SL = 4, R_DmgMN = 9, NJ = 12, R_K = 40, FH_Tim = 3.5f, LV = 2, EXP = 6,
            XQ_Itms = [new ItemsData { ID = 701, SL = 1 }], Aff_Q = [Saved(601, 50)], Aff_MY = Saved(900),
            Aff_JS = [new JieSuoAffixeData { TJ = 2, Aff = Saved(960) }], CZR = [new ChengZhang { ID = 1, R = 7 }],
        };
        // Taken before the item is built, so changes made by the constructor itself are caught
        // too.
        string before = SaveJson.ToText(record);
        // An item sheet that failed to load reads like one that lacks every row.
        var rules = RuleWorld.Make(new RuleTables());
        var item = new ItemClass(rules, record);

        Assert.Same(record, item.ItemsData);
        Assert.True(item.IsUnknown);
        Assert.True(item.IsNoUse);
        // The whole amount comes back, meaning that nothing was added to the stack of 4.
        Assert.Equal(3, item.AddConust(3));
        item.RemoveConust(1);
        item.RemoveNaiJiu();
        item.NaiJiuHalf();
        item.AddNaiJiu(5);
        item.SetSuo();
        item.SetName("x");
        item.SetGuiShu(ItemGuiShu.World);
        item.SetItem();
        item.AddFuHua(100);
        item.SetFuHua(true);
        item.AddEXP(50);
        item.MeiMiaoUpDate();
        // The record does hold a socketed item, but it stays there; handing it out would take it
        // from a save that cannot be interpreted.
        Assert.Null(item.ZhaiChuWuPin());
        Assert.Equal(-1, item.HuiFuNaiJiu());

        Assert.Equal(before, SaveJson.ToText(record));
        Assert.Equal(31337, item.ItemID);
    }

    [Fact]
    public void A_loaded_item_keeps_its_record_and_rebuilds_the_same_totals_from_it()
    {
        var record = new ItemsData { ID = 1, SL = 1, NJ = 20, XYD = (int)ItemQuality.Magic, Aff_Q = [Saved(601, 50)], Aff_H = [Saved(701)] };
        var rules = RuleWorld.Make(Sheet());
        var item = new ItemClass(rules, record);
        Assert.Same(record, item.ItemsData);

        // Copied to a list before the rebuild, because a lazy query would read the rebuilt totals
        // and compare them with themselves.
        var first = item.MagicDic.Select(e => (e.Key, e.Value.AddConust)).ToList();
        item.SetItem();
        Assert.Equal(first, item.MagicDic.Select(e => (e.Key, e.Value.AddConust)).ToList());
        Assert.Equal([(AffixesLeiXing.AddHP, 15), (AffixesLeiXing.AddStr, 3)], first);
        Assert.Equal("PrefixesName_601SuffixesName_701", item.CiZhuiName);
        Assert.Equal("PrefixesName_601SuffixesName_701ItemName_1", item.ItemQuanMing);
    }

    [Fact]
    public void The_first_effect_of_a_kind_is_copied_into_the_totals_so_merging_never_changes_the_affix()
    {
        // Both affixes raise life, with 10 and 5 at a roll of 0, so they merge into a total of 15.
        // If the total shared the first affix's effect object, that affix would read 15 instead of
        // 10.
        var record = new ItemsData { ID = 1, SL = 1, NJ = 20, XYD = (int)ItemQuality.Rare, Aff_Q = [Saved(601), Saved(602)] };
        var item = new ItemClass(RuleWorld.Make(Sheet()), record);

        Assert.Equal(15, item.GetMagic(AffixesLeiXing.AddHP)!.AddConust);
        Assert.Equal([10, 5], item.ItemAffixes_Q!.Select(a => a.Magics[0].AddConust));
        item.SetItem();
        Assert.Equal(15, item.GetMagic(AffixesLeiXing.AddHP)!.AddConust);
    }

    [Theory]
    [InlineData(ItemQuality.Low, "AffName_20000")]
    [InlineData(ItemQuality.Superior, "AffName_20000")]
    [InlineData(ItemQuality.Magic, "PrefixesName_601")]
    [InlineData(ItemQuality.Crafted, "")]
    [InlineData(ItemQuality.Sets, "")]
    [InlineData(ItemQuality.Unique, "")]
    [InlineData(ItemQuality.Kong, "")]
    public void The_name_part_follows_the_quality(ItemQuality quality, string name)
    {
        // The record carries a base affix and a prefix at once, so the quality alone decides which
        // of them, if any, gives the name.
        var record = new ItemsData { ID = 1, SL = 1, NJ = 20, XYD = (int)quality, Aff_JB = [Saved(20000)], Aff_Q = [Saved(601)] };
        Assert.Equal(name, new ItemClass(RuleWorld.Make(Sheet()), record).CiZhuiName);
    }

    [Fact]
    public void A_rune_word_names_and_colours_the_item_as_crafted()
    {
        // One socket, filled, and a saved rune-word affix. This sheet has no rune-word rows, so
        // the name, colour and bonus must come from Aff_MY.
        var record = new ItemsData
        {
            ID = 1, SL = 1, NJ = 20, XYD = (int)ItemQuality.Kong, R_K = 100,
            XQ_Itms = [new ItemsData { ID = 1, SL = 1 }], Aff_MY = Saved(801),
        };
        var tables = Sheet().Item("ID=4 LeiXing=9 NaiJiu=20 KongMax=1");
        record.ID = 4;
        var item = new ItemClass(RuleWorld.Make(tables), record);
        Assert.Equal("GZMY_801", item.CiZhuiName);
        Assert.Equal(new Color(0.7f, 0f, 1f, 1f), item.ItemColor);
        Assert.Equal(7, item.GetMagic(AffixesLeiXing.AddMana)!.AddConust);
    }

    [Fact]
    public void An_unhatched_egg_applies_only_its_base_affixes()
    {
        // Row 2 has a hatching time of 60 and the record has no progress, so the egg counts as
        // unhatched. Of its three affix groups only Aff_JB reaches the totals.
        var record = new ItemsData { ID = 2, SL = 1, XYD = (int)ItemQuality.Magic, Aff_Q = [Saved(601)], Aff_GJ = [Saved(701)], Aff_JB = [Saved(20000)] };
        var egg = new ItemClass(RuleWorld.Make(Sheet()), record);
        Assert.Equal([AffixesLeiXing.AddDamage], egg.MagicDic.Keys);
        Assert.Null(egg.ItemAffixes_Q);
        Assert.Equal("", egg.CiZhuiName);
    }

    [Fact]
    public void A_set_unlock_affix_applies_once_the_wearer_wears_enough_pieces_of_the_set()
    {
        var hero = new TestHero();
        var rules = RuleWorld.Make(Sheet(), hero: hero);
        // TJ is the number of pieces of the set that must be worn before the affix counts, here
        // two.
        var record = new ItemsData { ID = 3, SL = 1, XYD = (int)ItemQuality.Sets, Aff_JS = [new JieSuoAffixeData { TJ = 2, Aff = Saved(960) }] };
        var item = new ItemClass(rules, record);
        Assert.Null(item.GetMagic(AffixesLeiXing.AddVit));
        // A locked affix is still listed on the item; it is only left out of the totals.
        Assert.Single(item.ItemAffixes_JieSuo!);

        // Keyed by the set id 4 from row 3. One piece is below the two required, so even after a
        // rebuild the affix stays out.
        hero.SetPieces[4] = [3];
        item.SetItem();
        Assert.Null(item.GetMagic(AffixesLeiXing.AddVit));
        hero.SetPieces[4] = [3, 9];
        // Changing the worn pieces does not reach the item by itself; its totals and its list of
        // worn set ids are refreshed by SetItem.
        item.SetItem();
        Assert.Equal(4, item.GetMagic(AffixesLeiXing.AddVit)!.AddConust);
        Assert.Equal([3, 9], item.TaoZhuangJieSuoID!);
    }
}
