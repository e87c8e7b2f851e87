/*
 * Checks how the affix sheet is sorted into pools and how random affixes are drawn from them. A
 * row's ZhuiID picks its group (0 prefix, 1 suffix, -2 and -3 exclusive), ZuoYongLeiXings names
 * the item kinds whose pools hold it, and XiYouDuMin decides whether it also enters the rare pool.
 * The tests script TestRandom, so the order of its numbers matters: for GetAffixes the affix total
 * comes first, then the pool picks, then the rolls. Exclusive and base affixes have their own
 * methods, which draw no total.
 */
using Cindervale.Engine;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;

namespace Cindervale.Game.Tests.Rules.Affixes;

public class AffixPoolTests
{
    private const string Columns = "ID ZhuiID AddConust ZuoYongLeiXings LevelMin XiYouDuMin";

    /// <summary>
    /// For kind 9 the prefix rows sort to 2, 2, 3, 1 by their minimum levels 1, 1, 3 and 5. Rows 2
    /// and 3 have 5 in the last column, which puts them in the rare pool as well as the normal one.
    /// </summary>
    private static RuleTables Sheet() => new RuleTables().Affixes(Columns,
        "1\t0\tAddDamage,Add,AB,1,1,0\t9\t5\t0",
        "2\t0\tAddHP,Add,AB,1,1,0\t9;9\t1\t5",
        "3\t0\tAddMana,Add,AB,1,1,0\t9\t3\t5",
        "4\t1\tAddStr,Add,AB,1,1,0\t9\t1\t0",
        "5\t9\tAddDex,Add,AB,1,1,0\t9\t1\t0",
        "6\t0\tAddEne,Add,AB,1,1,0\t150;400\t1\t0");

    [Fact]
    public void Pools_are_built_per_kind_sorted_by_minimum_level_with_rare_pools_apart()
    {
        var affixes = RuleWorld.Make(Sheet()).AffixesManager;

        // Row 2 names kind 9 twice, so it is in the pool twice; row 5's group is in no pool.
        Assert.Equal([2, 2, 3, 1], affixes.PoolFor(prefix: true, rare: false, 9).Select(e => e.ID));
        Assert.Equal([2, 2, 3], affixes.PoolFor(prefix: true, rare: true, 9).Select(e => e.ID));
        Assert.Equal([4], affixes.PoolFor(prefix: false, rare: false, 9).Select(e => e.ID));
        Assert.Equal([6], affixes.PoolFor(prefix: true, rare: false, 150).Select(e => e.ID));
        // Row 6 lists 400 beside 150, yet only 150 gets a pool entry.
        Assert.Empty(affixes.PoolFor(prefix: true, rare: false, 400));
        var entry = affixes.PoolFor(prefix: true, rare: false, 9)[3];
        Assert.Equal(new AffixesID(1, AffixesLeiXing.AddDamage, 1, 5), entry);
    }

    [Fact]
    public void A_repeated_init_rebuilds_the_same_pools()
    {
        var affixes = RuleWorld.Make(Sheet()).AffixesManager;
        // Make has already filled the pools, so Init has to start them afresh; appending would
        // list the entries twice.
        affixes.Init();
        Assert.Equal([2, 2, 3, 1], affixes.PoolFor(prefix: true, rare: false, 9).Select(e => e.ID));
    }

    [Theory]
    [InlineData(0, 0)] // below every minimum level: nothing is eligible, nothing is drawn
    [InlineData(3, 3)] // the leading entries up to the level
    [InlineData(5, 4)] // every entry at most the level: the whole pool
    [InlineData(50, 4)]
    public void A_draw_picks_only_among_entries_the_item_level_allows(int level, int eligible)
    {
        // The 1 is the affix total, which Magic quality turns into one prefix and no suffix.
        var random = new TestRandom().Ints(1);
        var rules = RuleWorld.Make(Sheet(), random);
        var drawn = rules.AffixesManager.GetAffixes(ItemQuality.Magic, 9, level)!;

        Assert.Equal(eligible == 0 ? 0 : 1, drawn.Prefixes.Count);
        Assert.Empty(drawn.Suffixes);
        // The first recorded range belongs to the total, so the next one is the pick. Its upper
        // bound is the number of leading entries the level allows, which works only because the
        // pool is sorted by level: level 3 gives (0, 3).
        var pickRanges = random.IntRanges.Skip(1).Take(1).ToList();
        if (eligible > 0)
        {
            Assert.Equal((0, eligible), pickRanges[0]);
        }
    }

    [Fact]
    public void A_drawn_affix_is_saved_with_level_1_and_its_rolls_first_values_first()
    {
        // Total 1, then index 2 of the eligible [2, 2, 3], which is row 3, then 40 and 60 as its
        // two rolls.
        var random = new TestRandom().Ints(1, 2, 40, 60);
        var rules = RuleWorld.Make(Sheet(), random);
        var prefix = Assert.Single(rules.AffixesManager.GetAffixes(ItemQuality.Magic, 9, 3)!.Prefixes);
        Assert.Equal(3, prefix.ID);
        Assert.Equal(1, prefix.LV);
        Assert.Equal([40], prefix.R_Add!);
        Assert.Equal([60], prefix.R_Up!);
    }

    [Fact]
    public void One_list_never_holds_two_affixes_of_the_same_first_kind_but_prefix_and_suffix_may()
    {
        var tables = new RuleTables().Affixes(Columns,
            "11\t0\tAddDamage,Add,AB,1,1,0\t9\t1\t5",
            "12\t0\tAddDamage,Add,AB,1,1,0\t9\t1\t5",
            "13\t0\tAddHP,Add,AB,1,1,0\t9\t1\t5",
            "21\t1\tAddDamage,Add,AB,1,1,0\t9\t1\t5",
            "22\t1\tAddHP,Add,AB,1,1,0\t9\t1\t5");
        // Rare with 4 affixes: 2 prefixes (11, then 12 refused twice, then 13) and 2 suffixes.
        var random = new TestRandom().Ints(4, 0, 1, 1, 2, 0, 1);
        var drawn = RuleWorld.Make(tables, random).AffixesManager.GetAffixes(ItemQuality.Rare, 9, 10)!;

        Assert.Equal([11, 13], drawn.Prefixes.Select(a => a.ID));
        // 21 has the same kind as 11 and is still accepted, since the check for repeats looks at
        // one list at a time.
        Assert.Equal([21, 22], drawn.Suffixes.Select(a => a.ID));
    }

    /// <summary>
    /// Rare gives half the total, rounded down, to the prefixes and the rest to the suffixes: 5
    /// becomes 2 and 3. Magic with a total of 1 gives it to the prefix.
    /// </summary>
    [Theory]
    [InlineData(ItemQuality.Magic, 1, 1, 0)]
    [InlineData(ItemQuality.Magic, 2, 1, 1)]
    [InlineData(ItemQuality.Rare, 3, 1, 2)]
    [InlineData(ItemQuality.Rare, 4, 2, 2)]
    [InlineData(ItemQuality.Rare, 5, 2, 3)]
    [InlineData(ItemQuality.Rare, 6, 3, 3)]
    public void The_affix_total_splits_into_prefixes_and_suffixes(ItemQuality quality, int total, int prefixes, int suffixes)
    {
        var rows = new List<string>();
        // Both groups hold six different kinds and at most three are needed, so the rule of one
        // affix per kind cannot leave a list short.
        string[] kinds = ["AddDamage", "AddHP", "AddMana", "AddStr", "AddDex", "AddEne"];
        for (int i = 0; i < kinds.Length; i++)
        {
            rows.Add($"{100 + i}\t0\t{kinds[i]},Add,AB,1,1,0\t9\t1\t5");
            rows.Add($"{200 + i}\t1\t{kinds[i]},Add,AB,1,1,0\t9\t1\t5");
        }

        var random = new TestRandom().Ints(total);
        var drawn = RuleWorld.Make(new RuleTables().Affixes(Columns, [.. rows]), random)
            .AffixesManager.GetAffixes(quality, 9, 10)!;
        Assert.Equal(prefixes, drawn.Prefixes.Count);
        Assert.Equal(suffixes, drawn.Suffixes.Count);
    }

    [Fact]
    public void Drawn_affixes_are_listed_by_minimum_level_highest_first()
    {
        // A total of 6 asks for three prefixes, but the rare pool has only two different kinds, so
        // the drawing has to end with two instead of retrying forever.
        var random = new TestRandom().Ints(6, 0, 1, 2);
        var drawn = RuleWorld.Make(Sheet(), random).AffixesManager.GetAffixes(ItemQuality.Rare, 9, 10)!;
        // Rare pool of kind 9 is [2, 2, 3] (levels 1, 1, 3); picks 2, 2 (refused), 3.
        Assert.Equal([3, 2], drawn.Prefixes.Select(a => a.ID));
    }

    [Fact]
    public void Other_qualities_draw_no_random_affixes()
    {
        var affixes = RuleWorld.Make(Sheet()).AffixesManager;
        Assert.Null(affixes.GetAffixes(ItemQuality.Superior, 9, 10));
        Assert.Null(affixes.GetAffixes(ItemQuality.Unique, 9, 10));
    }

    [Fact]
    public void Class_exclusive_affixes_draw_from_both_exclusive_groups_without_repeats()
    {
        var tables = new RuleTables().Affixes(Columns,
            "31\t-2\tAddDamage,Add,AB,1,1,0\t13\t1\t0",
            "32\t-2\tAddHP,Add,AB,1,1,0\t13\t4\t0",
            "41\t-3\tAddDamage,Add,AB,1,1,0\t13\t1\t0",
            "42\t-3\tAddMana,Add,AB,1,1,0\t13\t1\t0");
        // Two exclusive (31, 32) and one exclusive-01: 41 repeats a kind already listed, 42 does not.
        var random = new TestRandom().Ints(0, 1, 0, 1);
        var rules = RuleWorld.Make(tables, random);
        var drawn = rules.AffixesManager.GetAffixeData_ZhuanShu(ItemQuality.Magic, 13, 10, 2, 1)!;
        // 32 comes before 31 because its minimum level is 4 against 1, although it was drawn
        // second.
        Assert.Equal([32, 31, 42], drawn.Select(a => a.ID));
        Assert.All(drawn, a => Assert.Equal(1, a.LV));

        // With nothing eligible the answer is null, unlike GetAffixes, which returns a result with
        // empty lists.
        Assert.Null(rules.AffixesManager.GetAffixeData_ZhuanShu(ItemQuality.Magic, 13, 0, 2, 1));
        Assert.Null(rules.AffixesManager.GetAffixeData_ZhuanShu(ItemQuality.Rare, 13, 10, 2, 1));
    }

    /// <summary>
    /// In group 0 the item kind alone changes the id here, with the pick left at 0. In group 1 the
    /// pick also moves it: pick 2 for kind 9 gives 20102.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 0, 20000)]
    [InlineData(0, 8, 0, 20002)]
    [InlineData(0, 13, 0, 20002)]
    [InlineData(0, 101, 0, 20001)]
    [InlineData(1, 9, 2, 20102)]
    [InlineData(1, 10, 1, 20105)]
    [InlineData(1, 200, 0, 20103)]
    public void Base_affixes_depend_on_the_group_and_the_item_kind(int group, int kind, int pick, int id)
    {
        // ZhuiID 9 keeps these rows out of the pools; base affixes are found by row ID instead.
        var rows = Enumerable.Range(20000, 3).Concat(Enumerable.Range(20100, 7))
            .Select(i => $"{i}\t9\tAddDamage,Add,AB,1,1,0\t0\t0\t0").ToArray();
        var random = new TestRandom().Ints(pick);
        var affixes = RuleWorld.Make(new RuleTables().Affixes(Columns, rows), random).AffixesManager;

        var data = Assert.Single(affixes.GetAffixeData_JiBen(group, kind)!);
        Assert.Equal(id, data.ID);
        Assert.Null(affixes.GetAffixeData_JiBen(2, kind));
    }

    /// <summary>
    /// Sheet holds only rows 1 to 6, so both 999 and the base row 20000 are absent, and null comes
    /// back instead of a record without a row.
    /// </summary>
    [Fact]
    public void A_missing_row_gives_no_named_or_base_affix()
    {
        var affixes = RuleWorld.Make(Sheet()).AffixesManager;
        Assert.Null(affixes.GetAffixeData_XiangQian(999, 1));
        Assert.Null(affixes.GetAffixeData_JiBen(0, 9));
    }

    [Fact]
    public void An_unknown_kind_in_the_sheet_leaves_the_row_out_of_the_pools_and_login_working()
    {
        var tables = new RuleTables().Affixes(Columns,
            "1\t0\tAddDamag,Add,AB,1,1,0\t9\t1\t0",
            "2\t0\tAddHP,Add,AB,1,1,0\t9\t1\t0");
        var rules = RuleWorld.Make(tables);
        // Make has already built the pools once, so this is a second pass over the misspelled
        // kind; the single error below shows that it is logged once.
        rules.AffixesManager.Init();

        Assert.Equal([2], rules.AffixesManager.PoolFor(prefix: true, rare: false, 9).Select(e => e.ID));
        var error = Assert.Single(rules.Recorder().Errors);
        Assert.Contains("AddDamag", error.Message, StringComparison.Ordinal);
        Assert.Equal(LogLevel.Error, error.Level);
    }
}
