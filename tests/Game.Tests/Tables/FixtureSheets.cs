using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Tables;

/// <summary>
/// What the inline-sheet fixtures of the tests and the benchmark share: rows written as "Column=value"
/// pairs, and a load that throws, because sheets a fixture wrote that do not load are a bug of the fixture.
/// </summary>
internal static class FixtureSheets
{
    /// <summary>
    /// Adds a sheet from rows of "Column=value" pairs separated by spaces, e.g. "ID=1 LeiXing=9 NaiJiu=30".
    /// The columns are every name the rows use, in the order first seen; a row that leaves a column out
    /// reads it as its default. No rows add no sheet.
    /// </summary>
    public static InlineSheetSource AddPairs<TSheet>(this InlineSheetSource source, IReadOnlyCollection<string> rows)
        where TSheet : ISheetName
    {
        if (rows.Count == 0)
        {
            return source;
        }

        var parsed = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1])).ToList();
        var columns = parsed.SelectMany(r => r.Keys).Distinct().ToList();
        var lines = parsed.Select(r => string.Join("\t", columns.Select(c => r.GetValueOrDefault(c, "")))).ToArray();
        return source.AddRows<TSheet>(string.Join(" ", columns), lines);
    }

    /// <summary>Loads the sheets into fresh tables; throws with every error when any sheet does not load.</summary>
    public static TableRuntime LoadOrThrow(this InlineSheetSource source)
    {
        var runtime = new TableRuntime();
        var report = new TableReport();
        runtime.Load(source, report);
        if (report.ErrorCount > 0)
        {
            throw new InvalidOperationException("fixture sheets do not load:\n" + string.Join("\n", report.Errors));
        }

        return runtime;
    }
}
