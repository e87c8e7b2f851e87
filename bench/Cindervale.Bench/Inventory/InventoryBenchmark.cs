/*
 * Times the hero's own sort methods on a full bag and a full storage page. Setup loads a hero,
 * rolls 180 items, fills both containers and sorts them untimed as a warm-up; Run then repeats the
 * same pair of sorts and reports medians and 99th percentiles. SortBag and SortPage each take the
 * items out, put them back in shuffled order and time the sort alone. Both draw on one random
 * sequence, so their order of calls affects the shuffles.
 */
using Cindervale.Bench.Attributes;
using Cindervale.Bench.Harness;
using Cindervale.Bench.Loot;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Bench.Inventory;

/// <summary>
/// Sorting a full bag (80 items) and a full storage page (100 items) of mixed loot, each sort with its
/// write-back into the records, on a hero loaded from a real save model; the budget is 1 ms for each.
/// Every sort starts from a freshly shuffled container, which is not timed.
/// </summary>
public sealed class InventoryBenchmark : Benchmark
{
    /// <summary>
    /// Used for the warm-up and for the measured run alike. Of 200 samples the 99th percentile is
    /// the 198th smallest, so the two slowest do not set it.
    /// </summary>
    private const int Sorts = 200;

    private BenchCharacter _character = null!;
    private readonly SeededRandom _shuffle = new(7);
    private PlayerManager _hero = null!;

    public override string Name => "inventory";

    public override void Setup()
    {
        _character = new BenchCharacter(LootSheets.Build(), "abc", new DataXinXi { DID = 1, PName = "勇者", PZYID = 1, CJTime = 1_767_000_000 }, seed: 20261231);
        // Storage is emptied before the hero is loaded, to leave its cells for the 100 items added
        // below.
        _character.Record.CK_Items = [];

        var items = _character.Game.ItemRules;
        items.Texts = new BenchTexts(LootSheets.Texts());
        items.AffixesManager.Init();
        items.ItemManager.Init();
        _hero = _character.LoadHero();

        // The first 80 items go to the bag and the other 100 to the storage page.
        var loot = Loot(items, 180);
        foreach (var item in loot.Take(80))
        {
            _hero.AddBeiBaoItem(item, false);
        }

        foreach (var item in loot.Skip(80))
        {
            _hero.AddCangKuItem(item);
        }

        // A container with free cells would make the sort cheaper than the figure claims, so Setup
        // stops here unless both have none left.
        if (_hero.GetBeiBaoShengYuGe() != 0 || _hero.GetCangKuShengYuGe() != 0)
        {
            throw new InvalidOperationException("the bag and the page are not full");
        }

        // Runs the sorts before measuring, so that first-call costs such as JIT compilation stay
        // out of the samples.
        for (int i = 0; i < Sorts; i++)
        {
            SortBag();
            SortPage();
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        var bag = new double[Sorts];
        var page = new double[Sorts];
        for (int i = 0; i < Sorts; i++)
        {
            bag[i] = SortBag();
            page[i] = SortPage();
        }

        run.Report("sort_bag", Measure.Median(bag), "ms");
        run.Report("sort_bag_p99", Measure.Percentile(bag, 99), "ms");
        run.Report("sort_page", Measure.Median(page), "ms");
        run.Report("sort_page_p99", Measure.Percentile(page, 99), "ms");
    }

    public override void Cleanup() => _character.Dispose();

    private double SortBag()
    {
        var items = Shuffled(_hero.BeiBaoItems!);
        foreach (var item in items)
        {
            _hero.RemoveBeiBaoItem(item, 0);
        }

        // Adding in shuffled order is what undoes the previous sort; without it, later samples
        // would time a container already in order.
        foreach (var item in items)
        {
            _hero.AddBeiBaoItem(item, false);
        }

        // Only the sort is inside the timed call, as a single sample.
        return Measure.MillisecondsEach(1, _hero.BeiBaoPaiXu)[0];
    }

    private double SortPage()
    {
        var items = Shuffled(_hero.CangKuItems()!);
        foreach (var item in items)
        {
            _hero.RemoveCangKuItem(item);
        }

        foreach (var item in items)
        {
            _hero.AddCangKuItem(item);
        }

        return Measure.MillisecondsEach(1, _hero.CangKuPaiXu)[0];
    }

    /// <summary>
    /// A Fisher-Yates shuffle in place, which returns the same array. The upper bound of Range is
    /// exclusive: for 80 items the first swap picks j from 0 to 79.
    /// </summary>
    private ItemClass[] Shuffled(ItemClass[] items)
    {
        for (int i = items.Length - 1; i > 0; i--)
        {
            int j = _shuffle.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }

        return items;
    }

    /// <summary>Loot of mixed kinds, one to a cell: equipment of every kind and quality, rolled as monsters drop it.</summary>
    private static List<ItemClass> Loot(ItemRules items, int count)
    {
        var loot = new List<ItemClass>(count);
        // The first argument cycles from 1 to 30: kill 29 gives 30 and kill 30 gives 1 again. A
        // null drop adds nothing, and the loop goes on until count is reached.
        for (int kill = 0; loot.Count < count; kill++)
        {
            foreach (var item in items.ItemManager.DiaoLuoItem(1 + kill % 30, ShengWuXiYouDu.JingYing) ?? [])
            {
                // Items that can pour into a stack could share a cell and leave others free, so
                // they are passed over, as is the item with JinBiID. The count is tested again
                // here because one drop may hold more items than are still needed.
                if (loot.Count < count && !ItemStacks.CanPour(item) && item.ItemID != PlayerManager.JinBiID)
                {
                    loot.Add(item);
                }
            }
        }

        return loot;
    }
}
