/*
 * Checks the maps of a content folder and keeps the save-index lock in step with them. Lint and
 * Lock both start with CheckFolder and share exit codes: 2 for a missing maps folder, 1 for faulty
 * content, 0 for success. Lint loads the data tables and hands them to the map check, while Lock
 * needs no tables. Lock reads all maps and compares them with the lock before its single write, so
 * each refusal leaves the file as it was.
 */
using System.Text.Json;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Tools.Tables;

namespace Cindervale.Tools.Maps;

/// <summary>
/// `maps lint &lt;content dir&gt;`: the map check over every map file against the data tables (exit 1
/// on an error). `maps lock &lt;content dir&gt;`: appends the new chests, map triggers, switches and
/// spawn points to the save-index lock; it never rewrites a locked entry, and refuses (writing
/// nothing) when one changed its object id or vanished.
/// </summary>
internal static class MapsCommand
{
    public static int Lint(string content, TextWriter output, TextWriter errors)
    {
        if (!CheckFolder(content, errors))
        {
            return 2;
        }

        // Table errors do not stop the map check, so one run shows both kinds of problem. The exit
        // code still becomes 1 when the maps pass but a table failed.
        var tables = LoadTables(content, errors, out bool tablesLoad);
        var report = MapLint.Run(new FolderMapFileSource(content), tables);
        int code = report.Print(output, errors);
        return tablesLoad ? code : 1;
    }

    public static int Lock(string content, TextWriter output, TextWriter errors)
    {
        if (!CheckFolder(content, errors))
        {
            return 2;
        }

        var files = new FolderMapFileSource(content);
        var maps = new List<TiledMap>();
        foreach (var file in files.MapFiles())
        {
            var read = TiledMapReader.Read(files, file);
            // One unreadable map ends the run, since its entries would be missing from the
            // comparison below and could pass for vanished ones.
            if (!read.IsValid)
            {
                read.Errors.ForEach(e => errors.WriteLine("error: " + e));
                errors.WriteLine("nothing written: fix the maps first (maps lint)");
                return 1;
            }

            maps.Add(read.Map!);
        }

        string path = Path.Combine(content, SaveIndexLock.File);
        SaveIndexLock locked;
        try
        {
            // Without a lock file the comparison starts from an empty lock, so a first run appends
            // what the maps hold.
            locked = File.Exists(path) ? SaveIndexLock.Parse(File.ReadAllText(path)) : new SaveIndexLock();
        }
        catch (JsonException e)
        {
            errors.WriteLine($"error: {SaveIndexLock.File} is not readable: {e.Message}");
            return 1;
        }

        var (problems, warnings) = locked.Compare(SaveIndexLock.FromMaps(maps), out var appended);
        warnings.ForEach(w => output.WriteLine("warning: " + w));
        if (problems.Count > 0)
        {
            problems.ForEach(p => errors.WriteLine("error: " + p));
            errors.WriteLine($"nothing written: a deliberate change means editing {SaveIndexLock.File} in the same commit");
            return 1;
        }

        var result = locked.With(appended);
        string text = result.ToJson();
        // The text is compared, not the number of appended entries: an unchanged lock is not
        // rewritten, but one that differs only in formatting is, even with 0 appended.
        if (!File.Exists(path) || File.ReadAllText(path) != text)
        {
            AtomicFile.WriteText(path, text);
        }

        output.WriteLine($"{SaveIndexLock.File}: {appended.Count} entries appended, {result.Count} locked");
        return 0;
    }

    private static bool CheckFolder(string content, TextWriter errors)
    {
        if (Directory.Exists(Path.Combine(content, MapPaths.MapsFolder)))
        {
            return true;
        }

        errors.WriteLine($"{Path.Combine(content, MapPaths.MapsFolder)}: no such folder");
        return false;
    }

    /// <summary>
    /// Returns the tables even after errors, so the caller must look at loaded before reporting
    /// success.
    /// </summary>
    private static TableRuntime LoadTables(string content, TextWriter errors, out bool loaded)
    {
        var tables = new TableRuntime();
        var report = new TableReport();
        tables.Load(new FolderSheetSource(Path.Combine(content, TablePaths.TablesFolderName)), report);
        loaded = report.ErrorCount == 0;
        if (!loaded)
        {
            errors.WriteLine($"error: {report.ErrorCount} table errors; the maps are checked against the sheets that load (run tables check)");
        }

        return tables;
    }
}
