using Cindervale.Game.Foundation;
using ClosedXML.Excel;

namespace Cindervale.Tools.Tables;

/// <summary>
/// `tables export`: writes one worksheet per sheet of a workbook folder. Header rows are bold text
/// and frozen; int, long and float cells become numbers when a double holds them exactly and they
/// have at most 15 significant digits, every other cell is text, and every column that is not a
/// number column has the Text cell format. Importing the result gives the same TSV files byte for byte.
/// </summary>
internal static class XlsxExporter
{
    public static ToolReport Export(string folder, string xlsxPath)
    {
        var report = new ToolReport();
        var workbook = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));
        var sheets = SheetCatalog.OfWorkbook(workbook).ToList();
        if (sheets.Count == 0)
        {
            report.Error($"{folder}: the folder name {workbook} is not one of the workbooks");
            return report;
        }

        // Only sheets the loader accepts are exported, so the spreadsheet never starts out broken.
        var source = new FolderSheetSource(Path.GetDirectoryName(Path.GetFullPath(folder))!);
        var check = new TableReport();
        new TableRuntime().Load(new WorkbookOnly(source, workbook), check);
        foreach (var e in check.Errors)
        {
            report.Error(e.ToString());
        }
        if (report.Failed)
        {
            report.Note("nothing was written");
            return report;
        }

        using var book = new XLWorkbook();
        foreach (var info in sheets)
        {
            var lines = ReadSheetText(source, info).Split('\n');
            var sheet = book.Worksheets.Add(info.Sheet);
            // Whole columns, so rows a designer adds below keep the format too.
            for (var c = 0; c < info.Schema.Columns.Count; c++)
            {
                if (!IsNumberColumn(info.Schema.Columns[c]))
                {
                    sheet.Column(c + 1).Style.NumberFormat.Format = TextFormat;
                }
            }
            var rowNo = 0;
            foreach (var raw in lines)
            {
                var line = raw.TrimEnd('\r');
                if (line.Length == 0 && rowNo >= 3)
                {
                    continue;
                }
                rowNo++;
                var cells = line.Split('\t');
                var header = rowNo <= 3;
                var comment = !header && cells[0].StartsWith('#');
                for (var c = 0; c < cells.Length; c++)
                {
                    var column = c < info.Schema.Columns.Count ? info.Schema.Columns[c] : null;
                    WriteCell(sheet.Cell(rowNo, c + 1), cells[c], header || comment ? null : column);
                }
                if (header)
                {
                    sheet.Row(rowNo).Style.Font.Bold = true;
                }
            }
            sheet.SheetView.FreezeRows(3);
            sheet.Columns().AdjustToContents(1, Math.Min(rowNo, 50));
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(xlsxPath))!);
        // The writer wants a spreadsheet extension on the temporary file too.
        var tmp = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(xlsxPath))!, "." + Path.GetFileNameWithoutExtension(xlsxPath) + ".tmp.xlsx");
        book.SaveAs(tmp);
        File.Move(tmp, xlsxPath, overwrite: true);
        report.Note($"wrote {xlsxPath} ({sheets.Count} worksheets)");
        return report;
    }

    // The Text cell format: a spreadsheet program keeps what is typed into such a cell as text, so a
    // record typed as "1,120,120" is not turned into the number 1120120.
    private const string TextFormat = "@";

    private static bool IsNumberColumn(ColumnSchema column) =>
        column is { Kind: ColumnKind.Scalar, ScalarType: CellType.Int or CellType.Long or CellType.Float };

    private static void WriteCell(IXLCell cell, string text, ColumnSchema? column)
    {
        if (text.Length == 0)
        {
            return;
        }
        if (column != null && IsNumberColumn(column)
            && CellNumbers.TryParse(text, out var number)
            && Math.Abs(number) <= CellNumbers.ExactLimit
            && CellNumbers.Shortest(number) == text
            && CellNumbers.SignificantDigits(text) <= CellNumbers.SpreadsheetDigits)
        {
            cell.Value = number;
            return;
        }
        var plainString = column is { Kind: ColumnKind.Scalar, ScalarType: CellType.String } || column == null;
        var value = plainString && CellParser.TryUnescape(text, out var unescaped) == null ? unescaped : text;
        cell.Style.NumberFormat.Format = TextFormat;
        cell.Value = value;
    }

    // Through the loader's own decoding, which the check above has already passed.
    private static string ReadSheetText(FolderSheetSource source, SheetInfo info)
    {
        source.TryOpen(info.Workbook, info.Sheet, out var reader);
        using (reader)
        {
            return reader!.ReadToEnd().TrimStart('\uFEFF');
        }
    }

    /// <summary>The folder source limited to one workbook, so the other workbooks are not reported missing.</summary>
    private sealed class WorkbookOnly(FolderSheetSource inner, string workbook) : ISheetSource
    {
        public SheetOpenResult TryOpen(string wb, string sheet, out TextReader? reader)
        {
            if (wb != workbook)
            {
                reader = null;
                return SheetOpenResult.NotSupplied;
            }
            return inner.TryOpen(wb, sheet, out reader);
        }
    }
}
