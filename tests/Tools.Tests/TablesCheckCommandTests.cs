/*
 * Runs the tables check in-process on the shipped content and on copies with one cell of QOX/GL
 * altered. An unreadable cell is an error and gives exit code 1; a readable but doubtful one is a
 * warning and does so only with --warnings-as-errors. The tests on altered copies pass --source
 * explicitly, because the copy in the temporary folder has no game source beside it.
 */
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Tools.Tests;

public class TablesCheckCommandTests
{
    private static (int Code, string Output, string Errors) Run(params string[] args) => ToolRun.Run(args);

    [Fact]
    public void TheShippedContentPassesTheCheck()
    {
        var (code, output, errors) = Run("tables", "check", Path.Combine(RepositoryPaths.Root, "content"));
        Assert.True(code == 0, output + errors);
        Assert.Contains("0 errors, 0 warnings", output);
    }

    [Fact]
    public void ABrokenSheetFailsTheCheckAndIsNamed()
    {
        using var temp = new TempFolder();
        var content = temp.Combine("content");
        CopyFolder(Path.Combine(RepositoryPaths.Root, "content", "tables"), Path.Combine(content, "tables"));
        var gl = Path.Combine(content, "tables", "QOX", "GL.tsv");
        // The sheet's value column is itself named C, so "column C" below is that header name and
        // not a spreadsheet letter.
        File.WriteAllText(gl, File.ReadAllText(gl).Replace("GL_FuWen\t0.02", "GL_FuWen\tmuch"));

        var (code, output, errors) = Run("tables", "check", content, "--source", Path.Combine(RepositoryPaths.Root, "src", "Game"));

        Assert.Equal(1, code);
        Assert.Contains("QOX/GL", errors);
        Assert.Contains("column C", errors);
        Assert.Contains("\"GL_JinBi\" is missing", errors); // a broken sheet is absent, so its required rows are gone too
        Assert.Contains("FAILED", output);
    }

    [Fact]
    public void WarningsFailOnlyWhenAsked()
    {
        using var temp = new TempFolder();
        var content = temp.Combine("content");
        CopyFolder(Path.Combine(RepositoryPaths.Root, "content", "tables"), Path.Combine(content, "tables"));
        var gl = Path.Combine(content, "tables", "QOX", "GL.tsv");
        // 1.5 still reads as a number, so the sheet loads and only a warning remains: exit code 0,
        // then 1 with the flag.
        File.WriteAllText(gl, File.ReadAllText(gl).Replace("GL_FuWen\t0.02", "GL_FuWen\t1.5"));
        var source = Path.Combine(RepositoryPaths.Root, "src", "Game");

        Assert.Equal(0, Run("tables", "check", content, "--source", source).Code);
        Assert.Equal(1, Run("tables", "check", content, "--source", source, "--warnings-as-errors").Code);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // Sheets lie in one folder per workbook, which must exist before File.Copy.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
