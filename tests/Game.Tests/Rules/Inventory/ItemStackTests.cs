/*
 * Pins down the stack arithmetic of ItemStacks on plain lists, without a hero or a container:
 * pouring, counting cells, splitting, taking and sorting. Make and Stacks build items over four
 * small rows, and the tests then compare counts, ownership and record identity. Two rules run
 * through the cases: no item is lost or gained, and results near the largest int are capped or
 * rounded without wrapping.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Inventory;

public class ItemStackTests
{
    // 1 potion (stacks of 20), 2 gem (stacks of 5), 3 sword (one to a cell), 4 pet food with stacks of 1.
    private static readonly ItemRules Rules = RuleWorld.Make(new RuleTables()
        .Item("ID=1 LeiXing=1000 CounstMax=20")
        .Item("ID=2 LeiXing=600 CounstMax=5")
        .Item("ID=3 LeiXing=9 CounstMax=1")
        .Item("ID=4 LeiXing=2002 CounstMax=1"));

    /// <summary>
    /// The count is written to the record unchecked, which lets tests build stacks above the row's
    /// maximum.
    /// </summary>
    private static ItemClass Make(int id, int count, ItemQuality quality = ItemQuality.Noraml) =>
        new(Rules, new ItemsData { ID = id, ZDNam = "", GSID = (int)ItemGuiShu.Player, XYD = (int)quality, SL = count });

    private static List<ItemClass> Stacks(int id, params int[] counts) => [.. counts.Select(c => Make(id, c))];

    /// <summary>
    /// In the first case 18 takes 2 and 15 takes 5, so 7 of the 30 are placed and 23 remain. In the
    /// last, the first stack has room for all 10 and the second gets nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 18, 15 }, 30, new[] { 20, 20 }, 23)]
    [InlineData(new[] { 20 }, 7, new[] { 20 }, 7)]
    [InlineData(new int[0], 7, new int[0], 7)]
    [InlineData(new[] { 1, 1 }, 10, new[] { 11, 1 }, 0)]
    public void Pouring_fills_stacks_of_the_id_in_order_up_to_their_maximum(int[] before, int count, int[] after, int left)
    {
        var stacks = Stacks(1, before);
        // The gem stack has room for 2 more, so only its id keeps the potions off it.
        stacks.Add(Make(2, 3)); // another id takes nothing
        var item = Make(1, count);

        Assert.Equal(left, ItemStacks.Pour(stacks, item));
        // Pour also lowers the poured item's own count, so the answer and the item must agree.
        Assert.Equal(left, item.ItemConut);
        Assert.Equal(after, stacks.Where(s => s.ItemID == 1).Select(s => s.ItemConut));
        Assert.Equal(3, stacks.Single(s => s.ItemID == 2).ItemConut);
    }

    [Fact]
    public void Items_that_do_not_pile_are_never_poured()
    {
        var swords = Stacks(3, 1);
        var food = Stacks(4, 1);
        // With a maximum of 1 a single piece already fills its cell; the answer is the whole
        // count, still to be placed.
        Assert.Equal(1, ItemStacks.Pour(swords, Make(3, 1)));
        Assert.Equal(1, ItemStacks.Pour(food, Make(4, 1)));
        Assert.Equal(1, swords[0].ItemConut);
    }

    /// <summary>
    /// A zero or negative count needs no cell. Rounding up by adding 19 before dividing by 20 would
    /// overflow for the two largest counts, which is why they are here.
    /// </summary>
    [Theory]
    [InlineData(1, 23, 2)]
    [InlineData(1, 20, 1)]
    [InlineData(1, 41, 3)]
    [InlineData(1, 0, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(1, int.MaxValue, 107_374_183)] // 2,147,483,647 / 20, rounded up, without wrapping
    [InlineData(1, int.MaxValue - 5, 107_374_183)]
    [InlineData(1, -3, 0)]
    public void A_count_needs_one_cell_per_full_or_partial_stack(int id, int count, int cells) =>
        Assert.Equal(cells, ItemStacks.CellsFor(Make(id, 1), count));

    /// <summary>
    /// With 45 potions and 2 cells, two stacks of 20 are made and 5 come back. With 0 cells no
    /// stack is made and all 45 come back.
    /// </summary>
    [Theory]
    [InlineData(23, 5, new[] { 20, 3 }, 0)]
    [InlineData(45, 2, new[] { 20, 20 }, 5)]
    [InlineData(45, 0, new int[0], 45)]
    [InlineData(12, 1, new[] { 12 }, 0)]
    public void Splitting_makes_stacks_of_at_most_the_maximum_and_hands_back_what_has_no_cell(int count, int cells, int[] made, int rest)
    {
        var item = Make(1, count);
        var stacks = new List<ItemClass>();

        var left = ItemStacks.Split(item, cells, stacks);

        Assert.Equal(made, stacks.Select(s => s.ItemConut));
        // Split answers null when everything found a cell, which reads as a rest of 0.
        Assert.Equal(rest, left?.ItemConut ?? 0);
        if (stacks.Count > 0)
        {
            // The item passed in becomes the first stack instead of being replaced, so references
            // a caller holds stay valid.
            Assert.Same(item, stacks[0]);
        }
        // Every stack owns a record of its own, so a later change to one leaves the others alone.
        Assert.Equal(stacks.Count + (left == null ? 0 : 1),
            stacks.Append(left).Where(s => s != null).Select(s => s!.ItemsData).Distinct().Count());
    }

    /// <summary>
    /// In the third case the named stack of 10 gives 5 and the 4 before it stays whole; in list
    /// order the result would be a single 9. In the last, 4 + 6 cover 10 of 12, so 2 are owed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10 }, -1, 25, new[] { 5 }, 0)]
    [InlineData(new[] { 10, 10, 10 }, 1, 25, new[] { 5 }, 0)] // the named stack gives first
    [InlineData(new[] { 4, 10 }, 1, 5, new[] { 4, 5 }, 0)]
    [InlineData(new[] { 4, 6 }, -1, 12, new int[0], 2)]
    public void Taking_empties_stacks_in_order_and_answers_what_is_still_owed(int[] before, int firstIndex, int count, int[] after, int owed)
    {
        var stacks = Stacks(1, before);
        // Take removes emptied stacks from the list, so a copy is needed to look at them
        // afterwards.
        var taken = stacks.ToList();
        var first = firstIndex >= 0 ? stacks[firstIndex] : null;

        Assert.Equal(owed, ItemStacks.Take(stacks, 1, count, first));

        Assert.Equal(after, stacks.Select(s => s.ItemConut));
        // A stack that was used up no longer belongs to the player; one that still holds something
        // does.
        Assert.All(taken.Except(stacks), s => Assert.Equal(ItemGuiShu.World, s.GuiShu));
        Assert.All(stacks, s => Assert.Equal(ItemGuiShu.Player, s.GuiShu));
    }

    [Fact]
    public void Sorting_orders_by_id_then_quality_and_keeps_the_order_of_equals()
    {
        var a = Make(3, 1, ItemQuality.Rare);
        var b = Make(3, 1, ItemQuality.Magic);
        var c = Make(1, 5);
        var d = Make(3, 1, ItemQuality.Magic);
        var e = Make(2, 1);
        var items = new List<ItemClass> { a, b, c, d, e };

        ItemStacks.Sort(items);

        // Ids come first (1, 2, 3), then Magic before Rare. b and d are equal in both keys and
        // must keep their order, which List.Sort does not guarantee.
        Assert.Equal([c, e, b, d, a], items);
        // A second sort must change nothing, or equal items would swap places each time.
        ItemStacks.Sort(items);
        Assert.Equal([c, e, b, d, a], items);
    }

    [Theory]
    // Stacks before, free cells → stacks after: a stack above the maximum is split right where it lies.
    [InlineData(new[] { 45 }, 5, new[] { 20, 20, 5 }, 2)]
    [InlineData(new[] { 45, 7 }, 1, new[] { 25, 20, 7 }, 1)] // short of cells: the stack keeps what found none
    [InlineData(new[] { 45 }, 0, new[] { 45 }, 0)]
    [InlineData(new[] { 20, 3 }, 5, new[] { 20, 3 }, 0)]
    [InlineData(new[] { int.MaxValue }, 3, new[] { int.MaxValue - 60, 20, 20, 20 }, 3)]
    public void An_overfull_stack_is_split_into_the_free_cells_and_nothing_is_lost(int[] before, int free, int[] after, int used)
    {
        var stacks = Stacks(1, before);
        // Added up as long, because LINQ's Sum over ints throws when the total passes the largest
        // int.
        long total = before.Sum(c => (long)c);

        // The answer is the number of free cells used: 45 with 5 free becomes 20, 20, 5 and uses
        // 2.
        Assert.Equal(used, ItemStacks.SplitOverfull(stacks, free));

        Assert.Equal(after, stacks.Select(s => s.ItemConut));
        Assert.Equal(total, stacks.Sum(s => (long)s.ItemConut));
        // Two stacks sharing one record would change together, so each must have its own.
        Assert.Equal(stacks.Count, stacks.Select(s => s.ItemsData).Distinct().Count());
    }

    /// <summary>
    /// 20 - 45 is negative room; it has to count as 0, or pouring would take potions off the stack.
    /// The two counts add up to more than an int holds, so both totals stop at int.MaxValue.
    /// </summary>
    [Fact]
    public void Nothing_is_poured_onto_a_stack_above_its_maximum_and_sums_never_wrap()
    {
        var stacks = Stacks(1, 45, int.MaxValue);
        var item = Make(1, 3);

        Assert.Equal(3, ItemStacks.Pour(stacks, item));
        Assert.Equal([45, int.MaxValue], stacks.Select(s => s.ItemConut));
        Assert.Equal(0, ItemStacks.RoomOnStacks(stacks, item));
        Assert.Equal(int.MaxValue, ItemStacks.Count(stacks, 1, skipExpired: false));
        Assert.Equal(int.MaxValue, ItemStacks.CountOfKind(stacks, ItemLeiXing.XiaoHaoPin));
    }
}
