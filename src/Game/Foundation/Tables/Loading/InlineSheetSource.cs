namespace Cindervale.Game.Foundation;

/// <summary>
/// Sheet texts given in code, so tests inline tiny sheets. Sheets it was not given stay absent
/// without an error, unless <see cref="ReportMissing"/> is set.
/// </summary>
public sealed class InlineSheetSource : ISheetSource
{
    private readonly Dictionary<(string, string), string> _texts = new();

    /// <summary>When true, a sheet that was not given counts as a missing file.</summary>
    public bool ReportMissing { get; init; }

    /// <summary>Adds a whole sheet text: the three header rows and the data rows.</summary>
    public InlineSheetSource Add(string workbook, string sheet, string text)
    {
        _texts[(workbook, sheet)] = text;
        return this;
    }

    /// <summary>Adds a whole sheet text for a sheet container.</summary>
    public InlineSheetSource Add<TSheet>(string text) where TSheet : ISheetName =>
        Add(TSheet.Workbook, TSheet.Sheet, text);

    /// <summary>
    /// Adds a sheet from only the columns a test cares about: <paramref name="columns"/> names them
    /// (tab- or space-separated) and each row gives their cells tab-separated. The header rows and the
    /// other columns (left empty, so they read as their defaults) are filled in.
    /// </summary>
    public InlineSheetSource AddRows<TSheet>(string columns, params string[] rows) where TSheet : ISheetName
    {
        var info = SheetCatalog.Find(TSheet.Workbook, TSheet.Sheet)
            ?? throw new ArgumentException($"{TSheet.Workbook}/{TSheet.Sheet} is not a sheet");
        return Add(TSheet.Workbook, TSheet.Sheet, SheetText.FromColumns(info.Schema, columns, rows));
    }

    public SheetOpenResult TryOpen(string workbook, string sheet, out TextReader? reader)
    {
        if (_texts.TryGetValue((workbook, sheet), out var text))
        {
            reader = new StringReader(text);
            return SheetOpenResult.Opened;
        }
        reader = null;
        return ReportMissing ? SheetOpenResult.Missing : SheetOpenResult.NotSupplied;
    }
}
