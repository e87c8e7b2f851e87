/*
 * Runs the maps commands in-process through ToolRun and judges them by exit code, printed text and
 * the files they leave. The first test lints the shipped content in place, and tests that change
 * or lock maps work on a copy in a temporary folder, so the repository stays as it was. Exit code
 * 0 stands for success, 1 for content that is refused and 2 for a wrong call. Edits to the maps
 * are plain text replacements and depend on the exact spelling in the shipped files.
 */
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Tools.Tests;

public class MapsCommandTests
{
    private static (int Code, string Output, string Errors) Run(params string[] args) => ToolRun.Run(args);

    /// <summary>A copy of the shipped maps and tables to change.</summary>
    private static string CopyContent(TempFolder temp)
    {
        var content = temp.Combine("content");
        foreach (var folder in new[] { "maps", "tables" })
        {
            foreach (var file in Directory.GetFiles(Path.Combine(RepositoryPaths.Root, "content", folder), "*", SearchOption.AllDirectories))
            {
                // The path below the folder is kept: tables/QOX/GL.tsv lands in
                // content/tables/QOX/GL.tsv of the copy.
                var target = Path.Combine(content, folder, Path.GetRelativePath(Path.Combine(RepositoryPaths.Root, "content", folder), file));
                // File.Copy creates no folders; creating one that exists does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
        return content;
    }

    [Fact]
    public void The_shipped_maps_pass_the_lint_and_their_lock_is_complete()
    {
        var (code, output, errors) = Run("maps", "lint", Path.Combine(RepositoryPaths.Root, "content"));
        // The tool's whole output is the failure message, so a failed run shows which map it
        // complained about.
        Assert.True(code == 0, output + errors);
        Assert.Contains("5 maps checked: 0 errors, 0 warnings", output);

        using var temp = new TempFolder();
        var content = CopyContent(temp);
        var lockFile = Path.Combine(content, "maps", "saveindex.lock.json");
        // Read before the command runs, as locking works on this same file; a complete lock must
        // come out with the same text.
        var before = File.ReadAllText(lockFile);
        (code, output, errors) = Run("maps", "lock", content);
        Assert.True(code == 0, output + errors);
        Assert.Contains("0 entries appended", output);
        Assert.Equal(before, File.ReadAllText(lockFile));
    }

    [Fact]
    public void A_broken_map_fails_the_lint_naming_the_map_and_the_object()
    {
        using var temp = new TempFolder();
        var content = CopyContent(temp);
        var camp = Path.Combine(content, "maps", "Map0.tmj");
        // Replace leaves the text alone when nothing matches, so if the camp's exit to Map1 is
        // changed in the shipped map, the lint passes here and the test fails on the exit code.
        File.WriteAllText(camp, File.ReadAllText(camp).Replace("\"value\":\"Map1\"", "\"value\":\"Map7\""));

        var (code, _, errors) = Run("maps", "lint", content);

        Assert.Equal(1, code);
        Assert.Contains("error: maps/Map0.tmj: object 21 \"to the woods\" (ChuanSongDian): the target map \"Map7\" has no map that loads", errors);
    }

    [Fact]
    public void The_lock_appends_new_stored_objects_and_refuses_a_changed_one_writing_nothing()
    {
        using var temp = new TempFolder();
        var content = CopyContent(temp);
        var lockFile = Path.Combine(content, "maps", "saveindex.lock.json");
        var field = Path.Combine(content, "maps", "Map3.tmj");
        var text = File.ReadAllText(field);
        // A chest layer for the training ground: one new stored object.
        var chest = """
         {
         "draworder":"topdown",
         "id":95,
         "name":"BaoXiangFuJi",
         "objects":[
                {
                 "height":32,
                 "id":90,
                 "name":"prize",
                 "properties":[
                        {
                         "name":"saveIndex",
                         "type":"int",
                         "value":0
                        }],
                 "rotation":0,
                 "type":"BaoXiang",
                 "visible":true,
                 "width":32,
                 "x":64,
                 "y":64
                }],
         "opacity":1,
         "type":"objectgroup",
         "visible":true,
         "x":0,
         "y":0
        },
        """;
        // The chest layer goes in as the first element of the layers array, which is why its text
        // ends in a comma. The match includes the line feed after the bracket, so the map file
        // must keep LF line ends.
        File.WriteAllText(field, text.Replace(" \"layers\":[\n", " \"layers\":[\n" + chest));

        var (code, output, errors) = Run("maps", "lock", content);
        Assert.True(code == 0, output + errors);
        Assert.Contains("1 entries appended", output);
        Assert.Contains("\"Map3\": {\n    \"BaoXiang\": [\n      { \"saveIndex\": 0, \"id\": 90, \"name\": \"prize\" }", File.ReadAllText(lockFile));

        var locked = File.ReadAllText(lockFile);
        // Only the object's id changes; saveIndex 0 and the name stay, so the entry just locked
        // for object 90 now meets object 91.
        File.WriteAllText(field, File.ReadAllText(field).Replace("\"id\":90,", "\"id\":91,"));
        (code, _, errors) = Run("maps", "lock", content);
        Assert.Equal(1, code);
        Assert.Contains("Map3 BaoXiang saveIndex 0 (object 90 \"prize\") is now object 91 \"prize\"", errors);
        Assert.Contains("nothing written", errors);
        // Compared with the lock as the first run left it, entry for object 90 included.
        Assert.Equal(locked, File.ReadAllText(lockFile));
    }

    [Fact]
    public void A_missing_maps_folder_is_a_usage_error()
    {
        using var temp = new TempFolder();
        var (code, _, errors) = Run("maps", "lint", temp.Path);
        // The folder exists but holds no maps folder, and that gives 2, not the 1 of a failed
        // lint.
        Assert.Equal(2, code);
        Assert.Contains("no such folder", errors);
        Assert.Equal(2, Run("maps", "check", temp.Path).Code);
    }
}
