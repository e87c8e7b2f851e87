/*
 * Feeds altered and damaged workbooks to the import and checks the error text and the target
 * folder. Each test starts from Exported, which makes a good .xlsx and a target filled with the
 * shipped sheets, then alters the workbook through ClosedXML, its zip entries or its raw bytes.
 * Tests of the used range call XlsxImporter directly, while those of unreadable files go through
 * Program.Run to see exit code and printed lines as well. After a refusal the target is compared
 * with the shipped tables.
 */
using System.Diagnostics;
using System.IO.Compression;
using Cindervale.Game.Tests.Tables;
using Cindervale.Tools.Tables;
using ClosedXML.Excel;

namespace Cindervale.Tools.Tests;

/// <summary>
/// Workbooks a designer's program, a failed copy or a stray keystroke may leave behind: each import
/// ends with its error lines and exit code 1, and the folder it would write keeps its files byte for byte.
/// </summary>
public sealed class WorkbookImportRefusalTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests never share an exported
    /// file or a target.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>The shipped workbook exported, and a target folder holding the shipped files.</summary>
    private (string Xlsx, string Target) Exported(string workbook)
    {
        var xlsx = _temp.Combine(workbook + ".xlsx");
        Assert.False(XlsxExporter.Export(Path.Combine(RepositoryPaths.ContentTables, workbook), xlsx).Failed);
        // The target is filled beforehand, so that a refused import that deletes, rewrites or adds
        // a file is noticed; an empty folder would hide the first two.
        var target = _temp.Combine("tables", workbook);
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryPaths.ContentTables, workbook)))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        return (xlsx, target);
    }

    /// <summary>
    /// Holds only because the target began as a copy of these shipped files.
    /// </summary>
    private static void AssertUntouched(string workbook, string target) =>
        SameFiles.Assert(Path.Combine(RepositoryPaths.ContentTables, workbook), target);

    /// <summary>
    /// Errors come back split into lines without empty ones, so a test can demand exactly one line.
    /// </summary>
    private static (int Code, string[] Errors, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Program.Run(args, output, errors);
        return (code, errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), output.ToString());
    }

    [Fact]
    public void OneCellFarAwayInASmallWorkbookIsRefusedQuicklyWithSmallMemory()
    {
        var (xlsx, target) = Exported("MapData");
        using (var book = new XLWorkbook(xlsx))
        {
            // XFD1048576 is the last cell of the .xlsx grid, 16,384 columns by 1,048,576 rows. An
            // import walking the whole used range would visit some 17 billion cells.
            book.Worksheet("Map").Cell("XFD1048576").Value = "x";
            book.Save();
        }
        var size = new FileInfo(xlsx).Length;
        // Proves the premise: the far cell adds hardly anything to the file, so file size cannot
        // warn of the huge range.
        Assert.InRange(size, 6_000, 9_000); // about 7.5 KB

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure; work moved to another thread would escape it.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var report = XlsxImporter.Import(xlsx, target);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        var error = Assert.Single(report.Errors);
        Assert.StartsWith("MapData/Map: the used range reaches cell XFD1048576", error);
        // 64L << 20 is 64 MB in bytes, and shifting right by 20 turns the measured bytes back into
        // MB for the message.
        Assert.True(allocated < 64L << 20, $"the refusal allocated {allocated >> 20} MB");
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"the refusal took {watch.Elapsed.TotalMilliseconds:0} ms");
        AssertUntouched("MapData", target);
    }

    /// <summary>
    /// The used range is a rectangle around all filled cells, so the error names its corner and not
    /// the typed cell: A65537 beside column B gives B65537, and IW5 above row 12 gives IW12. IV is
    /// column 256 (9 * 26 + 22) and within the bound, yet still fails for lying past the sheet's
    /// columns. "Last column C" is the name in the header; that column sits at B.
    /// </summary>
    public static TheoryData<string, string, string?> UsedRanges => new()
    {
        // the cell a designer typed into QOX/GL (12 rows, columns A and B), its text, the error (null: it imports)
        { "A65537", "# a note", "QOX/GL: the used range reaches cell B65537, past the 65536 rows and 256 columns (up to IV)" },
        { "IW5", "x", "QOX/GL: the used range reaches cell IW12" },
        { "A65536", "# a note on the last row a sheet may use", null },
        { "IV5", "x", "QOX/GL row 5: cell 256 lies beyond the last column C" },
        { "C6", "x", "QOX/GL row 6: cell 3 lies beyond the last column C" },
    };

    [Theory]
    [MemberData(nameof(UsedRanges))]
    public void ASheetWhoseUsedRangePassesTheBoundIsRefusedNamingTheCell(string address, string text, string? error)
    {
        var (xlsx, target) = Exported("QOX");
        using (var book = new XLWorkbook(xlsx))
        {
            book.Worksheet("GL").Cell(address).Value = text;
            book.Save();
        }

        var report = XlsxImporter.Import(xlsx, target);

        if (error == null)
        {
            Assert.False(report.Failed, string.Join("\n", report.Errors));
            // The note on row 65536 follows the last data row directly: the empty rows between are
            // not written, and its missing second cell becomes an empty field after the tab.
            Assert.EndsWith("GL_FuWen\t0.02\n" + text + "\t\n", File.ReadAllText(Path.Combine(target, "GL.tsv")));
            return;
        }
        Assert.StartsWith(error, Assert.Single(report.Errors));
        AssertUntouched("QOX", target);
    }

    private static byte[] Rezip(byte[] workbook, Action<ZipArchive> change)
    {
        // Written into an empty stream because a MemoryStream built over an array cannot grow.
        // With no bytes the archive starts out empty, which the zip without a workbook relies on.
        var copy = new MemoryStream();
        copy.Write(workbook);
        // Changes reach the stream when the archive is disposed, so ToArray has to come after this
        // block, and leaveOpen keeps the stream usable until then.
        using (var zip = new ZipArchive(copy, ZipArchiveMode.Update, leaveOpen: true))
        {
            change(zip);
        }
        return copy.ToArray();
    }

    private static void Replace(ZipArchive zip, string part, string text)
    {
        // CreateEntry does not replace an entry of the same name but adds a second one, so the old
        // part goes first.
        zip.GetEntry(part)!.Delete();
        using var writer = new StreamWriter(zip.CreateEntry(part).Open());
        writer.Write(text);
    }

    public static TheoryData<string, string> Unreadable => new()
    {
        { "a text file", "it is not an .xlsx workbook" },
        { "an empty file", "the file is empty" },
        { "a binary workbook of the older format", "it is a binary (.xls) workbook or another compound document; save it as an .xlsx workbook" },
        { "the first half of a workbook", "the archive is damaged or cut short" },
        { "a workbook missing its last bytes", "the archive is damaged or cut short" },
        { "a sheet whose XML breaks off", "a part of the workbook is not well-formed XML" },
        { "a worksheet part missing", "a part of the workbook is missing" },
        { "the shared texts missing", "a part of the workbook is missing" },
        { "a zip without a workbook", "it is a zip archive but holds no workbook" },
    };

    /// <summary>
    /// The first value selects the damage in the switch below. A name the switch does not list
    /// falls to its last arm, the zip without a workbook, so a new row needs an arm of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AFileThatIsNoReadableWorkbookEndsInOneErrorLine(string what, string reason)
    {
        var (xlsx, target) = Exported("QOX");
        var good = File.ReadAllBytes(xlsx);
        // A zip keeps its directory at the end, so cutting off ten bytes damages the archive just
        // as losing half of it does. The Rezip cases remain valid zips and fail only at the part
        // that was broken or removed.
        var bytes = what switch
        {
            "a text file" => "ID\tC\nstring\tfloat\n"u8.ToArray(),
            "an empty file" => [],
            "a binary workbook of the older format" => [0xD0, 0xCF, 0x11, 0xE0, 0xA1, 0xB1, 0x1A, 0xE1, .. new byte[504]],
            "the first half of a workbook" => good[..(good.Length / 2)],
            "a workbook missing its last bytes" => good[..^10],
            "a sheet whose XML breaks off" => Rezip(good, z => Replace(z, "xl/worksheets/sheet1.xml",
                "<worksheet xmlns=\"http://schemas.openxmlformats.org/spreadsheetml/2006/main\"><sheetData><row r=\"1\"><c r=\"A1\" t=\"s\"><v>0</v></c>")),
            "a worksheet part missing" => Rezip(good, z => z.GetEntry("xl/worksheets/sheet1.xml")!.Delete()),
            "the shared texts missing" => Rezip(good, z => z.GetEntry("xl/sharedStrings.xml")!.Delete()),
            _ => Rezip([], z => { using var w = new StreamWriter(z.CreateEntry("notes.txt").Open()); w.Write("hello"); }),
        };
        // The damaged bytes take the place of the good export, so path and extension stay those of
        // an ordinary workbook.
        File.WriteAllBytes(xlsx, bytes);

        var (code, errors, output) = Run("tables", "import", xlsx, target);

        Assert.Equal(1, code);
        // One damaged file gives one line, however many sheets it would have held.
        var line = Assert.Single(errors);
        Assert.StartsWith(xlsx + ": not a readable workbook: " + reason, line);
        Assert.Contains("nothing was written", output);
        AssertUntouched("QOX", target);
    }
}
