/*
 * Checks the hero's storage pages: selecting one, storing, using, sorting and taking out. Page 0
 * is saved in the hero's own record and page 1 in the separate chest data, and operations work on
 * whichever page is selected, so SetCangKuID has to come before them. Tests prepare a page's
 * records, run an operation on the hero and read the records back, along with who owns the items.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Inventory.Fixtures;
using static Cindervale.Game.Tests.Rules.Inventory.Fixtures.InventoryFixture;

namespace Cindervale.Game.Tests.Rules.Inventory;

public class StorageTests
{
    /// <summary>
    /// Requests outside 0 to 1 are clamped to the nearer end: 7 selects 1 and -3 selects 0.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Only_the_first_two_pages_can_be_selected(int asked, int selected)
    {
        using var f = Load();
        f.Hero.SetCangKuID(asked);
        Assert.Equal(selected, f.Hero.DangQianCangKuID);
    }

    /// <summary>
    /// A page has 100 cells, so 99 swords and one potion stack fill it. In the third case 2 potions
    /// would fit on the stack of 18, but the other 8 need a cell, so the whole call is refused
    /// before anything is poured.
    /// </summary>
    [Theory]
    // page stacks of potions, swords filling the rest of the page, potions stored → answer, page potions, left in the item
    [InlineData(new[] { 15 }, 0, 10, true, new[] { 20, 5 }, 5)] // the item itself is the new stack of 5
    [InlineData(new int[0], 0, 10, true, new[] { 10 }, 10)]
    [InlineData(new[] { 18 }, 99, 10, false, new[] { 18 }, 10)] // no cell for the 8 left: nothing moves
    [InlineData(new[] { 15 }, 99, 5, true, new[] { 20 }, 0)]
    public void Storing_pours_onto_the_pages_stacks_and_the_rest_takes_a_cell_owned_by_the_chest(
        int[] stacks, int swords, int count, bool stored, int[] after, int itemAfter)
    {
        using var f = Load(r => r.CK_Items = [.. Stacks(HongYao, stacks).Select(Box), .. Enumerable.Range(0, swords).Select(_ => Box(Saved(Jian)))]);
        var potion = f.Loose(HongYao, count);
        // Loose items belong to the world; this one is made the player's, so the later owner check
        // shows a real change.
        potion.SetGuiShu(ItemGuiShu.Player);

        Assert.Equal(stored, f.Hero.AddCangKuItem(potion));

        Assert.Equal(after, Counts(f.Record.CK_Items, HongYao));
        Assert.Equal(itemAfter, potion.ItemConut);
        Assert.All(f.Record.CK_Items!, r => Assert.Equal((int)ItemGuiShu.Box, r.GSID));
        // An item poured out completely is not on the page itself: its potions live on in the
        // older stack.
        Assert.Equal(stored && itemAfter > 0, f.Hero.IsCunZai_CangKu(potion));
    }

    [Fact]
    public void Each_page_writes_back_to_its_own_record_and_the_others_keep_theirs()
    {
        using var f = Load();
        var chests = f.HeroFixture.Game.Data;
        f.Hero.SetCangKuID(1);
        var sword = f.Loose(Jian);

        Assert.True(f.Hero.AddCangKuItem(sword));

        // The page saves the item's own record, not a copy.
        Assert.Same(sword.ItemsData, Assert.Single(chests.CangKuDate01!.Itms!));
        Assert.Empty(f.Record.CK_Items!);
        Assert.Equal(ItemGuiShu.Box, sword.GuiShu);
        Assert.Equal(99, f.Hero.GetCangKuShengYuGe());

        f.Hero.SetCangKuID(0);
        // An empty page answers null rather than an empty list, so callers must be ready for it.
        Assert.Null(f.Hero.CangKuItems());
        Assert.Equal(100, f.Hero.GetCangKuShengYuGe());
    }

    /// <summary>
    /// Asking for 5 from a stack of 3 just empties it; the 2 missing are not an error.
    /// </summary>
    [Theory]
    [InlineData(3, 1, new[] { 2 })]
    [InlineData(1, 1, new int[0])]
    [InlineData(3, 5, new int[0])]
    public void Using_from_the_page_takes_from_the_stack_and_an_emptied_one_lies_in_the_world(int count, int used, int[] after)
    {
        using var f = Load(r => r.CK_Items = [Box(Saved(HongYao, count))]);
        // Held before the call, because an emptied stack leaves the page and could not be found
        // there afterwards.
        var stack = f.Hero.CangKuItems()![0];

        f.Hero.UseCangKuItem(stack, used);

        Assert.Equal(after, Counts(f.Record.CK_Items));
        Assert.Equal(after.Length == 0 ? ItemGuiShu.World : ItemGuiShu.Box, stack.GuiShu);
    }

    [Fact]
    public void Taking_out_and_sorting_change_the_selected_pages_record()
    {
        using var f = Load(r => r.CK_Items = [Box(Saved(Jian)), Box(Saved(BaoShi, 2)), Box(Saved(HongYao, 4))]);
        f.Hero.CangKuPaiXu();
        Assert.Equal([HongYao, BaoShi, Jian], Ids(f.Record.CK_Items));

        // Index 1 is the gem only because the page was just sorted by id (1, 4, 10).
        f.Hero.RemoveCangKuItem(f.Hero.CangKuItems()![1]);
        Assert.Equal([HongYao, Jian], Ids(f.Record.CK_Items));
    }

    /// <summary>
    /// Changes the owner on the record passed in and hands that same record back, so calls can be
    /// nested.
    /// </summary>
    private static ItemsData Box(ItemsData record)
    {
        record.GSID = (int)ItemGuiShu.Box;
        return record;
    }
}
