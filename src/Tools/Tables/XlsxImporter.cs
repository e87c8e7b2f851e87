using System.Data;
using System.Globalization;
using System.Text;
using Cindervale.Game.Foundation;
using ClosedXML.Excel;
using ExcelDataReader;

namespace Cindervale.Tools.Tables;

/// <summary>
/// `tables import`: reads every worksheet of a workbook and writes one TSV file per sheet. The
/// produced texts go through the strict loader first; any error writes nothing.
/// </summary>
internal static class XlsxImporter
{
    public static ToolReport Import(string xlsxPath, string folder)
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var report = new ToolReport();
        var workbook = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));
        var sheets = SheetCatalog.OfWorkbook(workbook).ToList();
        if (sheets.Count == 0)
        {
            report.Error($"{folder}: the folder name {workbook} is not one of the workbooks ({string.Join(", ", SheetCatalog.All.Select(s => s.Workbook).Distinct())})");
            return report;
        }
        if (!File.Exists(xlsxPath))
        {
            report.Error($"{xlsxPath}: no such file");
            return report;
        }

        DataSet data;
        using (var stream = File.Open(xlsxPath, FileMode.Open, FileAccess.Read, FileShare.Read))
        using (var reader = ExcelReaderFactory.CreateReader(stream))
        {
            data = reader.AsDataSet(new ExcelDataSetConfiguration
            {
                ConfigureDataTable = _ => new ExcelDataTableConfiguration { UseHeaderRow = false },
            });
        }
        var uncached = UncachedFormulas(xlsxPath);

        var texts = new List<(SheetInfo Info, string Text)>();
        foreach (DataTable table in data.Tables)
        {
            var info = sheets.FirstOrDefault(s => s.Sheet == table.TableName);
            if (info == null)
            {
                report.Error($"{workbook}: worksheet '{table.TableName}' is not a sheet of this workbook ({string.Join(", ", sheets.Select(s => s.Sheet))})");
                continue;
            }
            foreach (var (row, column) in uncached.Where(u => u.Sheet == table.TableName).Select(u => (u.Row, u.Column)))
            {
                report.Error($"{workbook}/{info.Sheet} row {row} column {ColumnName(info, column - 1)}: a formula without a cached value (open and save it in the spreadsheet program)");
            }
            var text = SheetToTsv(info, table, report);
            if (text != null && table.Rows.Count < 3)
            {
                // A header-only sheet whose description row is empty ends before row 3.
                text += string.Concat(Enumerable.Repeat(new string('\t', info.Schema.Columns.Count - 1) + "\n", 3 - table.Rows.Count));
            }
            if (text != null)
            {
                texts.Add((info, text));
            }
        }

        // The strict loader sees exactly what would be written.
        foreach (var (info, text) in texts)
        {
            var check = new TableReport();
            var single = new InlineSheetSource().Add(info.Workbook, info.Sheet, text);
            new TableRuntime().Load(single, check);
            foreach (var e in check.Errors)
            {
                report.Error(e.ToString());
            }
        }
        if (report.Failed)
        {
            report.Note("nothing was written");
            return report;
        }

        Directory.CreateDirectory(folder);
        foreach (var (info, text) in texts)
        {
            AtomicFile.WriteText(Path.Combine(folder, info.Sheet + ".tsv"), text);
            report.Note($"wrote {info.Workbook}/{info.Sheet}.tsv");
        }
        return report;
    }

    private static string? SheetToTsv(SheetInfo info, DataTable table, ToolReport report)
    {
        var schema = info.Schema;
        var sb = new StringBuilder();
        var ok = true;
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var values = table.Rows[r].ItemArray;
            var last = values.Length - 1;
            while (last >= 0 && IsEmpty(values[last]))
            {
                last--;
            }
            if (r >= 3 && last < 0)
            {
                continue; // empty data rows are not kept
            }
            var header = r < 3;
            var comment = !header && values.Length > 0 && values[0] is string first && first.StartsWith('#');
            var count = Math.Max(schema.Columns.Count, last + 1);
            var cells = new string[count];
            for (var c = 0; c < count; c++)
            {
                var value = c < values.Length ? values[c] : null;
                var column = c < schema.Columns.Count ? schema.Columns[c] : null;
                var error = header || comment || column == null
                    ? AsText(value, plainString: true, out cells[c])
                    : ToCell(value, column, out cells[c]);
                if (error != null)
                {
                    report.Error($"{info.Workbook}/{info.Sheet} row {r + 1} column {ColumnName(info, c)}: {error}");
                    ok = false;
                }
            }
            sb.Append(string.Join('\t', cells)).Append('\n');
        }
        return ok ? sb.ToString() : null;
    }

    private static string ColumnName(SheetInfo info, int index) =>
        index >= 0 && index < info.Schema.Columns.Count ? info.Schema.Columns[index].Name : $"#{index + 1}";

    private static bool IsEmpty(object? value) => value is null or DBNull || (value is string s && s.Length == 0);

    private static string? ToCell(object? value, ColumnSchema column, out string cell)
    {
        var plainString = column.Kind == ColumnKind.Scalar && column.ScalarType == CellType.String;
        if (value is double d && column.Kind == ColumnKind.Scalar && column.ScalarType is CellType.Int or CellType.Long)
        {
            if (Math.Floor(d) != d)
            {
                cell = CellNumbers.Shortest(d);
                return $"{cell} has a fraction, but {column.Name} is an {column.TypeWord} column";
            }
            if (Math.Abs(d) >= 9.2e18)
            {
                cell = CellNumbers.Shortest(d);
                return $"{cell} is out of range for {column.Name}";
            }
            cell = ((long)d).ToString(CultureInfo.InvariantCulture);
            return null;
        }
        return AsText(value, plainString, out cell);
    }

    /// <summary>
    /// A cell value as TSV text. In a plain text column the text is as written, so backslash, tab
    /// and line break are escaped; in list and record columns the backslashes are the designer's
    /// own separator escapes and stay, only tab and line break are escaped.
    /// </summary>
    private static string? AsText(object? value, bool plainString, out string cell)
    {
        switch (value)
        {
            case null or DBNull:
                cell = "";
                return null;
            case bool b:
                cell = b ? "true" : "false";
                return null;
            case double d:
                cell = CellNumbers.Shortest(d);
                return null;
            case DateTime or TimeSpan:
                cell = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                return "a date or time is not a table value (format the cell as text or number)";
            case string s:
                cell = EscapeText(s, plainString);
                return null;
            default:
                cell = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                return null;
        }
    }

    internal static string EscapeText(string s, bool plainString)
    {
        var sb = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            var ch = s[i];
            switch (ch)
            {
                case '\\' when plainString: sb.Append("\\\\"); break;
                case '\t': sb.Append("\\t"); break;
                case '\r':
                    sb.Append("\\n");
                    if (i + 1 < s.Length && s[i + 1] == '\n')
                    {
                        i++;
                    }

                    break;
                case '\n': sb.Append("\\n"); break;
                default: sb.Append(ch); break;
            }
        }
        return sb.ToString();
    }

    // ExcelDataReader gives a formula without a cached value as an empty cell; ClosedXML tells them apart.
    private static List<(string Sheet, int Row, int Column)> UncachedFormulas(string xlsxPath)
    {
        var found = new List<(string, int, int)>();
        using var book = new XLWorkbook(xlsxPath);
        foreach (var sheet in book.Worksheets)
        {
            foreach (var cell in sheet.CellsUsed(XLCellsUsedOptions.AllContents))
            {
                if (cell.HasFormula && (cell.CachedValue.IsBlank || cell.CachedValue.IsError))
                {
                    found.Add((sheet.Name, cell.Address.RowNumber, cell.Address.ColumnNumber));
                }
            }
        }
        return found;
    }
}
