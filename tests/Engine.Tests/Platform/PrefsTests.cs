/*
 * Checks the IPrefs rules on both stores, MemoryPrefs and FilePrefs, and then what concerns the
 * file alone: exact round trips, access rights, corrupt content and failed saves. The shared
 * theories receive a kind as text and build the store through Create. xUnit makes a new instance
 * of the class for each test case, so each case has its own temporary folder, disposed after it. A
 * restart is played by constructing a second FilePrefs on the same folder.
 */
using Cindervale.Engine.Platform;

namespace Cindervale.Engine.Tests.Platform;

public sealed class PrefsTests : IDisposable
{
    private readonly TempFolder _temp = new("cindervale-prefs");

    private string Folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The data are names and not stores, because a FilePrefs needs the instance's folder, which a
    /// static member cannot reach.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "memory", "file" };

    private IPrefs Create(string kind) => kind == "memory" ? new MemoryPrefs() : new FilePrefs(Folder);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKeyHasOneTypeAndOtherTypesReadTheDefault(string kind)
    {
        var prefs = Create(kind);
        prefs.SetFloat("BGMV_Key", 0.4f);
        prefs.SetInt("ZhenDong_Key", 1);
        prefs.SetString("name", "小明");

        Assert.Equal(0.4f, prefs.GetFloat("BGMV_Key", 1f));
        // The key holds a float, so the integer getter returns the default it was given, 7, and
        // does not convert 0.4.
        Assert.Equal(7, prefs.GetInt("BGMV_Key", 7));
        Assert.Equal("d", prefs.GetString("BGMV_Key", "d"));
        Assert.Equal(3f, prefs.GetFloat("ZhenDong_Key", 3f));
        Assert.Equal(1, prefs.GetInt("ZhenDong_Key"));
        Assert.Equal("小明", prefs.GetString("name"));
        Assert.Equal(0.7f, prefs.GetFloat("SEV_Key", 0.7f));

        prefs.SetInt("BGMV_Key", 2);    // a new type replaces the old value
        Assert.Equal(2, prefs.GetInt("BGMV_Key"));
        // After SetInt the float is gone: the read gives the default -1, not the earlier 0.4.
        Assert.Equal(-1f, prefs.GetFloat("BGMV_Key", -1f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ChangesMarkUnsavedAndSaveClearsTheMark(string kind)
    {
        var prefs = Create(kind);
        Assert.False(prefs.HasUnsavedChanges);
        prefs.SetInt("YinSiKey", 1);
        Assert.True(prefs.HasUnsavedChanges);
        prefs.Save();
        Assert.False(prefs.HasUnsavedChanges);

        prefs.SetInt("YinSiKey", 1);    // the same value is no change
        Assert.False(prefs.HasUnsavedChanges);
        prefs.DeleteKey("missing");
        Assert.False(prefs.HasUnsavedChanges);

        // Deleting a key that exists is a change and sets the mark again, unlike the missing key
        // above.
        prefs.DeleteKey("YinSiKey");
        Assert.True(prefs.HasUnsavedChanges);
        Assert.False(prefs.HasKey("YinSiKey"));
        prefs.SetString("a", "b");
        prefs.DeleteAll();
        Assert.False(prefs.HasKey("a"));
    }

    [Fact]
    public void FileValuesSurviveARestartExactly()
    {
        var prefs = new FilePrefs(Folder);
        // Besides ordinary values the list holds the smallest positive float, NaN and infinity.
        // JSON has no number form for the last two, and the last assert shows that floats are
        // stored as quoted text.
        float[] floats = [0.4f, 0.1f + 0.2f, float.Epsilon, -1234.5678f, float.NaN, float.PositiveInfinity];
        for (int i = 0; i < floats.Length; i++)
        {
            prefs.SetFloat($"f{i}", floats[i]);
        }

        prefs.SetInt("i", int.MinValue);
        prefs.SetString("s", "line\n\"quoted\" 한국어");
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma. Saving and rereading under this culture fails if
            // either side formats or parses by the current culture, for example 0.4 as "0,4".
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            prefs.Save();
            var reread = new FilePrefs(Folder);
            for (int i = 0; i < floats.Length; i++)
            {
                // Comparing the bits demands an exact round trip, for NaN as well.
                Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reread.GetFloat($"f{i}")));
            }

            Assert.Equal(int.MinValue, reread.GetInt("i"));
            Assert.Equal("line\n\"quoted\" 한국어", reread.GetString("s"));
            Assert.False(reread.HasUnsavedChanges);
        }
        finally
        {
            // Restored even when an assert fails, so that code running later in this context does
            // not inherit the German culture.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }

        Assert.Contains("\"f0\": \"0.4\"", File.ReadAllText(prefs.Path));
    }

    [Fact]
    public void NothingIsWrittenUntilAChangeIsSaved()
    {
        // A Save without changes must not create a file, and a change must not create one before
        // Save.
        var prefs = new FilePrefs(Folder);
        prefs.Save();
        Assert.False(File.Exists(prefs.Path));
        prefs.SetInt("ZhenDong_Key", 0);
        Assert.False(File.Exists(prefs.Path));
        prefs.Save();
        Assert.True(File.Exists(prefs.Path));
        // The temporary file beside the target must be gone after a successful save.
        Assert.False(File.Exists(prefs.Path + ".tmp"));
    }

    [Fact]
    public void TheFileIsReadableByTheOwnerOnly()
    {
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws, so the test ends
        // there without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var prefs = new FilePrefs(Folder);
        prefs.SetInt("YinSiKey", 0);
        prefs.Save();
        // Equality, not a flag test: any further bit for the group or others fails.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(prefs.Path));
    }

    /// <summary>
    /// The cases are broken syntax, a root that is not an object, a fraction and a text among the
    /// integers, an unreadable and a null float, a number among the strings, and an unknown
    /// section. One bad entry is enough to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"a\": 1.5}}")]
    [InlineData("{\"int\": {\"a\": \"1\"}}")]
    [InlineData("{\"float\": {\"a\": \"zero\"}}")]
    [InlineData("{\"float\": {\"a\": null}}")]
    [InlineData("{\"string\": {\"a\": 3}}")]
    [InlineData("{\"colour\": {}}")]
    public void ACorruptFileIsKeptAsBadLoggedAndReplacedByDefaults(string content)
    {
        Directory.CreateDirectory(Folder);
        string path = System.IO.Path.Combine(Folder, FilePrefs.FileName);
        File.WriteAllText(path, content);
        var log = new LogRecorder();

        // Reading happens in the constructor: the file is already moved to the .bad name and the
        // warning logged before any Save.
        var prefs = new FilePrefs(Folder, log);

        Assert.Equal(0.4f, prefs.GetFloat("BGMV_Key", 0.4f));
        Assert.False(prefs.HasKey("a"));
        Assert.False(File.Exists(path));
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
        Assert.Single(log.Entries);
        Assert.True(log.Expect(LogLevel.Warning, "prefs.json.bad"));

        prefs.SetFloat("BGMV_Key", 0.5f);
        prefs.Save();
        // A new store reads the value back, so the rejected file does not stand in the way of
        // later saves.
        Assert.Equal(0.5f, new FilePrefs(Folder).GetFloat("BGMV_Key"));
    }

    [Fact]
    public void ASaveThatFailsIsLoggedOnceAndRetriedLater()
    {
        // A folder standing where the file should be makes the rename fail.
        Directory.CreateDirectory(System.IO.Path.Combine(Folder, FilePrefs.FileName));
        var log = new LogRecorder();
        var prefs = new FilePrefs(Folder, log);
        prefs.SetInt("k", 1);
        prefs.Save();
        // The second attempt fails in the same way but must not log again. The changes stay marked
        // as unsaved, which is what lets a later Save retry.
        prefs.Save();
        Assert.True(prefs.HasUnsavedChanges);
        Assert.Single(log.Warnings);

        // With the folder out of the way the next Save can succeed, without the value being set
        // again.
        Directory.Delete(System.IO.Path.Combine(Folder, FilePrefs.FileName));
        prefs.Save();
        Assert.False(prefs.HasUnsavedChanges);
        Assert.Equal(1, new FilePrefs(Folder).GetInt("k"));
    }

    [Fact]
    public void MemoryPrefsCountsSavesThatWroteSomething()
    {
        var prefs = new MemoryPrefs();
        prefs.Save();
        prefs.SetInt("a", 1);
        prefs.Save();
        // Nothing has changed since the save before, so this one is not counted, and neither was
        // the first. One of three calls counts.
        prefs.Save();
        Assert.Equal(1, prefs.SaveCount);
    }
}
