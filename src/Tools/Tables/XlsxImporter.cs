using System.Globalization;
using System.Text;
using System.Xml;
using Cindervale.Game.Foundation;
using ClosedXML.Excel;
using ExcelDataReader;
using ExcelDataReader.Exceptions;

namespace Cindervale.Tools.Tables;

/// <summary>
/// `tables import`: reads every worksheet of a workbook row by row and writes one TSV file per
/// sheet. A worksheet whose used range passes <see cref="MaxRows"/> or <see cref="MaxColumns"/> is
/// refused before its rows are read, so one stray cell far away costs nothing. The produced texts go
/// through the strict loader first; any error, and a file that is no readable workbook, writes nothing.
/// </summary>
internal static class XlsxImporter
{
    /// <summary>The rows a worksheet may use: far more than any sheet holds, far less than a spreadsheet allows.</summary>
    public const int MaxRows = 65_536;

    /// <summary>The columns a worksheet may use (up to IV); the widest sheet has 50.</summary>
    public const int MaxColumns = 256;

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
        if (FileProblem(xlsxPath) is { } problem)
        {
            report.Error($"{xlsxPath}: not a readable workbook: {problem}");
            report.Note("nothing was written");
            return report;
        }

        List<Worksheet> worksheets;
        try
        {
            worksheets = ReadWorksheets(xlsxPath, workbook, sheets, report, out var refused);
            // A refused worksheet is never handed to the workbook model, which would hold all of it.
            if (!refused)
            {
                ReportUncachedFormulas(xlsxPath, workbook, sheets, report);
            }
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            report.Error($"{xlsxPath}: not a readable workbook: {Reason(e)}");
            report.Note("nothing was written");
            return report;
        }
        var imported = worksheets.Select(w => ImportedSheet.From(w, report)).ToList();
        if (report.Failed)
        {
            report.Note("nothing was written");
            return report;
        }

        // The strict loader sees exactly what would be written.
        foreach (var sheet in imported)
        {
            var check = new TableReport();
            new TableRuntime().Load(new InlineSheetSource().Add(sheet.Info.Workbook, sheet.Info.Sheet, sheet.Text), check);
            foreach (var e in check.Errors)
            {
                report.Error(sheet.Describe(e));
            }
        }
        if (report.Failed)
        {
            report.Note("nothing was written");
            return report;
        }

        Directory.CreateDirectory(folder);
        foreach (var sheet in imported)
        {
            AtomicFile.WriteText(Path.Combine(folder, sheet.Info.Sheet + ".tsv"), sheet.Text);
            report.Note($"wrote {sheet.Info.Workbook}/{sheet.Info.Sheet}.tsv");
        }
        return report;
    }

    /// <summary>The raw cells of one worksheet: each used row with its row number, trailing empty cells cut off.</summary>
    private sealed record Worksheet(SheetInfo Info, List<(int Row, object?[] Values)> Rows);

    // Reads row by row; only the library's own reading happens here, so whatever it throws means the file cannot be read.
    private static List<Worksheet> ReadWorksheets(string xlsxPath, string workbook, List<SheetInfo> sheets, ToolReport report, out bool refused)
    {
        var found = new List<Worksheet>();
        refused = false;
        using var stream = File.Open(xlsxPath, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var reader = ExcelReaderFactory.CreateReader(stream);
        do
        {
            var info = sheets.FirstOrDefault(s => s.Sheet == reader.Name);
            if (info == null)
            {
                report.Error($"{workbook}: worksheet '{reader.Name}' is not a sheet of this workbook ({string.Join(", ", sheets.Select(s => s.Sheet))})");
                continue;
            }
            // The counts come from a scan of the worksheet's cells, not from the size it declares.
            if (reader.RowCount > MaxRows || reader.FieldCount > MaxColumns)
            {
                var corner = XLHelper.GetColumnLetterFromNumber(Math.Max(1, reader.FieldCount)) + Math.Max(1, reader.RowCount).ToString(CultureInfo.InvariantCulture);
                report.Error($"{workbook}/{info.Sheet}: the used range reaches cell {corner}, past the {MaxRows} rows and {MaxColumns} columns "
                    + $"(up to {XLHelper.GetColumnLetterFromNumber(MaxColumns)}) a sheet may use; delete the rows and columns after the data and save again");
                refused = true;
                continue;
            }
            var rows = new List<(int, object?[])>();
            var rowNo = 0;
            while (reader.Read())
            {
                rowNo++;
                var last = reader.FieldCount - 1;
                while (last >= 0 && IsEmpty(reader.GetValue(last)))
                {
                    last--;
                }
                if (rowNo > 3 && last < 0)
                {
                    continue; // empty data rows are not kept
                }
                var values = new object?[last + 1];
                for (var c = 0; c <= last; c++)
                {
                    values[c] = reader.GetValue(c);
                }
                rows.Add((rowNo, values));
            }
            found.Add(new Worksheet(info, rows));
        }
        while (reader.NextResult());
        return found;
    }

    // The streaming reader gives a formula without a cached value as an empty cell; the workbook model tells them apart.
    private static void ReportUncachedFormulas(string xlsxPath, string workbook, List<SheetInfo> sheets, ToolReport report)
    {
        using var book = new XLWorkbook(xlsxPath);
        foreach (var sheet in book.Worksheets)
        {
            var info = sheets.FirstOrDefault(s => s.Sheet == sheet.Name);
            if (info == null)
            {
                continue;
            }
            foreach (var cell in sheet.CellsUsed(XLCellsUsedOptions.AllContents))
            {
                if (cell.HasFormula && (cell.CachedValue.IsBlank || cell.CachedValue.IsError))
                {
                    report.Error($"{workbook}/{info.Sheet} row {cell.Address.RowNumber} column {ImportedSheet.ColumnName(info, cell.Address.ColumnNumber - 1)}: "
                        + "a formula without a cached value (open and save it in the spreadsheet program)");
                }
            }
        }
    }

    // What the first bytes already tell: an empty file, or the older binary format, whose formulas cannot be checked.
    private static string? FileProblem(string xlsxPath)
    {
        Span<byte> start = stackalloc byte[8];
        int read;
        try
        {
            using var stream = File.OpenRead(xlsxPath);
            read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        if (read == 0)
        {
            return "the file is empty";
        }
        return start[..read].SequenceEqual(CompoundFileSignature)
            ? "it is a binary (.xls) workbook or another compound document; save it as an .xlsx workbook"
            : null;
    }

    private static ReadOnlySpan<byte> CompoundFileSignature => [0xD0, 0xCF, 0x11, 0xE0, 0xA1, 0xB1, 0x1A, 0xE1];

    private static bool IsEmpty(object? value) => value is null or DBNull || (value is string s && s.Length == 0);

    private static bool IsUnreadable(Exception e) => e is not (OutOfMemoryException or InsufficientExecutionStackException);

    /// <summary>Why a file is no readable workbook, in a designer's words.</summary>
    private static string Reason(Exception e) => e switch
    {
        HeaderException when e.Message.Contains("ZIP", StringComparison.OrdinalIgnoreCase) =>
            "it is a zip archive but holds no workbook (" + e.Message + ")",
        HeaderException => "it is not an .xlsx workbook (" + e.Message + ")",
        ExcelReaderException => e.Message,
        InvalidDataException => "the archive is damaged or cut short (" + e.Message + ")",
        XmlException => "a part of the workbook is not well-formed XML (" + e.Message + ")",
        FileFormatException => "the archive is damaged or cut short (" + e.Message + ")",
        InvalidOperationException when e.Message.Contains("part", StringComparison.OrdinalIgnoreCase) =>
            "a part of the workbook is missing (" + e.Message + ")",
        IOException or UnauthorizedAccessException => e.Message,
        _ => $"the workbook is damaged ({e.GetType().Name}: {e.Message})",
    };

    /// <summary>One worksheet as TSV text, and the workbook row each of its lines came from.</summary>
    private sealed class ImportedSheet
    {
        private readonly List<int> _rowOfLine = new();

        private ImportedSheet(SheetInfo info)
        {
            Info = info;
        }

        public SheetInfo Info { get; }

        public string Text { get; private set; } = "";

        public static ImportedSheet From(Worksheet worksheet, ToolReport report)
        {
            var info = worksheet.Info;
            var sheet = new ImportedSheet(info);
            var schema = info.Schema;
            var sb = new StringBuilder();
            foreach (var (rowNo, values) in worksheet.Rows)
            {
                var header = rowNo <= 3;
                var comment = !header && values.Length > 0 && values[0] is string first && first.StartsWith('#');
                var count = Math.Max(schema.Columns.Count, values.Length);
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
                        report.Error($"{info.Workbook}/{info.Sheet} row {rowNo} column {ColumnName(info, c)}: {error}");
                    }
                }
                sb.Append(string.Join('\t', cells)).Append('\n');
                sheet._rowOfLine.Add(rowNo);
            }
            // A header-only sheet whose description row is empty ends before row 3.
            while (sheet._rowOfLine.Count < 3)
            {
                sb.Append(new string('\t', schema.Columns.Count - 1)).Append('\n');
                sheet._rowOfLine.Add(sheet._rowOfLine.Count + 1);
            }
            sheet.Text = sb.ToString();
            return sheet;
        }

        /// <summary>A loader message about this text, naming the workbook row instead of the file line.</summary>
        public string Describe(TableMessage message)
        {
            var where = message.Line > 0 && message.Line <= _rowOfLine.Count ? $" row {_rowOfLine[message.Line - 1]}" : "";
            var column = message.Column != null ? $" column {message.Column}" : "";
            return $"{message.Workbook}/{message.Sheet}{where}{column}: {message.Text}";
        }

        public static string ColumnName(SheetInfo info, int index) =>
            index >= 0 && index < info.Schema.Columns.Count ? info.Schema.Columns[index].Name : XLHelper.GetColumnLetterFromNumber(index + 1);
    }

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
        if (value is double n && column.Kind != ColumnKind.Scalar)
        {
            // A spreadsheet program reads "1,120,120" typed into a cell of the General format as one number.
            cell = CellNumbers.Shortest(n);
            return $"the cell became the number {cell}, but {column.Name} is a {column.Kind switch { ColumnKind.Record => "record", ColumnKind.RecordList => "record list", _ => "list" }} column ({column.TypeWord}) "
                + "whose cells must stay text: give the column the Text cell format (or start the entry with an apostrophe) and type it again";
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
}
