/*
 * Pins down how the table manager loads sheets and answers lookups, using small sheets built in
 * memory and, for missing files, a temporary folder. The rule behind most tests is that a sheet
 * loads whole or not at all: one bad line leaves it without rows and listed in BrokenSheets, while
 * the others stay usable. Lookups that find nothing give null or an empty list and do not throw. A
 * broken sheet also writes an error to the log, so such tests announce it with ExpectLog, or the
 * base class fails them in Dispose.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tables.QOX;
using Cindervale.Game.Tests.Fixtures;
using NPCData = Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.Tests.Tables;

public class TableStoreTests : WorldLogTest
{
    private static InlineSheetSource TwoSheets(params string[] expRows) => new InlineSheetSource()
        .AddRows<Cindervale2Date_LevelUpNeedEXP_Sheet>("ID NeedEXP NeedEXP_TB", expRows)
        .AddRows<QOX_GL_Sheet>("ID C", "GL_JinBi\t0.5", "GL_ZhuangBei\t0.3");

    [Fact]
    public void LookupsBeforeLoadGiveNothing()
    {
        var excel = TestServices.Excel();
        Assert.Null(excel.GetRow<LevelUpNeedEXP>(1));
        Assert.Null(excel.GetRow<GL>("GL_JinBi"));
        Assert.Empty(excel.GetRows<LevelUpNeedEXP>());
    }

    [Fact]
    public void RowsAreFoundByKeyAndListedInFileOrder()
    {
        var excel = TestServices.Excel();
        var report = excel.Load(TwoSheets("3\t300\t30", "1\t100\t10", "2\t200\t20"));
        Assert.Equal(0, report.ErrorCount);
        Assert.Equal(2, excel.Runtime.SheetCount);
        Assert.True(LogRecorder.Contains("2 sheets"));
        Assert.Equal(200, excel.GetRow<LevelUpNeedEXP>(2)!.NeedEXP);
        Assert.Equal(0.3f, excel.GetRow<GL>("GL_ZhuangBei")!.C);
        // Repeated lookups keep answering the same rows; key 0 has none.
        for (var i = 0; i < 100; i++)
        {
            // Runs through 0, 1, 2, 3: key 0 must give null and the others 100, 200 and 300.
            int key = i % 4;
            Assert.Equal(key == 0 ? null : key * 100L, excel.GetRow<LevelUpNeedEXP>(key)?.NeedEXP);
        }
        // The rows were given as 3, 1, 2 and come back that way; nothing sorts them by key.
        Assert.Equal([3, 1, 2], excel.GetRows<LevelUpNeedEXP>().Select(r => r.ID));
        // Two calls give two list objects, so code that reads rows often should keep the list
        // instead of asking again.
        Assert.NotSame(excel.GetRows<LevelUpNeedEXP>(), excel.GetRows<LevelUpNeedEXP>());
    }

    [Fact]
    public void MissingKeysAndKeysOfTheWrongKindGiveNothing()
    {
        var excel = TestServices.Excel();
        excel.Load(TwoSheets("1\t100\t10"));
        Assert.Null(excel.GetRow<LevelUpNeedEXP>(99));
        // The key's type has to match the sheet's: the text "1" does not find number 1, and in the
        // next line a number does not find a text key.
        Assert.Null(excel.GetRow<LevelUpNeedEXP>("1"));
        Assert.Null(excel.GetRow<GL>(1));
        Assert.Null(excel.GetRow<GL>("GL_Missing"));
        Assert.Null(excel.GetRow<GL>((string?)null));
        // This sheet was not in the source at all, which reads just like a missing row.
        Assert.Null(excel.GetRow<MonstersDate>(1));
        Assert.Empty(excel.GetRows<MonstersDate>());
    }

    [Fact]
    public void ADuplicateKeyLeavesThatSheetAbsentWhileTheOthersLoad()
    {
        ExpectLog(LogLevel.Error, "Cindervale2Date/LevelUpNeedEXP line 6 column ID");
        var excel = TestServices.Excel();
        var report = excel.Load(TwoSheets("1\t100\t10", "2\t200\t20", "1\t999\t99"));
        // Key 2 is unique and valid, yet it is gone too, because the repeated key 1 discards the
        // whole sheet.
        Assert.Null(excel.GetRow<LevelUpNeedEXP>(2));
        Assert.Empty(excel.GetRows<LevelUpNeedEXP>());
        Assert.NotNull(excel.GetRow<GL>("GL_JinBi"));
        var broken = Assert.Single(excel.BrokenSheets);
        Assert.Equal(("Cindervale2Date", "LevelUpNeedEXP"), (broken.Workbook, broken.Sheet));
        var error = Assert.Single(report.Errors);
        Assert.Equal(6, error.Line);
        Assert.Equal("ID", error.Column);
        Assert.Contains("line 4", error.Text);
    }

    [Fact]
    public void ASecondLoadEmptiesTheStoreAndReloads()
    {
        var excel = TestServices.Excel();
        excel.Load(TwoSheets("1\t100\t10"));
        // The second source lacks the GL sheet, so GL_JinBi must disappear: a load replaces
        // everything and does not merge with the one before.
        excel.Load(new InlineSheetSource().AddRows<Cindervale2Date_LevelUpNeedEXP_Sheet>("ID NeedEXP", "5\t500"));
        Assert.Null(excel.GetRow<LevelUpNeedEXP>(1));
        Assert.Equal(500, excel.GetRow<LevelUpNeedEXP>(5)!.NeedEXP);
        Assert.Null(excel.GetRow<GL>("GL_JinBi"));
    }

    [Fact]
    public void EmptyCellsReadAsDefaultsAndListsAsOneDefaultElement()
    {
        var excel = TestServices.Excel();
        // Only the key is given for each row, so the values checked below are what the loader puts
        // in for empty cells.
        excel.Load(new InlineSheetSource()
            .AddRows<Cindervale2Date_MonstersDate_Sheet>("ID", "7")
            .AddRows<JiNengData_JiNeng_Sheet>("ID", "1")
            .AddRows<NPCData.NPCData_NPC_Sheet>("ID", "16"));
        var monster = excel.GetRow<MonstersDate>(7)!;
        // An empty list cell gives one default element and not an empty array, so code may read
        // index 0 without checking the length, and must treat id 0 there as nothing.
        Assert.Equal(0, Assert.Single(monster.ZiDaiCiTiao).id);
        Assert.Equal(0, Assert.Single(monster.DiaoLuoItems).id);
        Assert.Equal(0, monster.HPMax.max);
        Assert.Equal(0f, monster.XuanZeKuang.x);
        var skill = excel.GetRow<JiNeng>(1)!;
        // Defaults are not zero everywhere: here x is -1, so testing for 0 would miss the empty
        // case.
        Assert.Equal(-1, Assert.Single(skill.NeedJiNengIDs).x);
        Assert.Equal("", Assert.Single(skill.AddBuffs_My).Lei);
        var npc = excel.GetRow<NPCData.NPC>(16)!;
        Assert.Equal(0, Assert.Single(npc.ShopItems).id);
        Assert.Equal([0], npc.RenWus);
        Assert.Equal(0, npc.ZhaoMu.lv);
    }

    [Fact]
    public void CommentRowsEmptyRowsBomAndCrLfAreHandled()
    {
        // After the byte order mark come three header lines for names, types and descriptions. Of
        // the five lines that follow, the one starting with a hash, the one with only tabs and the
        // blank one are skipped, which leaves keys 1 and 2.
        var text = "\uFEFFID\tNeedEXP\tNeedEXP_TB\r\nint\tlong\tlong\r\n等级\t经验\t同伴经验\r\n"
            + "# generated\r\n1\t100\t80\r\n\t\t\r\n\r\n2\t240\t190\r\n";
        var excel = TestServices.Excel();
        var report = excel.Load(new InlineSheetSource().Add<Cindervale2Date_LevelUpNeedEXP_Sheet>(text));
        Assert.Equal(0, report.ErrorCount);
        Assert.Equal([1, 2], excel.GetRows<LevelUpNeedEXP>().Select(r => r.ID));
        Assert.Equal(190, excel.GetRow<LevelUpNeedEXP>(2)!.NeedEXP_TB);
    }

    [Fact]
    public void ARuneWordKeyMayHoldHashes()
    {
        var excel = TestServices.Excel();
        // A hash marks a comment only at the start of a line, so this key is kept whole. The cell
        // "9;5" splits at the semicolon into two numbers.
        var report = excel.Load(new InlineSheetSource()
            .AddRows<Cindervale.Game.Tables.Affixes.Affixes_MiYuData_Sheet>("ID LeiXingID CiTiaoID", "701#702#703\t9;5\t40000"));
        Assert.Equal(0, report.ErrorCount);
        var word = excel.GetRow<Cindervale.Game.Tables.Affixes.MiYuData>("701#702#703")!;
        Assert.Equal([9, 5], word.LeiXingID);
    }

    public static TheoryData<string, string, int, string?> BrokenTexts => new()
    {
        { "missing column", "ID\tNeedEXP\nint\tlong\n\n1\t2\n", 1, "NeedEXP_TB" },
        { "extra column", "ID\tNeedEXP\tNeedEXP_TB\tMore\nint\tlong\tlong\tint\n\n1\t2\t3\t4\n", 1, "More" },
        { "reordered columns", "ID\tNeedEXP_TB\tNeedEXP\nint\tlong\tlong\n\n1\t2\t3\n", 1, "NeedEXP_TB" },
        { "wrong type word", "ID\tNeedEXP\tNeedEXP_TB\nint\tint\tlong\n\n1\t2\t3\n", 2, "NeedEXP" },
        { "untypeable cell", "ID\tNeedEXP\tNeedEXP_TB\nint\tlong\tlong\n\n1\t2.5\t3\n", 4, "NeedEXP" },
        { "empty key", "ID\tNeedEXP\tNeedEXP_TB\nint\tlong\tlong\n\n\t2\t3\n", 4, "ID" },
        { "number key of spaces", "ID\tNeedEXP\tNeedEXP_TB\nint\tlong\tlong\n\n1\t2\t3\n   \t2\t3\n", 5, "ID" },
        { "row of spaces", "ID\tNeedEXP\tNeedEXP_TB\nint\tlong\tlong\n\n \t \t \n", 4, "ID" },
        { "number key of a full-width space", "ID\tNeedEXP\tNeedEXP_TB\nint\tlong\tlong\n\n\u3000\t2\t3\n", 4, "ID" },
        { "cell past the last column", "ID\tNeedEXP\tNeedEXP_TB\nint\tlong\tlong\n\n1\t2\t3\t4\n", 4, null },
        { "no header rows", "ID\tNeedEXP\tNeedEXP_TB\n", 0, null },
        { "no description row", "ID\tNeedEXP\tNeedEXP_TB\nint\tlong\tlong\n", 0, null },
    };

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public void BrokenSheetsAreAbsentAndNamedWithLineAndColumn(string what, string text, int line, string? column)
    {
        ExpectLog(LogLevel.Error, "Cindervale2Date/LevelUpNeedEXP");
        var excel = TestServices.Excel();
        var source = new InlineSheetSource()
            .Add<Cindervale2Date_LevelUpNeedEXP_Sheet>(text)
            .AddRows<QOX_GL_Sheet>("ID C", "GL_JinBi\t0.5");
        var report = excel.Load(source);
        // Comes before First, which would throw on an empty list, and shows the label of the
        // failing case.
        Assert.True(report.ErrorCount > 0, what);
        var error = report.Errors.First();
        Assert.Equal(("Cindervale2Date", "LevelUpNeedEXP", line, column), (error.Workbook, error.Sheet, error.Line, error.Column));
        Assert.Empty(excel.GetRows<LevelUpNeedEXP>());
        Assert.Single(excel.BrokenSheets);
        Assert.NotNull(excel.GetRow<GL>("GL_JinBi"));
    }

    [Fact]
    public void ATextKeyOfSpacesIsAKeyLikeAnyOtherText()
    {
        var excel = TestServices.Excel();
        // One key is two spaces, the other a single space. If text keys were trimmed, the two
        // would collide and break the sheet, so they are kept as written; number keys made of
        // spaces are refused instead.
        var report = excel.Load(new InlineSheetSource().AddRows<QOX_GL_Sheet>("ID C", "  \t0.5", " \t0.25"));
        Assert.Equal(0, report.ErrorCount);
        Assert.Equal(0.5f, excel.GetRow<GL>("  ")!.C);
        Assert.Equal(0.25f, excel.GetRow<GL>(" ")!.C);
    }

    [Fact]
    public void AMissingFileBreaksItsSheetOnly()
    {
        var folder = Directory.CreateTempSubdirectory("cv-tables-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "QOX"));
            // The folder source looks for a folder per workbook and a .tsv file per sheet inside
            // it, so this is the only sheet of the catalog that exists.
            File.WriteAllText(Path.Combine(folder, "QOX", "GL.tsv"), "ID\tC\nstring\tfloat\n\nGL_JinBi\t0.5\n");
            // 23 sheets less the one written above. Each missing file logs its own line, so the
            // number changes whenever a sheet is added or removed.
            ExpectLog(LogLevel.Error, ".tsv is missing", 22);
            var excel = TestServices.Excel();
            var report = excel.Load(new FolderSheetSource(folder));
            Assert.Equal(22, excel.BrokenSheets.Count);
            Assert.Equal(22, report.ErrorCount);
            Assert.Contains(report.Errors, e => e.Sheet == "Items" && e.Text.Contains("missing"));
            Assert.Equal(0.5f, excel.GetRow<GL>("GL_JinBi")!.C);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ALookupAllocatesNothing()
    {
        var excel = TestServices.Excel();
        excel.Load(TwoSheets("1\t100\t10", "2\t200\t20"));
        var key = "GL_JinBi";
        long sum = 0;
        // Warms up the lookups, so that one-time costs such as compiling the methods fall outside
        // the measured laps.
        for (var i = 0; i < 10; i++)
        {
            sum += excel.GetRow<LevelUpNeedEXP>(1)!.NeedEXP + (excel.GetRow<GL>(key) != null ? 1 : 0);
        }
        // The least of three laps: a lookup's own cost shows in each, while a count from a collection that
        // another test's thread started lands in one lap only.
        long allocated = long.MaxValue;
        for (var lap = 0; lap < 3; lap++)
        {
            // This counter covers only the current thread, so what other threads allocate for
            // themselves is not added.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++)
            {
                // Alternates between keys 1 and 2, while the lookup of 77 below covers the miss,
                // which must not allocate either.
                sum += excel.GetRow<LevelUpNeedEXP>(1 + (i & 1))!.NeedEXP;
                sum += excel.GetRow<GL>(key) != null ? 1 : 0;
                sum += excel.GetRow<LevelUpNeedEXP>(77) == null ? 1 : 0;
            }
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, allocated);
        // Using the sum keeps the lookups from being dropped as dead code. Warm-up adds 10 times
        // 101, and each lap 150,000 for the levels plus 2,000 for the other two checks, so it ends
        // at 457,010.
        Assert.True(sum > 0);
    }
}
