/*
 * Tests the conversion between folders of .tsv tables and .xlsx workbooks in both directions. The
 * two round-trip theories, one on the texts held here and one on the repository's own tables,
 * prepare or pick a source folder and hand it to AssertRoundTrip, which exports, imports and
 * compares. The other tests take one direction each: one opens an exported workbook to check cell
 * types and layout, the other builds a workbook with one defect and expects the import to refuse
 * it. The tests share just the read-only Workbooks texts, and each makes its own TempFolder, so
 * their order does not matter.
 */
using Cindervale.Game.Tests.Tables;
using Cindervale.Tools.Tables;
using ClosedXML.Excel;

namespace Cindervale.Tools.Tests;

/// <summary>
/// The comparison is on bytes, so the texts in Workbooks must already have the exact form the
/// importer writes. A row ending in \r\n instead of \n would fail the round trip although no cell
/// had changed.
/// </summary>
public class WorkbookRoundTripTests
{
    // Canonical sheet texts as the importer writes them: CJK in all five languages, escapes,
    // lists, records, record lists, empty cells, a comment row and rune-word keys.
    private static readonly Dictionary<string, Dictionary<string, string>> Workbooks = new()
    {
        ["LanguageData"] = new()
        {
            ["TextData"] = "ID\tChinese\tChineseTraditional\tEnglish\tJapanese\tKorean\n"
                + "string\tstring\tstring\tstring\tstring\tstring\n"
                + "键\t简体中文\t繁體中文\t英语\t日语\t韩语\n"
                + "Text_QueDing\t确定\t確定\tOK\t決定\t확인\n"
                + "TS_HuanHang\t第一行\\n第二行\t第一行\\n第二行\tLine one\\nline two\t一行目\\n二行目\t첫 줄\\n둘째 줄\n"
                + "Text_Kong\t\t\t\t\t\n"
                + "Text_FanXieGang\t路径 a\\\\b\t路徑\tpath, with; separators\t  前後の空白  \t탭\\t문자\n",
            ["JiNengTextData"] = "ID\tChinese\tChineseTraditional\tEnglish\tJapanese\tKorean\n"
                + "string\tstring\tstring\tstring\tstring\tstring\n"
                + "\t\t\t\t\t\n"
                + "JNName_1\t重击\t重擊\tBash\t強打\t강타\n",
            ["QuestTextData"] = "ID\tChinese\tChineseTraditional\tEnglish\tJapanese\tKorean\n"
                + "string\tstring\tstring\tstring\tstring\tstring\n"
                + "\t\t\t\t\t\n",
            ["NPCTextData"] = "ID\tChinese\tChineseTraditional\tEnglish\tJapanese\tKorean\n"
                + "string\tstring\tstring\tstring\tstring\tstring\n"
                + "\t\t\t\t\t\n"
                + "NPCName_16\t公告牌\t公告牌\tNotice board\t掲示板\t게시판\n",
        },
        ["Affixes"] = new()
        {
            ["AllAffixes"] = "ID\tZhuiID\tSWLeiXing\tAddConust\tUpConust\tLevelUp\tSkill\tZuoYongLeiXings\tLevelMin\tXiYouDuMin\tJiaGe\n"
                + "int\tint\tint\t[{LeiXing:string,L01:string,L02:string,min:float,max:float,time:float}]\t[{min:float,max:float}]\t[{aup:float,cup:float,tup:float}]\tint\tint[]\tint\tint\tint\n"
                + "词条\t前后缀\t种族\t效果\t第二值\t成长\t技能\t部位\t最低等级\t最低稀有度\t价格\n"
                + "# 基础词条\t\t\t\t\t\t\t\t\t\t\n"
                + "20000\t9\t0\tAddDamage,Add,AB,1,3,0\t0,0\t0,0,0\t0\t0;1;2;9\t1\t0\t10\n"
                + "20001\t0\t-1\tTakeDamage,Take,AB,0.5,1.25,0;AddHP,Add,AB,-2,4000000000,3\t1,2;0,0\t0.1,0,0;0,0,0\t0\t\t3\t5\t\n"
                + "20002\t1\t0\t\t\t\t101\t100;101\t6\t0\t0\n",
            ["MiYuData"] = "ID\tLeiXingID\tCiTiaoID\n"
                + "string\tint[]\tint\n"
                + "符文之语\t物品种类\t词条\n"
                + "701#702#703\t9;5\t40000\n",
            ["TaoZhuangAffixes"] = "ID\tAllTaoZhuangItemIds\tAllTaoZhuangCaiTiaos\n"
                + "int\tint[]\t[{c:int,id:int}]\n"
                + "套装\t部件\t套装词条\n"
                + "1\t35100;35101;35102\t2,30001;3,30002\n"
                + "2\t\t\n",
        },
    };

    /// <summary>
    /// Each name here must be a key of Workbooks, or the lookup throws before anything is exported.
    /// </summary>
    [Theory]
    [InlineData("LanguageData")]
    [InlineData("Affixes")]
    public void ExportThenImportGivesTheSameFilesByteForByte(string workbook)
    {
        using var temp = new TempFolder();
        var source = temp.Combine("source", workbook);
        // WriteAllBytes does not create missing folders, so the folder has to exist before the
        // first sheet is written.
        Directory.CreateDirectory(source);
        foreach (var (sheet, text) in Workbooks[workbook])
        {
            // GetBytes adds no byte order mark, so the source bytes are exactly the text above and
            // an imported file that began with a mark would differ.
            File.WriteAllBytes(Path.Combine(source, sheet + ".tsv"), System.Text.Encoding.UTF8.GetBytes(text));
        }
        AssertRoundTrip(source, temp);
    }

    /// <summary>
    /// The folders are listed by hand, so a new workbook folder is not covered until its name is
    /// added.
    /// </summary>
    [Theory]
    [InlineData("Affixes")]
    [InlineData("Cindervale2Date")]
    [InlineData("ItemsData")]
    [InlineData("JiNengData")]
    [InlineData("LanguageData")]
    [InlineData("MapData")]
    [InlineData("NPCData")]
    [InlineData("QOX")]
    [InlineData("QuestData")]
    public void TheShippedWorkbooksComeBackByteForByte(string workbook)
    {
        using var temp = new TempFolder();
        // The tables are read where they lie in the repository; the workbook and the imported copy
        // go to the temporary folder.
        AssertRoundTrip(Path.Combine(RepositoryPaths.ContentTables, workbook), temp);
    }

    // Exports the folder, imports the workbook into a fresh folder and compares the two byte for byte.
    private static void AssertRoundTrip(string source, TempFolder temp)
    {
        // The last part of the source path names both the workbook file and the target folder, so
        // the path must not end in a separator, which would give an empty name.
        var workbook = Path.GetFileName(source);
        var xlsx = temp.Combine(workbook + ".xlsx");
        var exported = XlsxExporter.Export(source, xlsx);
        // Checked before the import starts, so a failed export shows its own errors and not those
        // of a missing or partial workbook.
        Assert.False(exported.Failed, string.Join("\n", exported.Errors));
        var target = temp.Combine("target", workbook);
        var imported = XlsxImporter.Import(xlsx, target);
        Assert.False(imported.Failed, string.Join("\n", imported.Errors));
        SameFiles.Assert(source, target);
    }

    [Fact]
    public void ExportWritesNumbersAsNumbersAndListsAsBoldFrozenText()
    {
        using var temp = new TempFolder();
        var source = temp.Combine("Affixes");
        Directory.CreateDirectory(source);
        foreach (var (name, text) in Workbooks["Affixes"])
        {
            File.WriteAllText(Path.Combine(source, name + ".tsv"), text);
        }
        var xlsx = temp.Combine("Affixes.xlsx");
        Assert.False(XlsxExporter.Export(source, xlsx).Failed);

        using var book = new XLWorkbook(xlsx);
        var sheet = book.Worksheet("AllAffixes");
        Assert.True(sheet.Cell(1, 1).Style.Font.Bold);
        // Three frozen rows hold the column names, the types and the captions. The comment row is
        // row 4, so ID 20000 is in row 5 and 20001 in row 6.
        Assert.Equal(3, sheet.SheetView.SplitRow);
        Assert.True(sheet.Cell(5, 1).Value.IsNumber);           // ID 20000
        Assert.Equal(20000d, sheet.Cell(5, 1).Value.GetNumber());
        Assert.True(sheet.Cell(5, 8).Value.IsText);             // "0;1;2;9"
        Assert.Equal("AddDamage,Add,AB,1,3,0", sheet.Cell(5, 4).Value.GetText());
        Assert.True(sheet.Cell(6, 11).Value.IsBlank);           // empty cell stays empty
        // The comparison is ordered, so a change in the order of the worksheets fails as well as a
        // missing one.
        Assert.Equal(new[] { "AllAffixes", "MiYuData", "TaoZhuangAffixes" }, book.Worksheets.Select(w => w.Name));
    }

    /// <summary>
    /// The first string picks the defect in the test below and the second is a part of the expected
    /// error. A new name also needs its own branch there: without one the workbook gets no defect.
    /// </summary>
    public static TheoryData<string, string> BadWorkbooks => new()
    {
        { "fraction", "has a fraction" },
        { "unknown worksheet", "is not a sheet of this workbook" },
        { "date", "date" },
        { "uncached formula", "formula without a cached value" },
        { "wrong header", "expected AllTaoZhuangItemIds" },
        // "35100" typed into a list cell of the General format
        { "number in a list column", "TaoZhuangAffixes row 4 column AllTaoZhuangItemIds: the cell became the number 35100, but AllTaoZhuangItemIds is a list column (int[]) whose cells must stay text: give the column the Text cell format" },
        // "2,30001" typed into a record-list cell of the General format
        { "number in a record list column", "TaoZhuangAffixes row 4 column AllTaoZhuangCaiTiaos: the cell became the number 230001, but AllTaoZhuangCaiTiaos is a record list column ([{c:int,id:int}])" },
        // the loader's finding names the workbook row, not the line of the file without the empty rows
        { "duplicate key after empty rows", "Affixes/TaoZhuangAffixes row 7 column ID: the key 1 is already used" },
    };

    [Theory]
    [MemberData(nameof(BadWorkbooks))]
    public void ImportRefusesBadCellsAndWritesNothing(string what, string message)
    {
        using var temp = new TempFolder();
        var xlsx = temp.Combine("bad.xlsx");
        using (var book = new XLWorkbook())
        {
            var sheet = book.Worksheets.Add(what == "unknown worksheet" ? "Notes" : "TaoZhuangAffixes");
            string[][] rows =
            [
                ["ID", what == "wrong header" ? "Wrong" : "AllTaoZhuangItemIds", "AllTaoZhuangCaiTiaos"],
                ["int", "int[]", "[{c:int,id:int}]"],
                ["套装", "部件", "词条"],
            ];
            for (var r = 0; r < rows.Length; r++)
            {
                for (var c = 0; c < rows[r].Length; c++)
                {
                    sheet.Cell(r + 1, c + 1).Value = rows[r][c];
                }
            }
            // Row 4 is the first data row, after the three header rows. ID is an int column, so
            // 1.5 cannot be a key, while the other cases get a plain 1.
            sheet.Cell(4, 1).Value = what == "fraction" ? 1.5 : 1;
            sheet.Cell(4, 2).Value = "35100;35101";
            if (what == "date")
            {
                sheet.Cell(4, 3).Value = new DateTime(2025, 1, 1);
            }
            if (what == "uncached formula")
            {
                // Nothing calculates the formula before the save, so the file holds the formula
                // without a result.
                sheet.Cell(4, 3).FormulaA1 = "A4*2";
            }
            if (what == "number in a list column")
            {
                sheet.Cell(4, 2).Value = 35100;
            }
            if (what == "number in a record list column")
            {
                // Read with the comma as a thousands separator, 2,30001 becomes 230001, and the
                // border between the two fields is lost. The number is set directly to reproduce
                // that.
                sheet.Cell(4, 3).Value = 230001;
            }
            if (what == "duplicate key after empty rows")
            {
                sheet.Cell(7, 1).Value = 1;
            }
            // Saved inside the using block, so the workbook is closed before the importer opens
            // the file.
            book.SaveAs(xlsx);
        }
        // The folder ends in Affixes, the name that opens the duplicate key message, while the
        // workbook file is called bad.
        var folder = temp.Combine("tables", "Affixes");
        var report = XlsxImporter.Import(xlsx, folder);
        Assert.True(report.Failed, what);
        Assert.Contains(report.Errors, e => e.Contains(message));
        // A missing folder and an empty one both pass. Exists comes first because EnumerateFiles
        // throws on a missing folder.
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any());
    }
}
