/*
 * Checks how a run's log file is started: StartRun moves the existing log to ".1", opens a fresh
 * one, and sets owner-only modes on the folder and both files. The tests play several runs in a
 * row on one path and inspect the disk between them.
 */
namespace Cindervale.Engine.Tests.Logging;

/// <summary>A run's log file: what the run before wrote survives it, and only the owner can read either.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // file modes as Linux has them
public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// Mode 0600; the folder checks add UserExecute for 0700, as a directory cannot be entered
    /// without it.
    /// </summary>
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string LogPath => Path.Combine(_folder.Path, "logs", "cindervale.log");

    [Fact]
    public void EachRunKeepsThePreviousRunsLogAndStartsItsOwn()
    {
        Run("first run", "crashed here");
        Run("second run");
        Assert.Contains("crashed here", File.ReadAllText(LogPath + ".1"));
        Assert.DoesNotContain("crashed here", File.ReadAllText(LogPath));

        // The third run replaces the ".1" file, so one earlier run is kept and the first is gone.
        Run("third run");
        Assert.Contains("second run", File.ReadAllText(LogPath + ".1"));
        Assert.Contains("third run", File.ReadAllText(LogPath));
        Assert.Equal(["cindervale.log", "cindervale.log.1"], Directory.GetFiles(Path.GetDirectoryName(LogPath)!).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheFolderAndBothFilesAreOwnerOnlyAndWiderRightsAreNarrowed()
    {
        Run("first run");
        Assert.Equal(OwnerFile | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(LogPath)!));
        Assert.Equal(OwnerFile, File.GetUnixFileMode(LogPath));

        // Widens the folder to 0755 and the log to 0644, so the next run has something to narrow,
        // including on the file it moves aside.
        File.SetUnixFileMode(Path.GetDirectoryName(LogPath)!, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(LogPath, (UnixFileMode)0b110_100_100);
        Run("second run");

        Assert.Equal(OwnerFile | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(LogPath)!));
        Assert.Equal(OwnerFile, File.GetUnixFileMode(LogPath));
        Assert.Equal(OwnerFile, File.GetUnixFileMode(LogPath + ".1"));
    }

    private void Run(params string[] lines)
    {
        // Disposed before Run returns, so the file is closed when a test reads it or the next run
        // moves it.
        using var sink = FileLogSink.StartRun(LogPath);
        foreach (string line in lines)
        {
            sink.Write(new LogEntry(LogLevel.Info, line, 0));
        }
    }
}
