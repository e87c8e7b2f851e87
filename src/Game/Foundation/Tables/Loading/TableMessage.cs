namespace Cindervale.Game.Foundation;

/// <summary>One finding about the tables, naming the workbook, sheet, file line and column where it applies.</summary>
public sealed record TableMessage(TableSeverity Severity, string Workbook, string Sheet, int Line, string? Column, string Text)
{
    public override string ToString()
    {
        var where = Line > 0 ? $" line {Line}" : "";
        var column = Column != null ? $" column {Column}" : "";
        var kind = Severity switch { TableSeverity.Error => "error", TableSeverity.Warning => "warning", _ => "note" };
        return $"table {kind}: {Workbook}/{Sheet}{where}{column}: {Text}";
    }
}
