namespace Cindervale.Game.Foundation;

/// <summary>
/// The strict check of the shipped tables: the loader's errors, the required rows, the names of
/// enumeration members, the text keys the source and the tables use, and (as warnings) the
/// content rules. Run by `cindervale-tools tables check` and by a test over content/tables.
/// </summary>
public static class TableCheck
{
    /// <param name="tables">The sheets to check.</param>
    /// <param name="sourceFolder">The game's source, scanned for the text keys it uses; null to skip the scan.</param>
    public static TableReport Run(ISheetSource tables, string? sourceFolder)
    {
        var report = new TableReport { Strict = true };
        var runtime = new TableRuntime();
        runtime.Load(tables, report);
        RequiredRows.Check(runtime, report);
        EnumCells.Check(runtime, report);
        ContentRules.Check(runtime, report);
        var source = sourceFolder != null ? SourceScanner.ScanFolder(sourceFolder) : null;
        foreach (var unreadable in source?.Unreadable ?? [])
        {
            report.Error("LanguageData", nameof(TextSheet.TextData), 0, null, $"the source {unreadable}; the text keys in it are not checked");
        }
        TextKeyCheck.Check(runtime, report, source);
        return report;
    }
}
