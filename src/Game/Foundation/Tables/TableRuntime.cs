namespace Cindervale.Game.Foundation;

/// <summary>
/// The in-memory store of every loaded sheet: rows by integer or text key, and whole sheets in file
/// order. A broken sheet is absent: its lookups give null and its listing is empty. Lookups
/// allocate nothing.
/// </summary>
public sealed class TableRuntime
{
    // Every loaded sheet under its row type; its key type says which of its maps is filled.
    private readonly Dictionary<Type, ISheetTable> _sheets = new();
    private List<BrokenSheet> _broken = new();

    /// <summary>The number of sheets stored (integer and text keyed together).</summary>
    public int SheetCount => _sheets.Count;

    /// <summary>The sheets the last load could not read, with their errors.</summary>
    public IReadOnlyList<BrokenSheet> BrokenSheets => _broken;

    /// <summary>
    /// Empties the store and reads every sheet the source has. Errors go into the report; a broken
    /// sheet stays absent while the others load.
    /// </summary>
    public void Load(ISheetSource source, TableReport report)
    {
        _sheets.Clear();
        _broken = new List<BrokenSheet>();
        foreach (var info in SheetCatalog.All)
        {
            var before = report.Messages.Count;
            var sheet = ReadSheet(info, source, report, out var supplied);
            if (sheet != null)
            {
                _sheets[info.RowType] = info.Index(sheet);
                continue;
            }
            if (supplied)
            {
                var errors = report.Messages.Skip(before).Where(m => m.Severity == TableSeverity.Error).ToList();
                var broken = new BrokenSheet(info.Workbook, info.Sheet, errors);
                _broken.Add(broken);
                report.AddBroken(broken);
            }
        }
    }

    /// <summary>Empties the store and takes every sheet another store holds (the sheets are shared, never copied).</summary>
    internal void Adopt(TableRuntime loaded)
    {
        _sheets.Clear();
        foreach (var (type, table) in loaded._sheets)
        {
            _sheets[type] = table;
        }

        _broken = new List<BrokenSheet>(loaded._broken);
    }

    private static TableSheet? ReadSheet(SheetInfo info, ISheetSource source, TableReport report, out bool supplied)
    {
        supplied = true;
        try
        {
            switch (source.TryOpen(info.Workbook, info.Sheet, out var reader))
            {
                case SheetOpenResult.NotSupplied:
                    supplied = false;
                    return null;
                case SheetOpenResult.Missing:
                    report.Error(info.Workbook, info.Sheet, 0, null, $"the file {info.Workbook}/{info.Sheet}.tsv is missing");
                    return null;
            }
            using (reader)
            {
                var sheet = SheetReader.Read(info, reader!, report);
                sheet?.OnAfterLoad();
                return sheet;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.Error(info.Workbook, info.Sheet, 0, null, "the file cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>The row of an integer-keyed sheet under that key, or null.</summary>
    public T? GetRow<T>(int key) where T : class, ITableRow =>
        _sheets.TryGetValue(typeof(T), out var table) && ((SheetTable<T>)table).ByInt is { } rows && rows.TryGetValue(key, out var row)
            ? row
            : null;

    /// <summary>The row of a text-keyed sheet under that key, or null.</summary>
    public T? GetRow<T>(string? key) where T : class, ITableRow =>
        key != null && _sheets.TryGetValue(typeof(T), out var table) && ((SheetTable<T>)table).ByString is { } rows && rows.TryGetValue(key, out var row)
            ? row
            : null;

    /// <summary>A new list of every row of the sheet in file order; empty when the sheet is absent.</summary>
    public List<T> GetRows<T>() where T : class, ITableRow =>
        _sheets.TryGetValue(typeof(T), out var table) ? new List<T>(((SheetTable<T>)table).Rows) : new List<T>();

    /// <summary>Whether the sheet of that row type is loaded.</summary>
    public bool HasSheet<T>() where T : class, ITableRow => HasSheet(typeof(T));

    public bool HasSheet(Type rowType) => _sheets.ContainsKey(rowType);
}
