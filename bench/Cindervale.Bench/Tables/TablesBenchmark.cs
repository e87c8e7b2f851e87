/*
 * Times loading the sheets through ExcelDataManager and looking up single rows by integer and by
 * string key. Setup finds the sheet folder, keeps one source for it and times a first load. Run
 * loads a new manager from the same source, then measures the two lookup loops on that loaded
 * data. Setup has to come first, since Run reads both the source and the first-load time it
 * stores.
 */
using System.Diagnostics;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.LanguageData;

namespace Cindervale.Bench.Tables;

/// <summary>
/// Loading every shipped sheet (budget 150 ms) and the cost of one row lookup (no allocation).
/// "load.first" is the first load of the process, with the code still cold.
/// </summary>
public sealed class TablesBenchmark : Benchmark
{
    private const int Lookups = 200_000;
    private FolderSheetSource _source = null!;
    private double _firstLoad;

    public override string Name => "tables";

    public override int Runs => 7;

    public override void Setup()
    {
        _source = new FolderSheetSource(FindTables());
        var watch = Stopwatch.StartNew();
        Quiet().Load(_source);
        _firstLoad = watch.Elapsed.TotalMilliseconds;
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        var excel = Quiet();
        var watch = Stopwatch.StartNew();
        var report = excel.Load(_source);
        run.Report("load", watch.Elapsed.TotalMilliseconds, "ms");
        run.Report("load.first", _firstLoad, "ms");
        run.Report("sheets", excel.Runtime.SheetCount, "sheets");
        run.Report("errors", report.ErrorCount, "errors");

        var ids = excel.GetRows<Items>().Select(i => i.ID).ToArray();
        var keys = excel.GetRows<TextData>().Select(t => t.ID).ToArray();
        // Counts the rows found by both loops, so the lookups have a used result and the check at
        // the end can demand 400,000 hits.
        long found = 0;
        // Read after the key arrays are built, so their memory is left out; the difference covers
        // both loops on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Lookups; i++)
        {
            found += excel.GetRow<Items>(ids[i % ids.Length]) != null ? 1 : 0;
        }
        var intTime = Stopwatch.GetElapsedTime(start);
        start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Lookups; i++)
        {
            found += excel.GetRow<TextData>(keys[i % keys.Length]) != null ? 1 : 0;
        }
        var stringTime = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Milliseconds times 1e6 are nanoseconds: 10 ms for 200,000 lookups is 50 ns each.
        run.Report("lookup.int", intTime.TotalMilliseconds * 1e6 / Lookups, "ns");
        run.Report("lookup.string", stringTime.TotalMilliseconds * 1e6 / Lookups, "ns");
        run.Report("lookup.alloc", (double)bytes / (2 * Lookups), "bytes");
        if (found != 2 * Lookups)
        {
            throw new InvalidOperationException("a looked-up row was missing");
        }
    }

    // The loader's one line per load is not a figure.
    private static ExcelDataManager Quiet() => new(() => null, new GameLog(new LogRecorder()));

    private static string FindTables()
    {
        // Climbs from the program's folder towards the root; a folder counts only if it holds both
        // the solution file and the tables.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var tables = Path.Combine(dir.FullName, "content", TablePaths.TablesFolderName);
            if (File.Exists(Path.Combine(dir.FullName, "Cindervale.sln")) && Directory.Exists(tables))
            {
                return tables;
            }
        }
        throw new InvalidOperationException("content/tables not found above " + AppContext.BaseDirectory);
    }
}
