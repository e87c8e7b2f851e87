/*
 * Exercises TableCheck.Run, which goes further than loading: it reports missing required rows,
 * missing or incomplete texts, and content that loads but makes no sense. Most tests start from
 * Minimal, add the rows under test and search the report for a fragment of the message. They
 * search rather than count all errors because the small fixture still lacks texts that the check
 * requires. Two tests also hand it a temporary source folder, which is scanned for the text keys
 * used in code. The other tests pass null and skip that scan.
 */
using System.Runtime.InteropServices;
using System.Text;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.LanguageData;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tables.QOX;

namespace Cindervale.Game.Tests.Tables;

public class TableCheckTests
{
    /// <summary>
    /// Names the cells of each text row in order: the key, then the five languages. Text and the
    /// rows written out by hand must keep this order.
    /// </summary>
    private const string TextColumns = "ID Chinese ChineseTraditional English Japanese Korean";

    /// <summary>
    /// Holds the rows the check requires by name, so a test built on it does not drown in
    /// required-row errors. MissingRequiredRowsFail does without it for that reason. A newly
    /// required row has to be added here and to the count in that test.
    /// </summary>
    private static InlineSheetSource Minimal() => new InlineSheetSource()
        .AddRows<QOX_GL_Sheet>("ID C", RequiredRows.Probabilities.Select(k => k + "\t0.1").ToArray())
        .AddRows<QOX_KEY_Sheet>("ID C", "Key_MiYao\t", "Key_MiMa\t")
        .AddRows<QOX_UWR_Sheet>("ID uwr", "YanZhengGengXin\ta.asp", "TapDengLu\tb.asp", "YanZhengSL\tc.asp")
        .AddRows<MapData_Map_Sheet>("ID", "Map0");

    /// <summary>
    /// Builds a complete row, with no language empty, so a test can blank one cell and know that it
    /// causes the message.
    /// </summary>
    private static string Text(string key) => $"{key}\t营地\t營地\tCamp\tキャンプ\t야영지";

    [Fact]
    public void MissingRequiredRowsFail()
    {
        // GL_JinBi is present and Map1 is not the map asked for, so this also shows that having
        // some rows in a sheet does not satisfy the rule.
        var source = new InlineSheetSource()
            .AddRows<QOX_GL_Sheet>("ID C", "GL_JinBi\t0.5")
            .AddRows<MapData_Map_Sheet>("ID", "Map1");
        var report = TableCheck.Run(source, null);
        var missing = report.Errors.Select(e => e.Text).Where(t => t.Contains("required row")).ToList();
        // 8 rows still missing from GL, 2 from KEY, 3 from UWR and the one map, 14 in all.
        Assert.Equal(8 + 2 + 3 + 1, missing.Count);
        Assert.Contains(missing, t => t.Contains("\"Map0\""));
        Assert.Contains(missing, t => t.Contains("\"Key_MiMa\""));
    }

    [Fact]
    public void EveryComposedKeyMustExistInAllFiveLanguages()
    {
        // Both rows lack only their English text. The key MapName_Map0 is composed from the Map0
        // row in Minimal, so its gap is an error; nothing composes Text_Extra, so its gap is just
        // a warning.
        var source = Minimal()
            .AddRows<LanguageData_TextData_Sheet>(TextColumns, "MapName_Map0\t营地\t營地\t\tキャンプ\t야영지", Text("Text_Extra").Replace("Camp", ""));
        var report = TableCheck.Run(source, null);
        Assert.Contains(report.Errors, e => e.Text.Contains("\"MapName_Map0\"") && e.Text.Contains("empty in English"));
        Assert.Contains(report.Warnings, w => w.Text.Contains("\"Text_Extra\"") && w.Text.Contains("empty in English"));

        // Fixed families (strategies, boards, greetings ...) are required too; this fixture has only the map name.
        var complete = TableCheck.Run(Minimal().AddRows<LanguageData_TextData_Sheet>(TextColumns, Text("MapName_Map0")), null);
        Assert.DoesNotContain(complete.Errors, e => e.Text.Contains("MapName_"));
        Assert.Contains(complete.Errors, e => e.Text.Contains("\"JNAI_IsLingZhu\" (composed as JNAI_"));
    }

    [Fact]
    public void TheSourceScanAddsTheKeysTheCodeUses()
    {
        var folder = Directory.CreateTempSubdirectory("cv-scan-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "Panel.cs"), """
                class Panel { void Open(LanguageDataManager t) { t.GetLanguageText("Text_QueDing"); t.GetQuestLanguageText("Quest_Gone"); } }
                """);
            var report = TableCheck.Run(Minimal().AddRows<LanguageData_TextData_Sheet>(TextColumns, Text("MapName_Map0"), Text("Text_QueDing")), folder);
            var gone = Assert.Single(report.Errors, e => e.Text.Contains("\"Quest_Gone\""));
            // The method called decides the sheet that is searched: GetQuestLanguageText leads to
            // QuestTextData, while GetLanguageText finds Text_QueDing in TextData.
            Assert.Equal("QuestTextData", gone.Sheet);
            Assert.Contains("Panel.cs:1", gone.Text);
            Assert.DoesNotContain(report.Errors, e => e.Text.Contains("Text_QueDing"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASourceNameThatIsNotUtf8IsNamedAndTheScanGoesOn()
    {
        var folder = Directory.CreateTempSubdirectory("cv-scan-").FullName;
        // Names as raw bytes: "bad\xFF.cs" and a folder "old\xE9" holding a file; .NET strings cannot spell them.
        var root = Encoding.UTF8.GetBytes(folder);
        // The closing 0 ends the path for libc, which gets the bytes as a C string. 0xFF never
        // occurs in UTF-8, and 0xE9 opens a three-byte character that the next byte here does not
        // continue.
        byte[] badFile = [.. root, .. "/bad"u8, 0xFF, .. ".cs"u8, 0];
        byte[] badFolder = [.. root, .. "/old"u8, 0xE9, 0];
        byte[] inBadFolder = [.. root, .. "/old"u8, 0xE9, .. "/Gone.cs"u8, 0];
        try
        {
            NativeFiles.Create(badFile);
            // 0x1ED is octal 755, written in hex because C# has no octal literals; the owner can
            // then create and remove files inside.
            Assert.Equal(0, NativeFiles.mkdir(badFolder, 0x1ED));
            NativeFiles.Create(inBadFolder);
            // A readable file beside the bad names: its missing key must still be reported, which
            // proves that the scan did not stop at them.
            File.WriteAllText(Path.Combine(folder, "Panel.cs"), """
                class Panel { void Open(LanguageDataManager t) { t.GetQuestLanguageText("Quest_Gone"); } }
                """);

            var report = TableCheck.Run(Minimal().AddRows<LanguageData_TextData_Sheet>(TextColumns, Text("MapName_Map0")), folder);

            var unreadable = report.Errors.Where(e => e.Text.Contains("not valid UTF-8")).Select(e => e.Text).ToList();
            // One for the file and one for the folder. Gone.cs adds no third entry, although its
            // path holds the bad byte too.
            Assert.Equal(2, unreadable.Count);
            // The undecodable byte appears as a question mark, so the message stays printable and
            // still points to the name.
            Assert.Contains(unreadable, t => t.Contains("file 'bad?.cs'"));
            Assert.Contains(unreadable, t => t.Contains("folder 'old?'"));
            Assert.Contains(report.Errors, e => e.Text.Contains("\"Quest_Gone\"") && e.Text.Contains("Panel.cs:1"));
            Assert.True(report.Fails());
        }
        finally
        {
            // The file goes before its folder, because rmdir removes only empty folders. Results
            // are not checked, so cleaning up also works when the test stopped before creating
            // everything.
            NativeFiles.unlink(inBadFolder);
            NativeFiles.rmdir(badFolder);
            NativeFiles.unlink(badFile);
            Directory.Delete(folder, recursive: true);
        }
    }

    private static class NativeFiles
    {
        public static void Create(byte[] path)
        {
            // 0x1A4 is octal 644. On failure creat returns -1 and the error number is kept by
            // SetLastError, which the message below reads.
            var fd = creat(path, 0x1A4);
            Assert.True(fd >= 0, "creat failed: " + Marshal.GetLastPInvokeError());
            // The file stays empty; only its name matters. Closing gives back the descriptor that
            // creat opened.
            close(fd);
        }

        [DllImport("libc", SetLastError = true)]
        public static extern int mkdir(byte[] path, uint mode);

        [DllImport("libc", SetLastError = true)]
        public static extern int rmdir(byte[] path);

        [DllImport("libc", SetLastError = true)]
        public static extern int unlink(byte[] path);

        [DllImport("libc", SetLastError = true)]
        private static extern int creat(byte[] path, uint mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int close(int fd);
    }

    /// <summary>
    /// Each entry is the workbook and sheet, the columns filled, the rows and a fragment of the
    /// expected warning. In the first, gift list "0,1,1;2,1,1" opens with id 0, which ends the
    /// list, so item 2 behind it is never given. In the second, box 1 gives 5 of item 2, whose
    /// CounstMax is 3. A new content rule can be covered by adding an entry here.
    /// </summary>
    public static TheoryData<string, string, string[], string> ContentWarnings => new()
    {
        { "ItemsData/Items", "ID LeiXing CounstMax LiHeItems", ["1\t1000\t10\t0,1,1;2,1,1", "2\t1000\t1\t"], "the elements after it are never read" },
        { "ItemsData/Items", "ID LeiXing CounstMax LiHeItems", ["1\t1000\t10\t2,1,5", "2\t1000\t3\t"], "is below the 5 that gift box 1 gives" },
        { "ItemsData/Items", "ID LeiXing CounstMax", ["999\t2000\t10"], "is below the 1000 that the first shared chest gives" },
        { "ItemsData/Items", "ID LeiXing TaoZhuangID ZiDaiCiTiaos", ["5\t9\t3\t20000,1"], "set 3 is not in TaoZhuangAffixes" },
        { "ItemsData/Items", "ID LeiXing XiangQianIDs", ["600\t600\t1;2"], "needs 4 socket affixes" },
        { "JiNengData/JiNeng", "ID NeedJiNengIDs", ["1\t0,0"], "explicit {0, 0}" },
        { "Affixes/AllAffixes", "ID ZhuiID AddConust UpConust ZuoYongLeiXings", ["20000\t0\tAddDamage,Add,AB,1,2,0;AddHP,Add,AB,1,2,0\t0,0\t9"], "have 2, 1 and 1 entries" },
        { "Affixes/AllAffixes", "ID ZhuiID AddConust", ["20000\t1\tAddDamage,Add,AB,1,2,0"], "names no item kind" },
        { "Cindervale2Date/MonstersDate", "ID HPMax DiaoLuoItems", ["101\t10,5\t"], "min 10 is above max 5" },
        { "Cindervale2Date/MonstersDate", "ID DiaoLuoItems", ["101\t1,3,1,1.5"], "outside [0, 1]" },
        { "Cindervale2Date/YongBingData", "ID JiNengs", ["1\t11,1,0"], "outside the skill ranges" },
        { "QuestData/Quest", "ID NeedZhiYeID", ["1\t9"], "neither 0 nor a profession + 1" },
        { "NPCData/ChuanSongData", "ID MapName", ["1\tMap9"], "map \"Map9\" is not in Map" },
    };

    [Theory]
    [MemberData(nameof(ContentWarnings))]
    public void ContentRulesWarn(string sheet, string columns, string[] rows, string warning)
    {
        var parts = sheet.Split('/');
        var info = SheetCatalog.Find(parts[0], parts[1])!;
        // FromColumns takes the sheet's schema and only the columns named, so an entry need not
        // spell out the whole sheet.
        var source = Minimal().Add(info.Workbook, info.Sheet, SheetText.FromColumns(info.Schema, columns, rows));
        var report = TableCheck.Run(source, null);
        // The rows must load, so that the warning comes from a content rule and not from a sheet
        // that could not be read.
        Assert.DoesNotContain(report.BrokenSheets, b => b.Sheet == info.Sheet);
        Assert.Contains(report.Warnings, w => w.Text.Contains(warning));
        // The line above has already proved the warning present, so this comes down to requiring
        // that the report fails once warnings count as errors.
        Assert.False(report.Warnings.Any(w => w.Text.Contains(warning)) && !report.Fails(warningsAsErrors: true));
    }

    /// <summary>
    /// One name is the start of the other, so a match by prefix would show up. The members have the
    /// values 0 and 1, which the number cells below try.
    /// </summary>
    private enum Sample
    {
        Add,
        AddFireDamage,
    }

    [Theory]
    [InlineData("Add", true)]
    [InlineData("AddFireDamage", true)]
    [InlineData("add", false)]
    [InlineData("0", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    [InlineData("Nope", false)]
    public void EnumerationCellsNameExactMembers(string cell, bool member)
    {
        // Enum.TryParse would accept "0" and "1" as values; a cell has to spell the member's name,
        // with the same case.
        Assert.Equal(member, EnumNames.IsMember(typeof(Sample), cell));
    }

    [Fact]
    public void AffixTextsOutsideTheirFixedWordsFail()
    {
        // "Plus" stands where the other affix rows have Add. Unlike the content rules above, a
        // word outside the fixed set is an error, not a warning.
        var source = Minimal().AddRows<Affixes_AllAffixes_Sheet>("ID ZhuiID AddConust UpConust LevelUp ZuoYongLeiXings",
            "20000\t9\tAddDamage,Plus,AB,1,2,0\t0,0\t0,0,0\t9");
        var report = TableCheck.Run(source, null);
        Assert.Contains(report.Errors, e => e.Text.Contains("\"Plus\" is not one of Add, Take, Rem, Rtake"));
    }
}
