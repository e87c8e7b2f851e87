/*
 * Binds a report to one sheet's workbook and sheet names, so that checks pass only the row, the
 * column and the text. Of creates it, and each method forwards to the report.
 */
namespace Cindervale.Game.Foundation;

/// <summary>Reports findings about the rows of one sheet, naming the row by its key.</summary>
internal readonly struct SheetRef
{
    private readonly TableReport _report;
    private readonly string _workbook;
    private readonly string _sheet;

    /// <summary>
    /// Private, so that the names come from a sheet type through Of; a default value would hold no
    /// report.
    /// </summary>
    private SheetRef(TableReport report, string workbook, string sheet)
    {
        _report = report;
        _workbook = workbook;
        _sheet = sheet;
    }

    public static SheetRef Of<TSheet>(TableReport report) where TSheet : ISheetName => new(report, TSheet.Workbook, TSheet.Sheet);

    public void Error(object id, string column, string text) => _report.Error(_workbook, _sheet, 0, column, $"row {id}: {text}");

    public void Warning(object id, string column, string text) => _report.Warning(_workbook, _sheet, 0, column, $"row {id}: {text}");

    /// <summary>
    /// For findings about the sheet as a whole, such as a missing row, hence no column.
    /// </summary>
    public void Error(string text) => _report.Error(_workbook, _sheet, 0, null, text);

    public void Note(string text) => _report.Note(_workbook, _sheet, text);
}
