/*
 * Checks putting gear on and taking it off through `UseItem`, whose arguments are the item, the
 * hand chosen and whether the companion is meant. An item from the bag or the storage page goes
 * on, and what it replaces goes back to where the new one came from; an item already worn comes
 * off into the bag. The answer is 0 on success and negative on refusal, and a refusal must leave
 * gear, belt and bag as they were. Most refusals are about free cells, so tests fill the bag with
 * gems to an exact number.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Inventory.Fixtures;
using static Cindervale.Game.Tests.Rules.Inventory.Fixtures.InventoryFixture;

namespace Cindervale.Game.Tests.Rules.Inventory;

public class EquipTests
{
    /// <summary>
    /// `Main` and `Second` are the hand argument of `UseItem`, for weapons and rings alike.
    /// `NeedsLevel10` is an item ID, which must match the ID in the sheet row added by the test
    /// that uses it.
    /// </summary>
    private const int Warrior = 1, Mage = 2, Main = 0, Second = 1, NeedsLevel10 = 32;

    /// <summary>A bag holding the item to put on first, then gems up to the free cells wanted.</summary>
    private static ItemsData[] BagWith(int item, int free) =>
        [Saved(item), .. Enumerable.Range(0, 79 - free).Select(_ => Saved(BaoShi))];

    /// <summary>
    /// Leaves out the gems that serve as filling, so expected lists name the gear alone, in bag
    /// order.
    /// </summary>
    private static int[] Gear(PlayerDate r) => Ids(r.BB_Items).Where(id => id != BaoShi).ToArray();

    /// <summary>
    /// A shield goes to the second hand even when the main hand is passed, as its rows show. A bow
    /// meant for the second hand is refused with -2 when the main hand is empty and with -3 when it
    /// holds a weapon.
    /// </summary>
    [Theory]
    // profession, main hand, second hand, the item from the bag, hand, free cells → answer, main, second, gear in the bag
    [InlineData(Warrior, Jian, 0, BiShou, Second, 5, 0, Jian, BiShou, new int[0])]  // a warrior pairs two one-handed blades
    [InlineData(Mage, Jian, 0, BiShou, Second, 5, -3, Jian, 0, new[] { BiShou })]   // others never pair
    [InlineData(Warrior, Jian, 0, Gong, Second, 5, -3, Jian, 0, new[] { Gong })]    // a bow never pairs
    [InlineData(Warrior, 0, 0, Gong, Second, 5, -2, 0, 0, new[] { Gong })]
    [InlineData(Warrior, Jian, BiShou, Gong, Second, 5, -3, Jian, BiShou, new[] { Gong })] // not the main weapon's reach
    [InlineData(Warrior, Jian, DunPai, BiShou, Second, 5, 0, Jian, BiShou, new[] { DunPai })]
    [InlineData(Warrior, 0, BiShou, Jian, Second, 5, 0, 0, Jian, new[] { BiShou })]
    [InlineData(Warrior, 0, DunPai, ChangBing, Main, 5, 0, ChangBing, 0, new[] { DunPai })] // a two-handed weapon clears the shield
    [InlineData(Mage, 0, DunPai, Jian, Main, 5, 0, Jian, DunPai, new int[0])]              // a one-handed one keeps it
    [InlineData(Warrior, 0, BiShou, Jian, Main, 5, 0, Jian, BiShou, new int[0])]
    [InlineData(Warrior, 0, BiShou, Gong, Main, 5, 0, Gong, 0, new[] { BiShou })]
    [InlineData(Warrior, Jian, BiShou, BiShou, Main, 5, 0, BiShou, BiShou, new[] { Jian })]
    [InlineData(Warrior, Jian, BiShou, ChangBing, Main, 5, 0, ChangBing, 0, new[] { Jian, BiShou })]
    [InlineData(Warrior, Jian, BiShou, ChangBing, Main, 0, -1, Jian, BiShou, new[] { ChangBing })] // both hands need a cell more
    [InlineData(Mage, Jian, 0, FaZhang, Main, 0, 0, FaZhang, 0, new[] { Jian })]
    [InlineData(Warrior, ChangBing, 0, DunPai, Main, 5, 0, 0, DunPai, new[] { ChangBing })] // the shield sends the two-hander away
    [InlineData(Warrior, Jian, 0, DunPai, Main, 5, 0, Jian, DunPai, new int[0])]
    [InlineData(Warrior, 0, BiShou, DunPai, Main, 5, 0, 0, DunPai, new[] { BiShou })]
    public void Hands_follow_the_pairing_rules(int profession, int main, int second, int item, int hand, int free,
        int answer, int mainAfter, int secondAfter, int[] bagAfter)
    {
        // The new item's own cell counts as room. With 0 free cells the mage can still swap, since
        // the sword takes the cell the staff leaves. The warrior with both hands full gets two
        // weapons back for one cell, so he is refused with -1.
        using var f = Load(r =>
        {
            r.ZB_S_L = main == 0 ? null : Saved(main);
            r.ZB_S_R = second == 0 ? null : Saved(second);
            r.BB_Items = BagWith(item, free);
        }, profession: profession);

        Assert.Equal(answer, f.Hero.UseItem(f.Bag(0), hand, false));

        // An empty hand reads as 0, the same way the rows write it.
        Assert.Equal((mainAfter, secondAfter), (f.Record.ZB_S_L?.ID ?? 0, f.Record.ZB_S_R?.ID ?? 0));
        Assert.Equal(bagAfter, Gear(f.Record));
        // The equip sound must be heard on success and stay silent on a refusal.
        Assert.Equal(answer == 0, f.Recorder.Has("sound ZhuangBei"));
        // Two filled hands count as a pair unless the second holds a shield: sword and dagger do,
        // sword and shield do not.
        Assert.Equal(f.Record.ZB_S_L != null && f.Record.ZB_S_R != null && f.Record.ZB_S_R.ID != DunPai, f.Hero.IsShuangChi());
    }

    [Theory]
    [InlineData(ZhuangBeiBuWei.Shou_L, Jian)]
    [InlineData(ZhuangBeiBuWei.Shou_R, DunPai)]
    [InlineData(ZhuangBeiBuWei.Tou, TouKui)]
    [InlineData(ZhuangBeiBuWei.JieZhi_R, JieZhi)]
    [InlineData(ZhuangBeiBuWei.ChongWu, ChongWu)]
    public void Worn_gear_comes_off_into_the_bag_unless_the_bag_is_full(ZhuangBeiBuWei slot, int id)
    {
        using var f = Load(r => r.BB_Items = [.. Enumerable.Range(0, 80).Select(_ => Saved(BaoShi))]);
        var worn = f.Wear(slot, id);

        // The hand passed is 0 for each slot, even for the right ring, so the item itself must
        // tell which slot to clear.
        Assert.Equal(-1, f.Hero.UseItem(worn, 0, false));
        Assert.Same(worn, f.Hero.GetZhuangBei(slot));
        Assert.Empty(f.Recorder.Ground);

        // A count of 0 removes the whole gem stack, leaving exactly the one cell the gear needs.
        f.Hero.RemoveBeiBaoItem(f.Bag(0), 0);
        Assert.Equal(0, f.Hero.UseItem(worn, 0, false));
        Assert.Null(f.Hero.GetZhuangBei(slot));
        Assert.Same(worn.ItemsData, f.Record.BB_Items![^1]);
    }

    [Fact]
    public void A_new_helmet_from_storage_swaps_with_the_worn_one_which_takes_its_place_in_the_page()
    {
        using var f = Load(r =>
        {
            r.ZB_TK = Saved(TouKui);
            r.CK_Items = [Saved(TouKui, owner: ItemGuiShu.Box)];
        });
        // Both helmets have the same ID, so they are held as objects here and told apart by
        // reference after the swap.
        var old = f.Hero.GetZhuangBei(ZhuangBeiBuWei.Tou)!;
        var stored = f.Hero.CangKuItems()![0];

        Assert.Equal(0, f.Hero.UseItem(stored, 0, false));

        Assert.Same(stored.ItemsData, f.Record.ZB_TK);
        // The owner must change along with the place: the helmet put on becomes the player's, and
        // the one sent to the page belongs to the box.
        Assert.Equal(ItemGuiShu.Player, stored.GuiShu);
        Assert.Same(old.ItemsData, Assert.Single(f.Record.CK_Items!));
        Assert.Equal(ItemGuiShu.Box, old.GuiShu);
    }

    [Fact]
    public void Gear_that_cannot_be_used_or_does_not_lie_in_the_bag_or_the_page_stays_where_it_is()
    {
        // The added sheet row asks for level 10, which the loaded hero does not have, so lying in
        // the bag does not help this item.
        using var f = Load(r => r.BB_Items = [Saved(NeedsLevel10)], Sheets().Item("ID=32 LeiXing=100 NaiJiu=30 NLevel=10"));
        Assert.Equal(-2, f.Hero.UseItem(f.Bag(0), 0, false));
        Assert.Equal(-2, f.Hero.UseItem(f.Loose(TouKui), 0, false));
        Assert.Equal(-2, f.Hero.UseItem(f.Loose(Jian), 0, false));
        Assert.Null(f.Record.ZB_TK);
        Assert.Null(f.Record.ZB_S_L);
        // This gem is as loose as the gear above but answers -1 rather than -2, so the kind of
        // item is judged before its place.
        Assert.Equal(-1, f.Hero.UseItem(f.Loose(BaoShi), 0, false)); // a gem is nothing to use
    }

    [Theory]
    [InlineData(Main, ZhuangBeiBuWei.JieZhi_L)]
    [InlineData(Second, ZhuangBeiBuWei.JieZhi_R)]
    public void A_ring_goes_on_the_hand_chosen_swapping_the_ring_there(int hand, ZhuangBeiBuWei slot)
    {
        using var f = Load(r =>
        {
            r.ZB_JZ_L = Saved(JieZhi);
            r.ZB_JZ_R = Saved(JieZhi);
            r.BB_Items = [Saved(JieZhi)];
        });
        var ring = f.Bag(0);
        // All three rings share one ID, so the ring to be replaced must be held before the swap to
        // recognise its record in the bag.
        var before = f.Hero.GetZhuangBei(slot)!;

        Assert.Equal(0, f.Hero.UseItem(ring, hand, false));

        Assert.Same(ring, f.Hero.GetZhuangBei(slot));
        Assert.Same(before.ItemsData, Assert.Single(f.Record.BB_Items!));
    }

    /// <summary>
    /// Five potions on a belt that will hold two leave three over, which need three free cells.
    /// They leave from the end, so the bag gets the fifth, fourth and third, and then the old belt
    /// in the cell the new one left. With two free cells nothing moves at all, not even the potions
    /// that would fit.
    /// </summary>
    [Theory]
    // free cells → answer, belt after, bag gear after: the 2-cell belt sends the last three potions first
    [InlineData(3, 0, new[] { HongYao, LanYao }, new[] { YanHua, HongBao, SiLiao, YaoDai6 })]
    [InlineData(2, -1, new[] { HongYao, LanYao, SiLiao, HongBao, YanHua }, new[] { YaoDai2 })]
    public void A_narrower_belt_sends_the_potions_it_cannot_hold_to_its_source(int free, int answer, int[] beltAfter, int[] bagAfter)
    {
        using var f = Load(r =>
        {
            r.ZB_YD = Saved(YaoDai6);
            r.YD_Items = [Saved(HongYao), Saved(LanYao), Saved(SiLiao), Saved(HongBao), Saved(YanHua)];
            r.BB_Items = BagWith(YaoDai2, free);
        });

        Assert.Equal(answer, f.Hero.UseItem(f.Bag(0), 0, false));

        Assert.Equal(beltAfter, Ids(f.Record.YD_Items));
        Assert.Equal(bagAfter, Gear(f.Record));
        Assert.Equal(answer == 0 ? YaoDai2 : YaoDai6, f.Record.ZB_YD!.ID);
    }

    [Fact]
    public void From_storage_the_narrower_belt_needs_the_cells_in_the_page()
    {
        using var f = Load(r =>
        {
            r.ZB_YD = Saved(YaoDai6);
            r.YD_Items = [Saved(HongYao), Saved(LanYao), Saved(SiLiao)];
            r.CK_Items = [Saved(YaoDai2, owner: ItemGuiShu.Box), .. Enumerable.Range(0, 99).Select(_ => Saved(BaoShi, owner: ItemGuiShu.Box))];
        });
        // The page is full with the belt and 99 gems. The old belt could take the new one's cell,
        // but the third potion has none, hence -4. The hero's empty bag is not used instead.
        Assert.Equal(-4, f.Hero.UseItem(f.Hero.CangKuItems()![0], 0, false));
        Assert.Equal(3, f.Record.YD_Items!.Length);
    }

    [Theory]
    [InlineData(ZhuangBeiBuWei.YaoDai, YaoDai4, 3, -1)] // the belt and its three potions need four cells
    [InlineData(ZhuangBeiBuWei.YaoDai, YaoDai4, 4, 0)]
    [InlineData(ZhuangBeiBuWei.ZuoQi, ZuoQi, 1, -1)]
    [InlineData(ZhuangBeiBuWei.ZuoQi, ZuoQi, 2, 0)]
    public void Taking_off_a_belt_or_a_mount_needs_a_cell_for_everything_it_carries(ZhuangBeiBuWei slot, int id, int free, int answer)
    {
        using var f = Load(r =>
        {
            // Potions and horse gear are loaded in each row, so the mount rows also show that
            // taking off the mount leaves the potions out of the bag.
            r.YD_Items = [Saved(HongYao), Saved(LanYao), Saved(SiLiao)];
            r.ZQ_Items = [Saved(MaPai)];
            r.BB_Items = [.. Enumerable.Range(0, 80 - free).Select(_ => Saved(BaoShi))];
        });
        // Worn after loading, so the belt or mount takes on the contents already in the record and
        // occupies no bag cell yet.
        var worn = f.Wear(slot, id);

        Assert.Equal(answer, f.Hero.UseItem(worn, 0, false));

        int[] carried = slot == ZhuangBeiBuWei.YaoDai ? [HongYao, LanYao, SiLiao] : [MaPai];
        // The belt or mount comes first, then its contents in their order. After a refusal the
        // list is empty, because the bag still holds nothing but gems.
        Assert.Equal(answer == 0 ? [id, .. carried] : [], Gear(f.Record));
        Assert.Empty(f.Recorder.Ground);
    }

    [Fact]
    public void The_companion_wears_gear_from_the_heros_bag_but_never_a_pet()
    {
        using var f = Load(r => r.BB_Items = [Saved(TouKui), Saved(ChongWu)]);
        var companion = f.Hire();
        var helmet = f.Bag(0);

        // The pet lies in the hero's bag like the helmet, so the refusal comes from the companion
        // flag and the kind of item.
        Assert.Equal(-2, f.Hero.UseItem(f.Bag(1), 0, true));
        Assert.Equal(0, f.Hero.UseItem(helmet, 0, true));
        // The helmet must land in the companion's part of the record, while the hero's own helmet
        // slot stays empty.
        Assert.Same(helmet.ItemsData, f.Record.TB!.ZB_TK);
        Assert.Null(f.Record.ZB_TK);
        Assert.Equal([ChongWu], Ids(f.Record.BB_Items));

        // Taking gear off the companion needs the flag too, and the piece returns to the end of
        // the hero's bag, behind the pet.
        Assert.Equal(0, f.Hero.UseItem(companion.GetZhuangBei(ZhuangBeiBuWei.Tou)!, 0, true));
        Assert.Null(f.Record.TB.ZB_TK);
        Assert.Equal([ChongWu, TouKui], Ids(f.Record.BB_Items));
    }
}
