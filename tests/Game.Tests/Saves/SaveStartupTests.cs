/*
 * Runs SaveStartup.Open against a temporary home and checks the problem, reason, log and stored
 * values that come back. The usual path is to seed a store, write settings, take a Snapshot, call
 * Start, and compare a second Snapshot to catch a created, changed or removed file. Start loads
 * the settings in the same call that opens the store, so settings and variables must be in place
 * before it. Two outcomes are kept apart: a read-only start, which still returns a store, and a
 * refusal, which throws SaveStartRefusedException.
 */
using System.Text;
using Cindervale.Engine;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>
/// The start as a player meets it: does the game start, with which problem and reason, are the store's
/// files as they were, is anything written, and does a later start on the mended machine find every value.
/// </summary>
public sealed class SaveStartupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// settings, saves or lock.
    /// </summary>
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Must match the folder that the startup derives from the XDG_DATA_HOME set in Start;
    /// otherwise seeding and snapshots would look at a different folder from the one opened.
    /// </summary>
    private string DataFolder => Path.Combine(_home.Path, "data", "cindervale");

    private string SettingsPath => Path.Combine(_home.Path, "config", "cindervale", "settings.json");

    /// <summary>
    /// Variables handed to the startup in place of the process's own. The name hides
    /// System.Environment inside this class, so the real one needs its full name.
    /// </summary>
    private Dictionary<string, string?> Environment { get; } = new();

    public static TheoryData<string, string, string> BrokenSettings => new()
    {
        { "a // comment", "{\n  \"save\": { \"password\": \"pw-1\" } // mine\n}", "line 2" },
        { "a trailing comma", "{\n  \"save.password\": \"pw-1\",\n}", "line 3" },
        { "Latin-1 text", "{\n\"save.password\": \"pw-1\",\n\"name\": \"Ren\u00E9\"}", "line 3" },
    };

    [Theory]
    [MemberData(nameof(BrokenSettings))]
    public void SettingsThatCannotBeReadStartTheGameReadOnlyAndTouchNothing(string what, string settings, string line)
    {
        _ = what;
        WriteSettings("""{"save.password":"pw-1"}""");
        SeedStore("pw-1", ("Language_Key3", 3));
        // In Latin-1 the é is the single byte E9, which is not valid UTF-8 before a quote.
        // Encoding that row as UTF-8 would make it readable JSON and lose the case.
        WriteSettingsBytes(what == "Latin-1 text" ? Encoding.Latin1.GetBytes(settings) : Encoding.UTF8.GetBytes(settings));
        var before = Snapshot();

        var log = new LogRecorder();
        using (SaveStartup start = Start(log))
        {
            SaveManager store = start.Store;
            Assert.Equal(SaveStartupProblem.ReadOnly, store.StartupProblem);
            Assert.True(store.IsReadOnly);
            Assert.Contains("settings.json", store.StartupReason);
            Assert.Contains(line, store.StartupReason);
            Assert.True(log.Expect(LogLevel.Error, "settings.json"));
            Assert.True(log.Expect(LogLevel.Error, "read-only"));
            // Without the password nothing is opened, guessed or set aside, and no key file appears.
            Assert.False(store.IsCunZai("Language_Key3"));
            Assert.False(store.Save("Language_Key3", 4));
            Assert.True(log.Expect(LogLevel.Error, "Saving Language_Key3 failed"));
        }

        Assert.Equal(before, Snapshot());
        WriteSettings("""{"save.password":"pw-1"}""");
        using SaveStartup mended = Start(new LogRecorder());
        Assert.Equal(SaveStartupProblem.None, mended.Store.StartupProblem);
        // Finding 3, not the 4 tried above, shows that the failed save left no trace and that the
        // seeded password still opens the store.
        Assert.Equal(3, mended.Store.Load<int>("Language_Key3"));
    }

    [Fact]
    public void WithBrokenSettingsAPasswordFromTheEnvironmentStillShowsTheSavesButWritesNothing()
    {
        // Seeded under a different password from the one in the settings file, so reading 2 back
        // can only come from the environment's password.
        SeedStore("pw-env", ("Language_Key3", 2));
        WriteSettings("{ \"save.password\": \"pw-1\", }");
        Environment["CINDERVALE_SAVE_PASSWORD"] = "pw-env";
        var before = Snapshot();

        var log = new LogRecorder();
        using (SaveStartup start = Start(log))
        {
            Assert.Equal(SaveStartupProblem.ReadOnly, start.Store.StartupProblem);
            Assert.Equal(2, start.Store.Load<int>("Language_Key3"));
            Assert.False(start.Store.Save("Language_Key3", 1));
            log.Expect(LogLevel.Error, "settings.json");
            log.Expect(LogLevel.Error, "read-only");
            log.Expect(LogLevel.Error, "Saving");
        }

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void SettingsWithAByteOrderMarkKeepTheConfiguredPassword()
    {
        SeedStore("pw-1", ("Language_Key3", 1));
        // EF BB BF is the UTF-8 byte order mark, added by hand because GetBytes does not emit one.
        WriteSettingsBytes([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("""{"save.password":"pw-1"}""")]);

        using SaveStartup start = Start(new LogRecorder());

        Assert.Equal(SaveStartupProblem.None, start.Store.StartupProblem);
        Assert.Equal(1, start.Store.Load<int>("Language_Key3"));
        // A key file here would mean the startup had passed over the configured password and made
        // a secret of its own.
        Assert.False(File.Exists(Path.Combine(DataFolder, KeyFileSaveSecret.KeyFileName)));
        Assert.True(start.Store.Save("Language_Key3", 2));
    }

    /// <summary>
    /// The test picks the fault from the start and end of these labels, so rewording one can
    /// silently switch its fault off.
    /// </summary>
    public static TheoryData<string, string> FolderFaults => new()
    {
        { "read-only disk", "Read-only file system" },
        { "folder of another user", "denied" },
        { "read-only disk, no folder yet", "Read-only file system" },
    };

    [Theory]
    [MemberData(nameof(FolderFaults))]
    public void AFolderThatCannotBeLockedStartsReadOnlyWithTheRealReasonNotAnotherCopy(string fault, string reason)
    {
        // A player's install: no password setting, the key file made on the first run.
        bool noFolder = fault.EndsWith("no folder yet", StringComparison.Ordinal);
        // The first two rows need an existing store and key file to read back; the third must meet
        // a missing folder.
        if (!noFolder)
        {
            using SaveStartup first = Start(new LogRecorder());
            Assert.True(first.Store.Save("Language_Key3", 4));
        }

        var before = Snapshot();
        // A change is counted before it fails. EnsurePrivateDirectory returns uncounted for an
        // existing owner-only folder, leaving the lock attempt as the one change; for a missing
        // folder it is itself the change that fails.
        var files = new FaultyFileSystem { ReadOnlyDisk = fault.StartsWith("read-only", StringComparison.Ordinal), AccessDenied = fault.StartsWith("folder", StringComparison.Ordinal) };
        var log = new LogRecorder();

        using (SaveStartup start = Start(log, files))
        {
            Assert.False(start.HoldsLock);
            Assert.Equal(SaveStartupProblem.ReadOnly, start.Store.StartupProblem);
            Assert.Contains(reason, start.Store.StartupReason);
            Assert.DoesNotContain(SaveLock.AlreadyRunningMessage, start.Store.StartupReason);
            Assert.True(log.Expect(LogLevel.Error, reason));
            // The saves read as they are, from the key file already there; nothing is made in its place.
            Assert.Equal(noFolder ? 0 : 4, start.Store.IsCunZai("Language_Key3") ? start.Store.Load<int>("Language_Key3") : 0);
            Assert.False(start.Store.Save("Language_Key3", 5));
            log.Expect(LogLevel.Error, "Saving");
        }

        // One change was tried, the lock (or, for a missing folder, making it); the store asked for none.
        Assert.Equal(1, files.Changes);
        Assert.Equal(before, Snapshot());
        using SaveStartup later = Start(new LogRecorder());
        Assert.Equal(SaveStartupProblem.None, later.Store.StartupProblem);
        // IsCunZai is asked first so that a missing key counts as 0. With a seeded folder the
        // value is still 4, not the 5 that was refused.
        Assert.Equal(noFolder ? 0 : 4, later.Store.IsCunZai("Language_Key3") ? later.Store.Load<int>("Language_Key3") : 0);
    }

    [Fact]
    public void ALockHeldByAnotherCopyRefusesTheStartAndOpensNothing()
    {
        using (SaveStartup first = Start(new LogRecorder()))
        {
            first.Store.Save("Language_Key3", 1);
        }

        var before = Snapshot();
        // HeldElsewhere makes TryHoldExclusive return null, which means another holder and refuses
        // the start. An exception from the same call means the lock could not be made, and leads
        // to a read-only start instead.
        var refused = Assert.Throws<SaveStartRefusedException>(() => Start(new LogRecorder(), new FaultyFileSystem { HeldElsewhere = true }));

        Assert.Equal(SaveLock.AlreadyRunningMessage, refused.Message);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void ASecondStartWhileTheFirstHoldsTheLockIsRefusedAndAllowedAfterIt()
    {
        // Disposed by hand rather than with using, because the lock has to be released halfway
        // through the test.
        SaveStartup first = Start(new LogRecorder());
        Assert.Throws<SaveStartRefusedException>(() => Start(new LogRecorder()));
        first.Dispose();

        using SaveStartup second = Start(new LogRecorder());
        Assert.True(second.HoldsLock);
        Assert.Equal(SaveStartupProblem.None, second.Store.StartupProblem);
    }

    [Theory]
    [InlineData("saves")]
    [InlineData("~/cindervale")]
    public void ARelativeDataFolderSettingRefusesTheStartAndCreatesNothing(string configured)
    {
        WriteSettings("{\"save\":{\"dataDir\":\"" + configured + "\"}}");
        string current = System.Environment.CurrentDirectory;

        var refused = Assert.Throws<SaveStartRefusedException>(() => Start(new LogRecorder()));

        Assert.Contains(SaveLocation.DataDirSetting, refused.Message);
        // Path.Combine does not expand the tilde, so for the second case this looks for a folder
        // literally named "~" under the current directory.
        Assert.False(Directory.Exists(Path.Combine(current, configured)));
        // The default folder must stay absent too: a bad setting is refused, not replaced by the
        // default.
        Assert.False(Directory.Exists(DataFolder));
    }

    /// <summary>
    /// The lookup reads the dictionary at call time and gives null for a name that is not set, so
    /// the machine's own variables do not reach the startup through it. Without a files argument
    /// the real file system is used.
    /// </summary>
    private SaveStartup Start(LogRecorder log, ISaveFileSystem? files = null)
    {
        Environment["XDG_CONFIG_HOME"] = Path.Combine(_home.Path, "config");
        Environment["XDG_DATA_HOME"] = Path.Combine(_home.Path, "data");
        Func<string, string?> environment = name => Environment.GetValueOrDefault(name);
        var gameLog = new GameLog(log);
        return SaveStartup.Open(GameSettingsFile.Load(gameLog, environment), gameLog, files ?? new SaveFileSystem(), environment, TestStores.Iterations);
    }

    /// <summary>
    /// Opens the store directly, bypassing SaveStartup, so the password is the one passed in,
    /// whatever the settings or environment say.
    /// </summary>
    private void SeedStore(string password, params (string Key, int Value)[] values)
    {
        SaveManager store = TestStores.Open(DataFolder, password: password);
        foreach (var (key, value) in values)
        {
            Assert.True(store.Save(key, value));
        }
    }

    private void WriteSettings(string json) => WriteSettingsBytes(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Takes raw bytes so that tests can write a byte order mark or invalid UTF-8. An existing
    /// settings file is overwritten.
    /// </summary>
    private void WriteSettingsBytes(byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllBytes(SettingsPath, content);
    }

    /// <summary>Every file of the data folder (but the lock, which a run always holds) with its bytes, as text to compare.</summary>
    private string Snapshot()
    {
        // A missing folder gets its own text, since an empty one gives an empty string; merely
        // creating the folder therefore shows as a change.
        if (!Directory.Exists(DataFolder))
        {
            return "(no folder)";
        }

        // Sorted because the file system promises no order. A file "a" holding bytes 01 FF becomes
        // "a 01FF". Names are compared without their subfolder, so a move between folders shows
        // only if it alters the sorted list.
        return string.Join("\n", Directory.GetFileSystemEntries(DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != SaveLock.FileName)
            .Order(StringComparer.Ordinal)
            .Select(path => Path.GetFileName(path) + " " + (File.Exists(path) ? Convert.ToHexString(File.ReadAllBytes(path)) : "(folder)")));
    }
}
