/*
 * Checks how the hero's bag takes in, gives up, counts, sorts and splits stacks. A test loads a
 * fixture from a save record, acts through `f.Hero`, then reads the outcome from `f.Record`, which
 * the hero keeps in step with the bag, and from `f.Recorder`, which notes ground drops, tips and
 * calls to the surroundings. Tests share no state, since each loads a fixture of its own. Two
 * limits run through the numbers: 80 cells in a bag without bonus, and 20 potions in a stack.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Inventory.Fixtures;
using static Cindervale.Game.Rules.PlayerManager;
using static Cindervale.Game.Tests.Rules.Inventory.Fixtures.InventoryFixture;

namespace Cindervale.Game.Tests.Rules.Inventory;

public class BagTests
{
    [Theory]
    // A pickup fills the belt's stack, then the bag's, and the 23 left take two cells: 20 and 3.
    [InlineData(true, new[] { 18 }, new[] { 15 }, 30, true, ItemGuiShu.World, new[] { 20 }, new[] { 20, 20, 3 })]
    // Bought from an NPC (no belt first), or already the player's: the belt is left alone.
    [InlineData(true, new[] { 18 }, new[] { 15 }, 30, false, ItemGuiShu.World, new[] { 18 }, new[] { 20, 20, 5 })]
    [InlineData(true, new[] { 18 }, new[] { 15 }, 30, true, ItemGuiShu.Player, new[] { 18 }, new[] { 20, 20, 5 })]
    // Without a belt worn, or with an empty belt, the bag takes everything.
    [InlineData(false, new[] { 18 }, new[] { 15 }, 7, true, ItemGuiShu.World, new[] { 18 }, new[] { 20, 2 })]
    [InlineData(true, new int[0], new int[0], 5, true, ItemGuiShu.World, new int[0], new[] { 5 })]
    public void Potions_pour_onto_the_belt_then_the_bag_and_the_rest_takes_stacks_of_at_most_the_maximum(
        bool beltWorn, int[] belt, int[] bag, int count, bool beltFirst, ItemGuiShu owner, int[] beltAfter, int[] bagAfter)
    {
        using var f = Load(r =>
        {
            if (beltWorn)
            {
                r.ZB_YD = Saved(YaoDai4);
            }

            r.YD_Items = belt.Length == 0 ? null : Stacks(HongYao, belt);
            r.BB_Items = Stacks(HongYao, bag);
        });
        var item = f.Loose(HongYao, count);
        // The owner is set after the item is made because it decides the path: with the belt worn
        // and `beltFirst` true, a World item is poured onto the belt and a Player item goes
        // straight to the bag.
        item.SetGuiShu(owner);

        Assert.True(f.Hero.AddBeiBaoItem(item, beltFirst));

        Assert.Equal(beltAfter, Counts(f.Record.YD_Items));
        Assert.Equal(bagAfter, Counts(f.Record.BB_Items));
        // Whatever owner the item came with, the stacks in the bag must end up as the player's.
        Assert.All(f.Record.BB_Items!, r => Assert.Equal((int)ItemGuiShu.Player, r.GSID));
        Assert.Empty(f.Recorder.Ground);
    }

    /// <summary>
    /// The answer is false as soon as part of the stack falls, even when another part was kept. Row
    /// 1 has one free cell: 20 of the 45 go in and 25 fall. Row 2 has none, but the stack of 18
    /// still takes 2 of the 5, so 3 fall. In row 3 the two free cells take 20 and 10 and nothing
    /// falls.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], 45, new[] { 20 }, new[] { 25 })]
    [InlineData(0, new[] { 18 }, 5, new[] { 20 }, new[] { 3 })]
    [InlineData(2, new int[0], 30, new[] { 20, 10 }, new int[0])]
    public void What_finds_no_cell_falls_at_the_heros_feet_with_the_bag_full_tip(int free, int[] bag, int count, int[] bagAfter, int[] ground)
    {
        // Swords fill what `free` and the potion stacks leave of the 80 cells: row 2 gets 80 - 0 -
        // 1 = 79 swords plus the stack of 18.
        using var f = Load(r => r.BB_Items = [.. Enumerable.Range(0, 80 - free - bag.Length).Select(_ => Saved(Jian)), .. Stacks(HongYao, bag)]);

        bool taken = f.Hero.AddBeiBaoItem(f.Loose(HongYao, count), true);

        Assert.Equal(ground.Length == 0, taken);
        Assert.Equal(bagAfter, Counts(f.Record.BB_Items, HongYao));
        Assert.Equal(ground, f.Recorder.Ground.Select(i => i.ItemConut));
        Assert.Equal(ground.Length > 0, f.Recorder.Has("error TS_BeiBaoMax"));
        Assert.True(f.Record.BB_Items!.Length <= f.Hero.InventoryMax);
    }

    [Fact]
    public void A_full_bag_drops_a_sword_and_says_so()
    {
        using var f = Load(r => r.BB_Items = [.. Enumerable.Range(0, 80).Select(_ => Saved(Jian))]);
        var sword = f.Loose(Jian);

        Assert.True(f.Hero.IsMan);
        Assert.False(f.Hero.AddBeiBaoItem(sword, true));
        // The very item that was refused must lie on the ground, not a new one made from it.
        Assert.Same(sword, Assert.Single(f.Recorder.Ground));
        Assert.Equal(80, f.Record.BB_Items!.Length);
    }

    [Theory]
    [InlineData(JinBiID, 250, "gold 250")]
    [InlineData(JingYanID, 50, "exp 50")]
    [InlineData(KaPianID, 3, "card 42 x3")]
    [InlineData(YinYaoShiID, 2, "keys YinXiang 2")]
    [InlineData(JinYaoShiID, 4, "keys JinXiang 4")]
    public void Gold_experience_cards_and_keys_take_no_cell_and_are_credited(int id, int count, string credit)
    {
        using var f = Load();
        var item = f.Loose(id, count);
        // Set for each row, though it shows up in the card row alone, where it says which card is
        // credited.
        item.TeShuID = 42;

        Assert.True(f.Hero.AddBeiBaoItem(item, true));

        // Gold, experience and cards are read back from the hero's state, starting from nothing,
        // so the total equals the amount added. Keys leave their trace as a recorded call, and
        // `Single` also fails if that call was made twice.
        string seen = id switch
        {
            JinBiID => $"gold {f.Record.JB}",
            JingYanID => $"exp {f.Record.PEXP}",
            KaPianID => $"card 42 x{f.Hero.GetMonsterCard(42)?.C}",
            _ => f.Recorder.Calls.Single(),
        };
        Assert.Equal(credit, seen);
        Assert.Empty(f.Record.BB_Items ?? []);
    }

    [Fact]
    public void Chest_keys_without_a_loaded_map_change_nothing()
    {
        using var f = Load();
        // Chest keys are credited to the map, so without one the add must answer false, and the
        // keys must not end up in a bag cell instead.
        f.Recorder.MapLoaded = false;

        Assert.False(f.Hero.AddBeiBaoItem(f.Loose(JinYaoShiID, 2), true));
        Assert.Empty(f.Recorder.Calls);
        Assert.Empty(f.Record.BB_Items ?? []);
    }

    /// <summary>
    /// Row 1 takes 25 from three stacks of 10: the first two vanish and the third keeps 5. In row 2
    /// the stack at index 2 gives its 10 and the missing 5 come from the first stack. Asking for 9
    /// when 4 are there takes the 4 without failing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10 }, -1, 25, new[] { 5 })]
    [InlineData(new[] { 10, 10, 10 }, 2, 15, new[] { 5, 10 })] // the named stack gives first
    [InlineData(new[] { 10, 10, 10 }, 1, 0, new[] { 10, 10 })] // a count of 0 takes the stack whole
    [InlineData(new[] { 4 }, -1, 9, new int[0])]
    public void Taking_from_the_bag_empties_stacks_in_order(int[] bag, int index, int count, int[] after)
    {
        using var f = Load(r => r.BB_Items = Stacks(HongYao, bag));
        if (index < 0)
        {
            f.Hero.RemoveBeiBaoItem(HongYao, count);
        }
        else
        {
            f.Hero.RemoveBeiBaoItem(f.Bag(index), count);
        }

        Assert.Equal(after, Counts(f.Record.BB_Items));
    }

    [Theory]
    [InlineData(100, 30, 70)]
    [InlineData(100, 500, 0)]
    [InlineData(0, 5, 0)]
    public void Taking_gold_comes_from_the_purse_never_below_zero(int gold, int count, int left)
    {
        using var f = Load(r => r.JB = gold);
        f.Hero.RemoveBeiBaoItem(JinBiID, count);
        Assert.Equal(left, f.Record.JB);
        // For gold `IsGou` looks at the purse, and the two calls pin its edge: exactly `left` is
        // enough, one more is not. An empty purse still has enough for 0.
        Assert.True(f.Hero.IsGou(JinBiID, left));
        Assert.False(f.Hero.IsGou(JinBiID, left + 1));
    }

    [Theory]
    [InlineData(-1, 5, false)] // while the clock knows no time the expiring runes count as expired
    [InlineData(1000, 5, true)]
    [InlineData(1000, 6, false)]
    public void Enough_counts_only_unexpired_stacks(long clock, int count, bool enough)
    {
        // The runes with ID 5 lie in stacks of 3 and 2, so 5 is the most that can be enough. The
        // potions do not expire and must count at any clock.
        using var f = Load(r => r.BB_Items = [.. Stacks(5, 3, 2), Saved(HongYao, 9)], clock: clock);
        Assert.Equal(enough, f.Hero.IsGou(5, count));
        Assert.True(f.Hero.IsGou(HongYao, 9));
    }

    [Fact]
    public void An_empty_bag_has_nothing_of_anything_and_counts_kinds_by_their_stacks()
    {
        using var f = Load();
        // Asking for 0 of an item the bag does not hold answers false, so a caller cannot treat a
        // count of 0 as met.
        Assert.False(f.Hero.IsGou(HongYao, 0));
        Assert.Null(f.Hero.BeiBaoItems);

        using var g = Load(r => r.BB_Items = [.. Stacks(BaoShi, 5, 2), Saved(5, 4), Saved(HongYao, 7)], clock: 1000);
        // Counting by kind adds up the stacks: 5 + 2 gems make 7, and the clock is set to 1000, a
        // time at which the runes are unexpired.
        Assert.Equal(7, g.Hero.GetBaoShiItemCounst(ItemLeiXing.BaoShi));
        Assert.Equal(4, g.Hero.GetBaoShiItemCounst(ItemLeiXing.FuWen));
    }

    [Fact]
    public void Sorting_the_bag_orders_its_record_by_id_keeping_equal_stacks_in_their_order()
    {
        using var f = Load(r => r.BB_Items = [Saved(Jian), Saved(HongYao, 5), Saved(BaoShi, 2), Saved(HongYao, 20)]);
        // Held before sorting because the index moves. The stack of 5 lay before the stack of 20,
        // so a stable sort must put this same record first.
        var five = f.Record.BB_Items![1];

        f.Hero.BeiBaoPaiXu();

        Assert.Equal([HongYao, HongYao, BaoShi, Jian], Ids(f.Record.BB_Items));
        Assert.Same(five, f.Record.BB_Items![0]);
    }

    [Fact]
    public void The_bag_grows_by_the_bag_size_bonus_of_the_worn_items()
    {
        using var f = Load(r => r.BB_Items = [.. Enumerable.Range(0, 80).Select(_ => Saved(Jian))]);
        Assert.Equal(80, f.Hero.InventoryMax);
        Assert.Equal(0, f.Hero.GetBeiBaoShengYuGe());

        // The belt is put straight into its slot, so the 80 swords stay put and the limit alone
        // changes, from 80 to 85. The qualified name picks `HeroFixture.Saved` over the `Saved`
        // imported from `InventoryFixture`.
        f.Hero.SetZhuangBei(ZhuangBeiBuWei.YaoDai, new ItemClass(f.Items, Hero.Fixtures.HeroFixture.Saved(YaoDai6, 20, 900)));

        Assert.Equal(85, f.Hero.InventoryMax);
        Assert.Equal(5, f.Hero.GetBeiBaoShengYuGe());
        Assert.Equal(80, f.Hero.GetBeiBaoGeShu());
        Assert.False(f.Hero.IsMan);
    }

    [Fact]
    public void A_loaded_stack_above_its_maximum_is_split_when_the_bag_next_changes_and_never_grows()
    {
        using var f = Load(r => r.BB_Items = Stacks(HongYao, 45));
        Assert.Equal([45], Counts(f.Record.BB_Items)); // loading changes nothing

        Assert.True(f.Hero.AddBeiBaoItem(f.Loose(HongYao, 3), false));

        // The 3 are not poured onto the 45; the 45 become 20, 20 and 5 where they lay.
        Assert.Equal([20, 20, 5, 3], Counts(f.Record.BB_Items));
        // The split must also be in what is saved, so that a reload gives the same four stacks.
        Assert.Equal([20, 20, 5, 3], Counts(f.Reload().Record.BB_Items));
    }

    [Fact]
    public void A_stack_near_the_largest_int_fills_the_free_cells_and_keeps_the_rest()
    {
        using var f = Load(r => r.BB_Items = Stacks(HongYao, int.MaxValue));

        // The sword takes one of the 80 cells, leaving 79 for potions. The 78 new stacks hold 78 ×
        // 20 = 1560, and the first keeps int.MaxValue - 1560.
        Assert.True(f.Hero.AddBeiBaoItem(f.Loose(Jian), false));

        // The sword takes a cell and the split every other; the first stack keeps what found none.
        int[] counts = Counts(f.Record.BB_Items, HongYao);
        Assert.Equal(f.Hero.InventoryMax - 1, counts.Length);
        Assert.All(counts.Skip(1), c => Assert.Equal(20, c));
        // Summed as long so that a total that grew past int.MaxValue fails the comparison instead
        // of overflowing.
        Assert.Equal((long)int.MaxValue, counts.Sum(c => (long)c));
        Assert.Equal(Jian, f.Record.BB_Items![^1].ID);
    }
}
