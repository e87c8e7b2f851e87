/*
 * Drives the companion through its equipment calls and checks three places that must agree: the
 * live slots and item lists, the fields of the bound record, and the looks ids in XX. Hire binds a
 * record shaped by the test and then clears the recorded pushes, so Calls holds only what the
 * tested action caused. Items are compared by reference, because the record and the worn item
 * share one ItemsData object. Taking off a belt or mount also moves its contents to the test hero,
 * whose FreeCells decides whether they fit.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Companion.Fixtures;
using static Cindervale.Game.Tests.Rules.Companion.Fixtures.CompanionSheets;

namespace Cindervale.Game.Tests.Rules.Companion;

/// <summary>The companion's worn items, belt and looks: loaded from its record and written back into it.</summary>
public class CompanionEquipmentTests
{
    [Fact]
    public void Every_slot_loads_from_its_record_field_and_writes_back_with_the_looks_the_hero_shows()
    {
        var helm = CompanionFixture.Saved(Helm);
        var sword = CompanionFixture.Saved(Sword);
        var emblem = CompanionFixture.Saved(Emblem);
        var mount = CompanionFixture.Saved(Mount);
        var f = CompanionFixture.Hire(level: 3, shape: r => (r.ZB_TK, r.ZB_S_L, r.ZB_HZ, r.ZB_ZQ) = (helm, sword, emblem, mount));
        Assert.Same(helm, f.TongBan.GetZhuangBei(ZhuangBeiBuWei.Tou)!.ItemsData);
        Assert.Same(emblem, f.TongBan.GetZhuangBei(ZhuangBeiBuWei.HuiZhang)!.ItemsData);
        Assert.Null(f.TongBan.GetZhuangBei(ZhuangBeiBuWei.ChongWu));

        // A plain setting on the test hero that redraws nothing by itself, so it has to be off
        // before Wear writes the looks.
        f.Hero.XianShiShou = false;
        var gloves = f.Wear(ZhuangBeiBuWei.ShouTao, Gloves);

        var r = f.Record;
        Assert.Equal((helm, sword, emblem, mount, gloves.ItemsData), (r.ZB_TK, r.ZB_S_L, r.ZB_HZ, r.ZB_ZQ, r.ZB_ST));
        // The gloves reach ZB_ST while SBID stays 0, so the record fields and the looks ids have
        // to be checked separately.
        Assert.Equal((Helm, Sword, 0, Mount, 0), (r.XX!.TKID, r.XX.ZSID, r.XX.SBID, r.XX.ZQID, r.XX.CWID));
        Assert.Equal(["skill bar TongBan", "numbers", "companion frame"], f.Sides.Calls);

        f.Hero.XianShiTou = false;
        // Removing the emblem is also what refreshes the looks: the changed helmet setting only
        // shows in TKID once an equipment change writes back.
        f.TongBan.RemoveZhuangBei(f.TongBan.GetZhuangBei(ZhuangBeiBuWei.HuiZhang)!);
        Assert.Null(r.ZB_HZ);
        Assert.Equal((0, Sword), (r.XX.TKID, r.XX.ZSID)); // the helmet is still worn, only hidden
        Assert.Same(helm, r.ZB_TK);
    }

    [Fact]
    public void Worn_items_count_for_the_companion_and_a_level_up_makes_an_item_that_asked_for_it_usable()
    {
        // HighSword needs level 12 and level 11 costs 110 experience, so the 110 gained below is
        // exactly one level. The default hero at level 30 is far enough ahead not to hold it back.
        var f = CompanionFixture.Hire(level: 11);
        var sword = f.Wear(ZhuangBeiBuWei.Shou_L, HighSword);
        Assert.True(sword.IsNoUse);

        Assert.True(f.TongBan.AddEXPData(110));

        Assert.False(sword.IsNoUse);
        var damage = f.TongBan.GetPlayDamage(false)!;
        Assert.True(damage.Damage_Min > 1);
    }

    [Fact]
    public void The_belt_keeps_what_it_cannot_use_in_its_record()
    {
        var potion = CompanionFixture.Saved(Potion, 3);
        // Neither a count of 0 nor a Box owner gets onto the live belt, yet both entries must
        // survive in the record.
        var empty = CompanionFixture.Saved(Potion, 0);
        var chests = CompanionFixture.Saved(Potion, 2, ItemGuiShu.Box);
        var f = CompanionFixture.Hire(shape: r => r.YD_Items = [empty, potion, chests]);

        Assert.Same(potion, Assert.Single(f.TongBan.YaoDaiItemList).ItemsData);

        f.TongBan.RemoveYaoDaiItem(f.TongBan.YaoDaiItemList[0], 1);
        // Writing back puts the live items first and the unusable ones after them in their old
        // order, so [empty, potion, chests] becomes [potion, empty, chests].
        Assert.Equal([potion, empty, chests], f.Record.YD_Items);
        Assert.Equal(2, potion.SL);
        Assert.Equal(["companion belt"], f.Sides.Calls);
    }

    [Fact]
    public void An_empty_belt_is_written_as_none()
    {
        var f = CompanionFixture.Hire(shape: r => r.YD_Items = [CompanionFixture.Saved(Potion, 3)]);
        f.TongBan.ClearYaoDaiItem();
        Assert.Null(f.Record.YD_Items);
    }

    [Theory]
    [InlineData(5, 0)] // the hero's bag takes the potions
    [InlineData(0, 1)] // a full bag refuses them: they stay on the companion, nothing is lost
    public void Taking_off_the_belt_hands_its_potions_to_the_heros_bag(int freeCells, int left)
    {
        var potion = CompanionFixture.Saved(Potion, 3);
        var f = CompanionFixture.Hire(shape: r => (r.ZB_YD, r.YD_Items) = (CompanionFixture.Saved(Belt), [potion]));
        f.Hero.FreeCells = freeCells;

        f.TongBan.RemoveZhuangBei(f.TongBan.GetZhuangBei(ZhuangBeiBuWei.YaoDai)!);

        Assert.Null(f.Record.ZB_YD);
        Assert.Equal(left, f.TongBan.YaoDaiItemList.Count);
        // The stack of 3 moves as one item, so it takes a single cell and is either in the bag or
        // on the belt, never both.
        Assert.Equal(1 - left, f.Hero.Bag.Count);
        Assert.Equal(left == 0 ? null : [potion], f.Record.YD_Items);
    }

    [Fact]
    public void Taking_off_the_mount_hands_its_bag_to_the_hero()
    {
        var f = CompanionFixture.Hire(shape: r => r.ZB_ZQ = CompanionFixture.Saved(Mount));
        var tag = new ItemClass(f.Items, CompanionFixture.Saved(Potion));
        f.TongBan.AddMaPai(tag);

        f.TongBan.RemoveZhuangBei(f.TongBan.GetZhuangBei(ZhuangBeiBuWei.ZuoQi)!);

        Assert.Equal([tag], f.Hero.Bag);
        Assert.Empty(f.TongBan.ZuoQiItemList);
        Assert.Equal((null, 0), (f.Record.ZB_ZQ, f.Record.XX!.ZQID));
    }

    [Fact]
    public void Taking_off_an_item_the_companion_does_not_wear_changes_nothing()
    {
        var potion = CompanionFixture.Saved(Potion, 3);
        var f = CompanionFixture.Hire(shape: r => r.YD_Items = [potion]);
        // A belt is the telling case: taking off a worn one empties the potions into the hero's
        // bag, so an unworn one must be turned away before that step.
        var belt = new ItemClass(f.Items, CompanionFixture.Saved(Belt));

        f.TongBan.RemoveZhuangBei(belt);

        Assert.Single(f.TongBan.YaoDaiItemList);
        Assert.Empty(f.Hero.Bag);
        Assert.Empty(f.Sides.Calls);
    }

    [Fact]
    public void The_looks_take_one_id_per_shown_slot_and_ignore_the_others()
    {
        var f = CompanionFixture.Hire();
        // Distinct ids make a swapped field visible. Gloves (7) and ChongWu (8) are the two
        // ignored slots, which leaves SBID and CWID at 0.
        foreach (var (slot, id) in new[] { (ZhuangBeiBuWei.Tou, 1), (ZhuangBeiBuWei.YiFu, 2), (ZhuangBeiBuWei.Shou_L, 3),
                     (ZhuangBeiBuWei.Shou_R, 4), (ZhuangBeiBuWei.XieZi, 5), (ZhuangBeiBuWei.ZuoQi, 6),
                     (ZhuangBeiBuWei.ShouTao, 7), (ZhuangBeiBuWei.ChongWu, 8) })
        {
            f.TongBan.SetTongBanXiangXiang(slot, id);
        }

        var x = f.TongBan.XingXiang!;
        Assert.Equal((1, 2, 3, 4, 5, 6, 0, 0), (x.TKID, x.YFID, x.ZSID, x.YSID, x.ZUID, x.ZQID, x.SBID, x.CWID));
    }
}
