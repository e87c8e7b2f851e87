/*
 * Checks the shipped content folder as a whole, by two routes: TableCheck.Run, which returns a
 * report of errors and warnings, and the table manager's Load, after which rows are looked up.
 * Each test loads the sheets for itself, so none depends on another. The base class gives each
 * test a world that records log lines, and its Dispose fails the test on an unexpected error line.
 */
using System.Diagnostics;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tables.QOX;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Tables;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps them from
/// disturbing the load times measured below.
/// </summary>
[Collection(TimingCollection.Name)]
public class ShippedTablesTests : WorldLogTest
{
    [Fact]
    public void TheShippedTablesPassTheStrictCheckWithZeroErrors()
    {
        var report = TableCheck.Run(new FolderSheetSource(RepositoryPaths.ContentTables), sourceFolder: null);
        Assert.True(report.ErrorCount == 0, "strict check errors:\n" + string.Join("\n", report.Errors));
        Assert.True(report.WarningCount == 0, "strict check warnings:\n" + string.Join("\n", report.Warnings));
        Assert.Empty(report.BrokenSheets);
    }

    [Fact]
    public void EverySheetLoadsFromTheContentRootOfTheWorld()
    {
        // Has to be set before the Load without arguments, which is given no folder of its own.
        World.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "content");
        var excel = TestServices.Excel();
        var report = excel.Load();
        Assert.Equal(0, report.ErrorCount);
        Assert.Equal(23, excel.Runtime.SheetCount);
        Assert.Equal(99, excel.GetRows<LevelUpNeedEXP>().Count);
        Assert.Equal(7, excel.GetRows<PlayerData>().Count);
        Assert.NotNull(excel.GetRow<Map>("Map0"));
        Assert.True(excel.GetRow<Items>(999)!.CounstMax >= 1_000_000);
        Assert.Equal("XiTong/ChuangJian/TapDengLu.asp", excel.GetRow<UWR>("TapDengLu")!.uwr);
        Assert.Equal(["MiMa", "ZhangHao"], excel.GetRow<UWR>("TapDengLu")!.forms);
        Assert.True(LogRecorder.Contains("23 sheets"));
    }

    [Fact]
    public void TheLevelTableRisesStrictlyForHeroAndCompanion()
    {
        var excel = TestServices.Excel();
        excel.Load(new FolderSheetSource(RepositoryPaths.ContentTables));
        var levels = excel.GetRows<LevelUpNeedEXP>();
        // Compares in file order, so gaps, repeats and swapped rows fail; the pairs below are then
        // neighbouring levels.
        Assert.Equal(Enumerable.Range(1, 99), levels.Select(l => l.ID));
        // Zip stops at the shorter side, so 99 levels give 98 pairs, the last being 98 with 99.
        Assert.All(levels.Zip(levels.Skip(1)), p => Assert.True(p.Second.NeedEXP > p.First.NeedEXP && p.Second.NeedEXP_TB > p.First.NeedEXP_TB));
    }

    [Fact]
    public void TheKeyTableHoldsNoSecrets()
    {
        var excel = TestServices.Excel();
        excel.Load(new FolderSheetSource(RepositoryPaths.ContentTables));
        Assert.All(RequiredRows.Keys, k => Assert.Equal("", excel.GetRow<KEY>(k)!.C));
    }

    [Fact]
    public void AllShippedSheetsLoadWithinTheBudget()
    {
        var source = new FolderSheetSource(RepositoryPaths.ContentTables);
        TestServices.Excel().Load(source); // warm the file cache and the code once
        var times = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            var watch = Stopwatch.StartNew();
            TestServices.Excel().Load(source);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        // After sorting, index 2 is the median: 90, 95, 100, 110 and 400 ms pass with 100, so up
        // to two slow runs do not fail the test.
        times.Sort();
        // The launch budget is 150 ms; ./bench.sh tables also reports the first, cold load of a process.
        Assert.True(times[2] <= 150, $"loading all sheets took {times[2]:0.0} ms (median of 5)");
    }
}
