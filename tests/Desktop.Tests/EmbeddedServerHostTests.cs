/*
 * Runs the host through HostProcess on a fresh home folder and judges the local server by the exit
 * code, the log lines and the files left behind. The three cases are a normal run, a run whose
 * database file is unusable, and a gallery run that must not touch the server at all.
 */
namespace Cindervale.Desktop.Tests;

/// <summary>The local game server the host runs for the real game: started after the lock and the store, stopped after the quit.</summary>
public sealed class EmbeddedServerHostTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so no test finds another's database.
    /// </summary>
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-server-host-{Guid.NewGuid():N}");

    public EmbeddedServerHostTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private string Database => Path.Combine(HostProcess.DataFolder(_home), "server", "server.db");

    private static string[] Lines(HostProcess.Outcome run) => run.All.Split('\n');

    [Fact]
    public void TheRealGameStartsTheLocalServerOnLoopbackAndStopsItWhenItQuits()
    {
        var run = HostProcess.Run(_home, "--frames", "3");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ERROR", run.All);
        // Assert.Single fails on no match as well as on two, and returns the matching line for the
        // address check below.
        string listening = Assert.Single(Lines(run), l => l.Contains("server: listening on ", StringComparison.Ordinal));
        Assert.Contains("http://127.0.0.1:", listening);
        Assert.Single(Lines(run), l => l.Contains("server: server stopped", StringComparison.Ordinal));
        Assert.True(File.Exists(Database));
        // File.GetUnixFileMode throws on Windows. Elsewhere the mode must be exactly owner read
        // and write, with nothing for group or others.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Database));
        }

        // The server's log was folded back into the database when it stopped.
        Assert.False(File.Exists(Database + "-wal") && new FileInfo(Database + "-wal").Length > 0);
    }

    [Fact]
    public void AServerThatCannotStartIsLoggedOnceAndTheGamePlaysOn()
    {
        // The host hasn't run yet, so the folder must be made before the bad file can be planted.
        Directory.CreateDirectory(Path.GetDirectoryName(Database)!);
        File.WriteAllText(Database, "this is not a database file, only text long enough to be read as a header of one");

        var run = HostProcess.Run(_home, "--frames", "3");

        // A failed server start must not change the exit code.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(Lines(run), l => l.Contains("The local game server did not start", StringComparison.Ordinal));
        // Nothing started, so no stop may be logged.
        Assert.DoesNotContain("server stopped", run.All);
    }

    [Fact]
    public void AGalleryRunsWithoutTheLocalServer()
    {
        var run = HostProcess.Run(_home, "--gallery", "app-events", "--frames", "2");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("server: listening", run.All);
        // The missing folder shows that the store was never created, which the log alone could not
        // prove.
        Assert.False(Directory.Exists(Path.GetDirectoryName(Database)));
    }
}
