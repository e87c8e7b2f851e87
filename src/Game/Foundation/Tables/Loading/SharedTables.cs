using System.Collections.Concurrent;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The tables of a content folder, loaded once and shared by every game that loads that folder: the rows
/// are content that nothing changes, so one loaded copy serves every world of the process (tests build
/// many). A folder whose files change (a newer write time, a file more or less) is loaded anew. Safe to
/// call from several threads at once.
/// </summary>
internal static class SharedTables
{
    private static readonly ConcurrentDictionary<string, Lazy<(TableRuntime Tables, TableReport Report)>> Loaded = new(StringComparer.Ordinal);

    /// <summary>The loaded tables of the folder and what their load found; the first call for a folder loads it.</summary>
    public static (TableRuntime Tables, TableReport Report) ForFolder(string tablesFolder)
    {
        string folder = System.IO.Path.GetFullPath(tablesFolder);
        string key = folder + "|" + Stamp(folder);
        return Loaded.GetOrAdd(key, _ => new Lazy<(TableRuntime, TableReport)>(() => Load(folder))).Value;
    }

    private static (TableRuntime, TableReport) Load(string folder)
    {
        var tables = new TableRuntime();
        var report = new TableReport();
        tables.Load(new FolderSheetSource(folder), report);
        return (tables, report);
    }

    // The sheet files' count and newest write time: a changed folder gets a load of its own.
    private static string Stamp(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return "missing";
        }

        long newest = 0;
        int count = 0;
        foreach (string file in Directory.EnumerateFiles(folder, "*.tsv", SearchOption.AllDirectories))
        {
            count++;
            newest = Math.Max(newest, File.GetLastWriteTimeUtc(file).Ticks);
        }

        return count.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + newest.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
