namespace Cindervale.Game.Foundation;

/// <summary>Everything a load or a check found: errors, warnings and the broken sheets.</summary>
public sealed class TableReport
{
    private readonly List<TableMessage> _messages = new();
    private readonly List<BrokenSheet> _broken = new();

    /// <summary>
    /// Set for the strict check: what does not stop a sheet from loading but must not ship (a file
    /// that is not UTF-8) is an error there, a warning in the game.
    /// </summary>
    public bool Strict { get; init; }

    public IReadOnlyList<TableMessage> Messages => _messages;
    public IEnumerable<TableMessage> Errors => _messages.Where(m => m.Severity == TableSeverity.Error);
    public IEnumerable<TableMessage> Warnings => _messages.Where(m => m.Severity == TableSeverity.Warning);
    public IReadOnlyList<BrokenSheet> BrokenSheets => _broken;
    public int ErrorCount => _messages.Count(m => m.Severity == TableSeverity.Error);
    public int WarningCount => _messages.Count(m => m.Severity == TableSeverity.Warning);

    /// <summary>The strict verdict: any error fails; warnings fail only when asked to.</summary>
    public bool Fails(bool warningsAsErrors = false) => ErrorCount > 0 || (warningsAsErrors && WarningCount > 0);

    public void Error(string workbook, string sheet, int line, string? column, string text) =>
        _messages.Add(new TableMessage(TableSeverity.Error, workbook, sheet, line, column, text));

    public void Warning(string workbook, string sheet, int line, string? column, string text) =>
        _messages.Add(new TableMessage(TableSeverity.Warning, workbook, sheet, line, column, text));

    public void Note(string workbook, string sheet, string text) =>
        _messages.Add(new TableMessage(TableSeverity.Note, workbook, sheet, 0, null, text));

    internal void AddBroken(BrokenSheet sheet) => _broken.Add(sheet);

    public override string ToString() => string.Join("\n", _messages);
}
