/*
 * Exports table folders to .xlsx, opens the result with ClosedXML and checks how cells and columns
 * are stored. The number test replaces one sheet of a copied workbook folder, exports it, inspects
 * the cell, then imports the file again and expects the sheet back byte for byte. The format test
 * exports the shipped NPCData workbook and looks only at column formats. Both guard the same risk:
 * a spreadsheet program silently changing what a table holds.
 */
using Cindervale.Game.Tests.Tables;
using Cindervale.Tools.Tables;
using ClosedXML.Excel;

namespace Cindervale.Tools.Tests;

/// <summary>How the exported spreadsheet keeps numbers and typed text as a spreadsheet program would see them.</summary>
public class WorkbookExportFormatTests
{
    /// <summary>
    /// A sheet opens with three lines, for column names, types and captions, so the first data row
    /// is row 4.
    /// </summary>
    private const string LevelHeader = "ID\tNeedEXP\tNeedEXP_TB\nint\tlong\tlong\n等级\t经验\t同伴经验\n";
    private const string ChanceHeader = "ID\tC\nstring\tfloat\n编号\t概率\n";

    /// <summary>
    /// A spreadsheet keeps about fifteen significant digits. 123456789012345 has fifteen and stays
    /// a number; 1234567890123456 has sixteen and becomes text. 9007199254740993 is 2^53 + 1, which
    /// a double cannot hold at all. 4000000000000000000 becomes text despite its zeros, while
    /// 100000000000000, fifteen digits long, stays a number. The zero before the decimal point does
    /// not count.
    /// </summary>
    public static TheoryData<string, string, string, bool> Numbers => new()
    {
        // sheet, the cell's text, the sheet around it, whether the cell travels as a spreadsheet number
        { "LevelUpNeedEXP", "123456789012345", LevelHeader + "1\t123456789012345\t0\n", true },
        { "LevelUpNeedEXP", "-123456789012345", LevelHeader + "1\t-123456789012345\t0\n", true },
        { "LevelUpNeedEXP", "1234567890123456", LevelHeader + "1\t1234567890123456\t0\n", false },
        { "LevelUpNeedEXP", "9007199254740993", LevelHeader + "1\t9007199254740993\t0\n", false },
        { "LevelUpNeedEXP", "4000000000000000000", LevelHeader + "1\t4000000000000000000\t0\n", false },
        { "LevelUpNeedEXP", "100000000000000", LevelHeader + "1\t100000000000000\t0\n", true },
        { "GL", "0.123456789012345", ChanceHeader + "GL_JinBi\t0.123456789012345\n", true },
        { "GL", "0.1234567890123456", ChanceHeader + "GL_JinBi\t0.1234567890123456\n", false },
        { "GL", "1.5", ChanceHeader + "GL_JinBi\t1.5\n", true },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void ANumberTravelsAsANumberOnlyWithAtMostFifteenSignificantDigits(string sheet, string cell, string text, bool asNumber)
    {
        using var temp = new TempFolder();
        var workbook = sheet == "GL" ? "QOX" : "Cindervale2Date";
        var source = temp.Combine("source", workbook);
        Directory.CreateDirectory(source);
        WriteWorkbookWith(source, workbook, sheet, text);
        var xlsx = temp.Combine(workbook + ".xlsx");
        Assert.False(XlsxExporter.Export(source, xlsx).Failed);

        using (var book = new XLWorkbook(xlsx))
        {
            var written = book.Worksheet(sheet).Cell(4, 2);
            Assert.Equal(asNumber, written.Value.IsNumber);
            // Either way the cell must give back the exact source text: a number through its
            // shortest spelling, a text cell as it stands.
            Assert.Equal(cell, asNumber ? CellNumbers.Shortest(written.Value.GetNumber()) : written.Value.GetText());
        }
        var target = temp.Combine("target", workbook);
        var imported = XlsxImporter.Import(xlsx, target);
        Assert.False(imported.Failed, string.Join("\n", imported.Errors));
        // Only the replaced sheet is compared.
        Assert.Equal(File.ReadAllBytes(Path.Combine(source, sheet + ".tsv")), File.ReadAllBytes(Path.Combine(target, sheet + ".tsv")));
    }

    /// <summary>
    /// Columns of int and long keep a number format; bool, string, list and record columns are
    /// Text, so typed entries are not turned into dates or numbers.
    /// </summary>
    public static TheoryData<string, string, bool> ColumnFormats => new()
    {
        // worksheet, column, whether the whole column has the Text cell format
        { "JiaGongData", "ID", false },           // int key
        { "JiaGongData", "Level", false },        // int
        { "JiaGongData", "IsCiTiao", true },      // bool
        { "JiaGongData", "Needs", true },         // record list
        { "JiaGongData", "TeShuItems", true },    // record list, empty in every row
        { "NPC", "ID", false },
        { "NPC", "ZhaoMu", true },                // record
        { "NPC", "RenWus", true },                // int list
        { "NPC", "DuiBai", true },                // record
        { "NPC", "ChongZhiTime", false },         // long
        { "ChuanSongData", "MapName", true },     // string
    };

    [Theory]
    [MemberData(nameof(ColumnFormats))]
    public void EveryColumnThatIsNotANumberColumnIsFormattedAsText(string worksheet, string column, bool text)
    {
        using var temp = new TempFolder();
        var xlsx = temp.Combine("NPCData.xlsx");
        Assert.False(XlsxExporter.Export(Path.Combine(RepositoryPaths.ContentTables, "NPCData"), xlsx).Failed);

        using var book = new XLWorkbook(xlsx);
        var sheet = book.Worksheet(worksheet);
        // Finds the column by its header in row 1; Single fails the test if the name is missing or
        // appears twice.
        var index = sheet.Row(1).CellsUsed().Single(c => c.GetText() == column).Address.ColumnNumber;
        // A row far below the data, where a designer types a new row, takes the column's format.
        var below = sheet.Cell(500, index).Style.NumberFormat;
        // Text is the built-in number format 49, written "@". A library may report it by id or by
        // its code, so either one counts.
        Assert.Equal(text, below.Format == "@" || below.NumberFormatId == 49);
        Assert.True(sheet.Cell(1, index).Style.Font.Bold);
    }

    private static void WriteWorkbookWith(string folder, string workbook, string sheet, string text)
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryPaths.ContentTables, workbook)))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        // Written after the copying, since File.Copy refuses to overwrite a sheet that is already
        // there.
        File.WriteAllText(Path.Combine(folder, sheet + ".tsv"), text);
    }
}
