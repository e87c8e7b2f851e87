/*
 * Checks Hero.UseItem and the gift-box call KaiQiLiHe by what they return and by what they leave
 * in the saved record. A test loads a hero through the inventory fixture, takes an item from the
 * bag or another holder, uses it, and compares the answer with stack counts, statistics and the
 * ordered log that the fixture's recorder keeps. Zero means the use was done and a negative or
 * positive answer is a refusal that leaves the stack as it was. The fixture is disposable and one
 * instance's record and recorder are shared by the steps of a test, so each use starts from what
 * the last one left.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using Cindervale.Game.Tests.Rules.Inventory.Fixtures;
using static Cindervale.Game.Tests.Rules.Inventory.Fixtures.InventoryFixture;

namespace Cindervale.Game.Tests.Rules.Inventory;

public class UseItemTests
{
    /// <summary>
    /// Must equal the ID of the row that Sheets() adds; Saved() and the rule tables meet only
    /// through this number.
    /// </summary>
    private const int NeedsLevel10 = 31;

    /// <summary>
    /// Adds a potion asking for level 10 to the shared sheet. A test has to pass this to Load
    /// itself, since the default sheet is used otherwise.
    /// </summary>
    private static HeroSheets Sheets() => InventoryFixture.Sheets().Item("ID=31 LeiXing=1000 CounstMax=20 Effect=1,50,50 NLevel=10");

    [Theory]
    // potion, HP missing (-1: none left), mana missing → answer, HP gained, mana gained, stack of 3 after
    [InlineData(HongYao, 40, 0, 0, 40, 0, 2)]
    [InlineData(HongYao, 0, 5, 1, 0, 0, 3)]    // full HP: refused and kept
    [InlineData(LanYao, 5, 0, 2, 0, 0, 3)]     // full mana
    [InlineData(HongYao, -1, 5, -5, 0, 0, 3)]  // no HP left
    [InlineData(DuoXiaoGuo, 0, 8, 1, 0, 0, 3)] // one refusing effect refuses the whole potion before anything applies
    [InlineData(DuoXiaoGuo, 45, 8, 0, 40, 8, 2)] // both apply (the mana capped at its maximum), one potion is used
    public void Potions_test_every_refusal_first_then_apply_every_effect_and_are_used_once(
        int id, int hpMissing, int mpMissing, int answer, int hpGained, int mpGained, int left)
    {
        using var f = Load(r => r.BB_Items = [Saved(id, 3)]);
        // A negative hpMissing is a marker for a hero at zero life, not an amount. Otherwise the
        // life is set below the maximum, so 40 missing leaves room for a gain of 40.
        f.Record.PHP = hpMissing < 0 ? 0 : f.Hero.HPMax - hpMissing;
        f.Record.PMP = f.Hero.MPMax - mpMissing;
        // Read after the setup, so the comparison below measures only what the potion gave.
        long hp = f.Record.PHP, mp = f.Record.PMP;

        Assert.Equal(answer, f.Hero.UseItem(f.Bag(0), 0, false));

        Assert.Equal((hpGained, mpGained), (f.Record.PHP - hp, f.Record.PMP - mp));
        Assert.Equal([left], Counts(f.Record.BB_Items));
        Assert.Equal(answer == 0, f.Recorder.Has("sound YaoShui"));
        // The red-potion statistic follows the life gained, not the item id: the two-effect potion
        // counts too, while a refused red potion does not.
        Assert.Equal(answer == 0 && hpGained > 0 ? 1 : 0, f.Hero.GetTongJi_P(PlayerTongJiLeiXing.UseHongYao));
        // A use that is done makes the creature re-read life and mana once; a refusal has changed nothing and pushes nothing.
        Assert.Equal(answer == 0 ? ["hp", "mp"] : [], f.Recorder.Hero.Calls);
    }

    [Fact]
    public void A_dead_hero_uses_nothing()
    {
        using var f = Load(r => r.BB_Items = [Saved(Jian)]);
        f.Recorder.Hero.IsDead = true;
        Assert.Equal(-5, f.Hero.UseItem(f.Bag(0), 0, false));
        // The sword is a wearable item, so an empty slot shows that the refusal came before it was
        // put on.
        Assert.Null(f.Record.ZB_S_L);
    }

    [Fact]
    public void Pet_food_needs_a_pet_and_fills_its_food()
    {
        using var f = Load(r => r.BB_Items = [Saved(SiLiao, 2)]);
        // The refusal must leave both portions in the stack, because the successful use below is
        // expected to leave one.
        Assert.Equal(-6, f.Hero.UseItem(f.Bag(0), 0, false));

        var pet = f.Wear(ZhuangBeiBuWei.ChongWu, ChongWu, 50);
        Assert.Equal(0, f.Hero.UseItem(f.Bag(0), 0, false));
        Assert.Equal(60, pet.NaiJiu);
        Assert.Equal([1], Counts(f.Record.BB_Items));
        Assert.True(f.Recorder.Has("sound Chi"));
        Assert.Equal(1, f.Hero.GetTongJi_P(PlayerTongJiLeiXing.UseSiLiao));
    }

    /// <summary>
    /// Ten is the threshold for opening in bulk: 12 opens 10 and leaves 2, while 9 opens a single
    /// box, leaves 8 and shows no tip. A stack of exactly 10 disappears from the bag instead of
    /// staying with a count of zero.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 2, true)]
    [InlineData(10, 10, 0, true)]
    [InlineData(9, 1, 8, false)]
    public void Ten_gift_boxes_open_at_once_from_a_stack_of_ten_or_more(int stack, int opened, int left, bool tip)
    {
        using var f = Load(r => r.BB_Items = [Saved(LiHe, stack)]);

        Assert.Equal(0, f.Hero.UseItem(f.Bag(0), 0, false));

        Assert.Equal(opened, f.Recorder.Ground.Count); // one entry per box: the row draws 1 to 1
        Assert.Equal(left == 0 ? [] : new[] { left }, Counts(f.Record.BB_Items));
        Assert.Equal(tip, f.Notices.Tips.Contains("TS_ShiLianChou"));
    }

    [Fact]
    public void A_gift_box_never_gives_more_distinct_entries_than_it_has()
    {
        using var f = Load();
        // Two boxes are opened with five entries asked of each, but the row holds three, so six
        // items drop and not ten.
        f.Hero.KaiQiLiHe(f.Loose(LiHe), 2, 5, 5);

        // Three entries in the row: each box gives each once, in the row's order, counts from their ranges.
        Assert.Equal([HongYao, LanYao, BaoShi, HongYao, LanYao, BaoShi], f.Recorder.Ground.Select(i => i.ItemID));
        Assert.Equal([2, 1, 1, 2, 1, 1], f.Recorder.Ground.Select(i => i.ItemConut));
        Assert.All(f.Recorder.Ground, i => Assert.Equal((ItemGuiShu.World, ItemQuality.Noraml), (i.GuiShu, i.ItemQualityEnum)));
        Assert.All(f.Recorder.Calls, c => Assert.EndsWith("box", c));
    }

    [Fact]
    public void The_town_portal_stops_auto_battle_and_takes_the_hero_to_camp()
    {
        using var f = Load(r =>
        {
            r.BB_Items = [Saved(HuiCheng)];
            // The portal's destination is read from this saved map name, which returns in the log
            // as "load Map3 0".
            r.YDMap = "Map3";
        });
        f.Recorder.Hero.IsZiDongDaGuai = true;

        Assert.Equal(0, f.Hero.UseItem(f.Bag(0), 0, false));

        // The effects first; when the use is done, the creature's life and mana and the durability warning, then the sound.
        Assert.Equal(["auto-battle", "load Map3 0", "hp", "mp", "durability", "sound YaoShui"], f.Recorder.Calls);
        Assert.Equal(1, f.Hero.GetTongJi_P(PlayerTongJiLeiXing.UseHuiCheng));
    }

    [Fact]
    public void A_firework_burns_with_fire_that_hurts_only_its_targets_around_its_user()
    {
        using var f = Load(r => r.BB_Items = [Saved(YanHua, 2)]);
        Assert.Equal(0, f.Hero.UseItem(f.Bag(0), 0, false));
        // Sorting by length takes the firework's position out of the check. The sort is stable, so
        // "hp" must still come before "mp".
        Assert.Equal(["hp", "mp", "hero firework ShiFangYanHua_LZZ Fire 5-9 30000,30001"],
            f.Recorder.Hero.Calls.OrderBy(c => c.Length));
    }

    [Fact]
    public void A_red_packet_gives_gold_and_a_greeting()
    {
        using var f = Load(r => r.BB_Items = [Saved(HongBao)]);
        // The scripted draws are used in order: 150 becomes the gold and 7 picks the greeting
        // text. The ranges asked for are compared at the end, because a scripted value alone would
        // not show them.
        f.Items.Random = new TestRandom().Ints(150, 7);

        Assert.Equal(0, f.Hero.UseItem(f.Bag(0), 0, false));

        Assert.Equal(150, f.Record.JB);
        Assert.Contains("panel Text_HongBao_BiaoTi Text_HongBao_NeiRong150\nText_XinNianZhuFu_7", f.HeroFixture.Screens.Calls);
        Assert.Equal([(100, 200), (1, 25)], ((TestRandom)f.Items.Random).IntRanges);
    }

    [Theory]
    [InlineData("belt")]
    [InlineData("companion belt")]
    [InlineData("bag")]
    [InlineData("storage")]
    public void A_potion_is_used_up_where_it_lies(string where)
    {
        // Hero and companion both wear a belt in all four cases, so only the place of the potion
        // differs between them.
        using var f = Load(r =>
        {
            r.ZB_YD = Saved(YaoDai4);
            r.YD_Items = where == "belt" ? [Saved(HongYao, 2)] : null;
            r.BB_Items = where == "bag" ? [Saved(HongYao, 2)] : [];
            r.CK_Items = where == "storage" ? [Saved(HongYao, 2, owner: ItemGuiShu.Box)] : [];
        });
        var companion = f.Hire(shape: t =>
        {
            t.ZB_YD = Saved(YaoDai4);
            t.YD_Items = where == "companion belt" ? [Saved(HongYao, 2)] : null;
        });
        // With life at 1 the potion cannot be refused for full health, wherever it lies.
        f.Record.PHP = 1;
        var potion = where switch
        {
            "belt" => f.Hero.YaoDaiItemList[0],
            "companion belt" => companion.YaoDaiItemList[0],
            "bag" => f.Bag(0),
            _ => f.Hero.CangKuItems()![0],
        };

        Assert.Equal(0, f.Hero.UseItem(potion, 0, false));

        Assert.Equal(1, potion.ItemConut);
        var records = where switch
        {
            "belt" => f.Record.YD_Items,
            "companion belt" => f.Record.TB!.YD_Items,
            "bag" => f.Record.BB_Items,
            _ => f.Record.CK_Items,
        };
        // The record in the list must be the very object behind the item; a count lowered on a
        // copy would not reach the save.
        Assert.Same(potion.ItemsData, Assert.Single(records!));
    }

    [Fact]
    public void For_the_companion_a_potion_heals_the_companion_and_is_judged_for_it()
    {
        using var f = Load(r =>
        {
            // The hero's level 20 meets the potion's demand for 10 and the companion's level 5
            // does not, so the answer shows whose level was judged.
            r.PLV = 20;
            r.BB_Items = [Saved(NeedsLevel10, 2), Saved(HongYao, 2)];
        }, Sheets());
        Assert.Equal(-2, f.Hero.UseItem(f.Bag(1), 0, true)); // no companion yet
        var companion = f.Hire(level: 5);
        companion.TongBanDate!.HP = 3;
        long heroHp = f.Record.PHP = 1;
        // Drops what hiring logged, so the call lists below hold only what the uses caused.
        f.Recorder.Clear();

        Assert.Equal(-2, f.Hero.UseItem(f.Bag(0), 0, true)); // level 10 is asked: the hero has it, the companion not
        Assert.Equal(0, f.Hero.UseItem(f.Bag(1), 0, true));

        Assert.Equal(53, companion.TongBanDate.HP);
        Assert.Equal(heroHp, f.Record.PHP);
        Assert.Equal(["hp", "mp"], f.Recorder.Companion.Calls); // only the use that was done
        Assert.Empty(f.Recorder.Hero.Calls);

        companion.TongBanDate.HP = 0;
        Assert.Equal(-5, f.Hero.UseItem(f.Bag(1), 0, true));
        // The same potion that was refused for the companion works for the hero, so neither the
        // companion's level nor its death blocks the hero.
        Assert.Equal(0, f.Hero.UseItem(f.Bag(0), 0, false));
    }
}
