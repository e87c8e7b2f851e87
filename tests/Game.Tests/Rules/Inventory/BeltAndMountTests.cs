/*
 * Checks the moves between the bag and the two things that carry items for the hero, the belt and
 * the mount. `FangRuItem` and `FangRuMaPai` work in both directions: where the item lies decides
 * whether it goes in or comes back. They answer 0 for a full move and another number for each
 * reason to refuse, so the tests compare the answer as well as both lists in the record.
 * `RemoveZhuangBei` is the other way out, emptying the carrier when it leaves its slot.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Inventory.Fixtures;
using static Cindervale.Game.Tests.Rules.Inventory.Fixtures.InventoryFixture;

namespace Cindervale.Game.Tests.Rules.Inventory;

public class BeltAndMountTests
{
    /// <summary>
    /// Row 2 pours 5 of the 9 onto the 15 and puts the other 4 in a new cell. In row 3 the belt has
    /// two cells, both in use: the 5 that fit stay poured, 4 remain in the bag, and the answer is
    /// -1 although something moved. Without a belt the answer is -3.
    /// </summary>
    [Theory]
    // the worn belt (0 none), belt stacks, the bag potion → answer, belt after, bag potions after
    [InlineData(YaoDai4, new[] { 15 }, 4, 0, new[] { 19 }, new int[0])]
    [InlineData(YaoDai4, new[] { 15 }, 9, 0, new[] { 20, 4 }, new int[0])]
    [InlineData(YaoDai2, new[] { 15, 20 }, 9, -1, new[] { 20, 20 }, new[] { 4 })] // a full belt keeps what was poured
    [InlineData(YaoDai4, new int[0], 9, 0, new[] { 9 }, new int[0])]
    [InlineData(0, new int[0], 9, -3, new int[0], new[] { 9 })]
    public void A_bag_potion_is_poured_onto_the_belt_then_takes_a_belt_cell(int belt, int[] stacks, int count, int result, int[] beltAfter, int[] bagAfter)
    {
        using var f = Load(r =>
        {
            r.ZB_YD = belt == 0 ? null : Saved(belt);
            r.YD_Items = stacks.Length == 0 ? null : Stacks(HongYao, stacks);
            r.BB_Items = [Saved(HongYao, count)];
        });

        Assert.Equal(result, f.Hero.FangRuItem(f.Bag(0), false));

        Assert.Equal(beltAfter, Counts(f.Record.YD_Items));
        Assert.Equal(bagAfter, Counts(f.Record.BB_Items));
    }

    [Fact]
    public void Only_potions_and_pet_food_lying_in_the_bag_go_into_the_belt()
    {
        using var f = Load(r =>
        {
            r.ZB_YD = Saved(YaoDai4);
            r.BB_Items = [Saved(Jian), Saved(SiLiao, 3)];
        });
        Assert.Equal(-2, f.Hero.FangRuItem(f.Bag(0), false));
        // A potion that does not lie in the bag gets the same -2 as a sword, so the kind of item
        // alone is not enough.
        Assert.Equal(-2, f.Hero.FangRuItem(f.Loose(HongYao, 2), false));
        Assert.Equal(0, f.Hero.FangRuItem(f.Bag(1), false));
        Assert.Equal([SiLiao], Ids(f.Record.YD_Items));
    }

    [Theory]
    [InlineData(79, 0, new int[0], new[] { 5 })]
    [InlineData(80, 1, new[] { 5 }, new int[0])] // a full bag refuses it and the belt keeps it: nothing is dropped
    public void A_belt_potion_goes_back_to_the_bag_only_when_the_bag_has_room(int swords, int result, int[] beltAfter, int[] bagAfter)
    {
        using var f = Load(r =>
        {
            r.ZB_YD = Saved(YaoDai4);
            r.YD_Items = [Saved(HongYao, 5)];
            r.BB_Items = [.. Enumerable.Range(0, swords).Select(_ => Saved(Jian))];
        });
        // Taken from the belt's own list, which makes the call below a move back to the bag.
        var potion = f.Hero.YaoDaiItemList[0];

        Assert.Equal(result, f.Hero.FangRuItem(potion, false));

        Assert.Equal(beltAfter, Counts(f.Record.YD_Items));
        Assert.Equal(bagAfter, Counts(f.Record.BB_Items, HongYao));
        Assert.Empty(f.Recorder.Ground);
    }

    [Fact]
    public void Horse_gear_goes_into_the_mount_bag_while_the_mount_can_carry_it_and_back_while_the_bag_has_room()
    {
        using var f = Load(r => r.BB_Items = [Saved(MaPai), Saved(MaPai), Saved(Jian)]);
        // Both are held before any move, because the indexes shift once the first leaves the bag.
        var first = f.Bag(0);
        var second = f.Bag(1);
        // No mount is worn yet, which has an answer of its own, -1.
        Assert.Equal(-1, f.Hero.FangRuMaPai(first));

        f.Hero.SetZhuangBei(ZhuangBeiBuWei.ZuoQi, new ItemClass(f.Items, Saved(ZuoQi)));
        Assert.Equal(-2, f.Hero.FangRuMaPai(f.Bag(2))); // a sword is no horse gear
        Assert.Equal(0, f.Hero.FangRuMaPai(first));
        Assert.Equal(1, f.Hero.FangRuMaPai(second)); // 4 of the 10 left, the gear weighs 6
        Assert.Equal([MaPai], Ids(f.Record.ZQ_Items));
        Assert.Equal([MaPai, Jian], Ids(f.Record.BB_Items));

        // The bag holds one piece of horse gear and a sword, so 78 more swords bring it to 80 and
        // the way back is refused with 2.
        for (int i = 0; i < 78; i++)
        {
            f.Hero.AddBeiBaoItem(f.Loose(Jian), false);
        }

        Assert.Equal(2, f.Hero.FangRuMaPai(first));
        // Index 1 is a sword, and a count of 0 removes it whole, freeing the one cell needed.
        f.Hero.RemoveBeiBaoItem(f.Bag(1), 0);
        Assert.Equal(0, f.Hero.FangRuMaPai(first));
        Assert.Null(f.Record.ZQ_Items);
        Assert.Equal(2, f.Record.BB_Items!.Count(r => r.ID == MaPai));
    }

    [Fact]
    public void Taking_off_the_belt_or_the_mount_empties_what_they_carry_into_the_bag()
    {
        using var f = Load(r =>
        {
            r.ZB_YD = Saved(YaoDai4);
            r.YD_Items = [Saved(HongYao, 5), Saved(LanYao, 2)];
            r.ZB_ZQ = Saved(ZuoQi);
            r.ZQ_Items = [Saved(MaPai)];
        });

        // The belt and the mount themselves do not land in the bag here; the call clears the slot
        // and moves the contents. The belt goes first, so its potions lie before the horse gear.
        f.Hero.RemoveZhuangBei(f.Hero.GetZhuangBei(ZhuangBeiBuWei.YaoDai)!);
        f.Hero.RemoveZhuangBei(f.Hero.GetZhuangBei(ZhuangBeiBuWei.ZuoQi)!);

        Assert.Null(f.Record.ZB_YD);
        Assert.Null(f.Record.ZB_ZQ);
        Assert.Null(f.Record.YD_Items);
        Assert.Null(f.Record.ZQ_Items);
        Assert.Equal([HongYao, LanYao, MaPai], Ids(f.Record.BB_Items));
    }

    [Fact]
    public void Taking_off_a_belt_that_is_not_worn_leaves_the_worn_belts_potions()
    {
        using var f = Load(r =>
        {
            r.ZB_YD = Saved(YaoDai4);
            r.YD_Items = [Saved(HongYao, 5)];
        });
        // The emptying must depend on the item being the worn one. If being a belt were enough,
        // the 5 potions would move to the bag here.
        f.Hero.RemoveZhuangBei(f.Loose(YaoDai2));
        Assert.Equal([5], Counts(f.Record.YD_Items));
        Assert.Empty(f.Record.BB_Items ?? []);
    }
}
