namespace Cindervale.Game.Foundation;

/// <summary>
/// One loaded sheet: its rows in file order and a map from key to row (integer or text keys).
/// Built once; read-only afterwards.
/// </summary>
internal sealed class SheetTable<TRow> : ISheetTable where TRow : class, ITableRow
{
    private SheetTable(List<TRow> rows, Dictionary<int, TRow>? byInt, Dictionary<string, TRow>? byString)
    {
        Rows = rows;
        ByInt = byInt;
        ByString = byString;
    }

    public List<TRow> Rows { get; }
    public Dictionary<int, TRow>? ByInt { get; }
    public Dictionary<string, TRow>? ByString { get; }
    public Type RowType => typeof(TRow);
    public int Count => Rows.Count;

    /// <summary>Walks the rows from index 0 upwards and maps each under its key; the reader has already refused duplicate and empty keys.</summary>
    public static SheetTable<TRow> Build(TableSheet<TRow> sheet, RowSchema schema)
    {
        var rows = new List<TRow>(sheet.Count);
        var key = schema.Columns[schema.KeyIndex].Field;
        if (schema.KeyType == CellType.Int)
        {
            var map = new Dictionary<int, TRow>(sheet.Count);
            foreach (var row in sheet.elements)
            {
                map.Add((int)key.GetValue(row)!, row!);
                rows.Add(row!);
            }
            return new SheetTable<TRow>(rows, map, null);
        }
        var texts = new Dictionary<string, TRow>(sheet.Count, StringComparer.Ordinal);
        foreach (var row in sheet.elements)
        {
            texts.Add((string)key.GetValue(row)!, row!);
            rows.Add(row!);
        }
        return new SheetTable<TRow>(rows, null, texts);
    }
}
