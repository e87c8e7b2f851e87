using System.Text;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.QOX;

namespace Cindervale.Game.Tests.Tables;

/// <summary>
/// The bytes of a sheet file as a designer's editor may save them, judged by what loads in the game and by
/// the strict check over the shipped content with that one file replaced.
/// </summary>
public sealed class SheetEncodingTests : IDisposable
{
    // QOX/UWR as shipped in shape: names, types, descriptions, a comment and the three required rows (lines 5 to 7).
    private const string Header = "ID\tuwr\tforms\nstring\tstring\tstring[]\n编号\t地址(相对服务器)\t表单字段\n# relative addresses\t\t\n";
    private const string Rows = "YanZhengGengXin\tXiTong/PanDuan/YanZhengGengXin.asp\t\n"
        + "TapDengLu\tXiTong/ChuangJian/TapDengLu.asp\tMiMa;ZhangHao\n"
        + "YanZhengSL\tXiTong/ChuangJian/YanZhengSL.asp\t\n";

    private readonly string _tables = Directory.CreateTempSubdirectory("cv-encoding-").FullName;

    public SheetEncodingTests()
    {
        foreach (var file in Directory.EnumerateFiles(RepositoryPaths.ContentTables, "*.tsv", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_tables, Path.GetRelativePath(RepositoryPaths.ContentTables, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(_tables, recursive: true);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Join(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    private static byte[] Utf16(string text, bool bigEndian) =>
        Join(bigEndian ? [0xFE, 0xFF] : [0xFF, 0xFE], new UnicodeEncoding(bigEndian, false).GetBytes(text));

    public static TheoryData<string, byte[], int, string?, string?> Files => new()
    {
        // what, file bytes, line and column of the error that breaks the sheet (0 and null: it loads), the strict check's error
        { "UTF-8 with Chinese text", Utf8(Header + Rows), 0, null, null },
        { "UTF-8 with a byte-order mark", Join([0xEF, 0xBB, 0xBF], Utf8(Header + Rows)), 0, null, null },
        { "CRLF line ends", Utf8((Header + Rows).Replace("\n", "\r\n")), 0, null, null },
        {
            "a Latin-1 é in a data cell",
            Join(Utf8(Header + "YanZhengGengXin\tXiTong/Caf"), [0xE9], Utf8("/YanZhengGengXin.asp\t\n" + Rows[(Rows.IndexOf('\n') + 1)..])),
            5, "uwr", "byte 0xE9 is not UTF-8"
        },
        {
            "GBK text in the description row",
            Join(Utf8("ID\tuwr\tforms\nstring\tstring\tstring[]\n编号\t"), [0xB5, 0xD8, 0xD6, 0xB7], Utf8("\t表单字段\n" + Rows)),
            3, "uwr", "byte 0xB5 is not UTF-8"
        },
        {
            "a character cut off at the end of the file",
            Join(Utf8(Header + Rows.TrimEnd('\n') + "MiMa;"), [0xE5, 0x8F]),
            7, "forms", "byte 0xE5 is not UTF-8"
        },
        { "UTF-16 little-endian", Utf16(Header + Rows, bigEndian: false), 0, null, "the file is UTF-16LE" },
        { "UTF-16 big-endian", Utf16(Header + Rows, bigEndian: true), 0, null, "the file is UTF-16BE" },
        {
            "UTF-16 with a lone surrogate",
            Join(Utf16(Header + "YanZhengGengXin\tX", bigEndian: false), [0x00, 0xD8, 0x41, 0x00], new UnicodeEncoding(false, false).GetBytes("\t\n" + Rows)),
            5, "uwr", "holds data that is not UTF-16LE"
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void ASheetMustBeUtf8ToPassAndDecodeToLoad(string what, byte[] bytes, int line, string? column, string? strictError)
    {
        File.WriteAllBytes(Path.Combine(_tables, "QOX", "UWR.tsv"), bytes);
        var source = new FolderSheetSource(_tables);

        // In the game: a byte that does not decode breaks that sheet, named by line and cell; nothing is replaced.
        var tables = new TableRuntime();
        var report = new TableReport();
        tables.Load(source, report);
        if (line == 0)
        {
            Assert.True(report.ErrorCount == 0, what + ": " + report);
            Assert.Equal("XiTong/ChuangJian/TapDengLu.asp", tables.GetRow<UWR>("TapDengLu")!.uwr);
            Assert.Equal(["MiMa", "ZhangHao"], tables.GetRow<UWR>("TapDengLu")!.forms);
            Assert.DoesNotContain(tables.GetRows<UWR>(), r => r.uwr.Contains('\uFFFD'));
        }
        else
        {
            var error = Assert.Single(report.Errors);
            Assert.Equal(("QOX", "UWR", line, column), (error.Workbook, error.Sheet, error.Line, error.Column));
            Assert.Contains(strictError!, error.Text);
            Assert.Empty(tables.GetRows<UWR>());
            Assert.Equal("UWR", Assert.Single(tables.BrokenSheets).Sheet);
        }

        // The strict check over the same content: clean files pass, every other one fails on its own error.
        var check = TableCheck.Run(source, sourceFolder: null);
        if (strictError == null)
        {
            Assert.True(check.ErrorCount == 0, what + ": " + check);
        }
        else
        {
            Assert.True(check.Fails(), what);
            Assert.Contains(check.Errors, e => e.Sheet == "UWR" && e.Text.Contains(strictError));
        }
    }

    [Fact]
    public void AUtf16SheetWarnsInTheGameButIsAnErrorInTheStrictCheck()
    {
        File.WriteAllBytes(Path.Combine(_tables, "QOX", "UWR.tsv"), Utf16(Header + Rows, bigEndian: false));
        var report = new TableReport();
        new TableRuntime().Load(new FolderSheetSource(_tables), report);
        var warning = Assert.Single(report.Warnings);
        Assert.Equal(("QOX", "UWR"), (warning.Workbook, warning.Sheet));
        Assert.Contains("save it as UTF-8", warning.Text);

        var check = TableCheck.Run(new FolderSheetSource(_tables), sourceFolder: null);
        var error = Assert.Single(check.Errors);
        Assert.Equal("UWR", error.Sheet);
        Assert.Empty(check.BrokenSheets); // it still loads, so its required rows are there
    }
}
