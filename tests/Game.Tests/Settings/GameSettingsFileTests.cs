/*
 * Checks how GameSettingsFile reads cindervale/settings.json below the folder that XDG_CONFIG_HOME
 * names, and how SaveLocation picks the store's folder from settings and environment. The
 * environment is passed in as a lookup function, so a test decides what each variable holds
 * without touching the process. Tests of the file write it into a temporary folder, call Load, and
 * then compare the values, Problem and the recorded log. Tests of the data folder alone skip the
 * file and build the settings from a dictionary.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Saves;

namespace Cindervale.Game.Tests.Settings;

/// <summary>The client settings file, its environment overrides, and where the store lives by default.</summary>
public class GameSettingsFileTests
{
    [Fact]
    public void DottedAndNestedKeysAreReadAndTheEnvironmentWins()
    {
        using var folder = new TempFolder();
        // WriteAllText does not create missing folders, so the cindervale folder has to exist
        // first.
        Directory.CreateDirectory(Path.Combine(folder.Path, "cindervale"));
        // The password uses one flat dotted key, while dataDir sits in a nested object and is
        // asked for as a dotted path. The bare number 30 must come back as the text "30".
        File.WriteAllText(Path.Combine(folder.Path, "cindervale", "settings.json"),
            """{"save.password":"from-file","save":{"dataDir":"/srv/saves"},"online":{"requestTimeoutSeconds":30}}""");
        var environment = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = folder.Path };
        var log = new LogRecorder();

        // The lookup reads the dictionary when it is called, so entries added after Load are still
        // seen by this settings object.
        GameSettingsFile settings = GameSettingsFile.Load(new GameLog(log), name => environment.GetValueOrDefault(name));

        Assert.Equal("from-file", settings.Get(SaveLocation.PasswordSetting));
        Assert.Equal("/srv/saves", SaveLocation.DataFolder(settings, name => environment.GetValueOrDefault(name)));
        Assert.Equal("30", settings.Get("online.requestTimeoutSeconds"));
        Assert.Null(settings.Get("online.mode"));

        // Set only after Load: Get has to ask the environment at the time of the call, or it would
        // still give "from-file".
        environment["CINDERVALE_SAVE_PASSWORD"] = "from-environment";
        Assert.Equal("from-environment", settings.Get(SaveLocation.PasswordSetting));
        Assert.Empty(log.Entries);
    }

    public static TheoryData<string, byte[], string?> Files => new()
    {
        // What an editor may leave in the file, and the line the player is pointed to (none: it reads).
        { "a UTF-8 byte-order mark", [0xEF, 0xBB, 0xBF, .. Utf8("""{"save.password":"pw"}""")], null },
        { "a // comment", Utf8("{\n  \"save.password\": \"pw\" // mine\n}"), "line 2" },
        { "a trailing comma", Utf8("{\n  \"save.password\": \"pw\",\n}"), "line 3" },
        { "Latin-1 text", [.. Utf8("{\n\"player\": \"Ren"), 0xE9, .. Utf8("\",\n\"save.password\": \"pw\"}")], "line 2" },
        { "an escaped half of a surrogate pair", Utf8("""{"save.password":"pw","name":"\ud800"}"""), "" },
        { "a list, not an object", Utf8("""["save.password", "pw"]"""), "one JSON object" },
        { "an empty file", [], "" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AFileThatCannotBeReadGivesNoValuesAndSaysWhereItStops(string what, byte[] content, string? where)
    {
        // The description only labels the case in the test output; the discard counts as a use of
        // the parameter.
        _ = what;
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "cindervale"));
        File.WriteAllBytes(Path.Combine(folder.Path, "cindervale", "settings.json"), content);
        var log = new LogRecorder();

        // Other variables give null, so no environment override can supply a password and hide
        // what the file gave.
        GameSettingsFile settings = GameSettingsFile.Load(new GameLog(log), name => name == "XDG_CONFIG_HOME" ? folder.Path : null);

        if (where is null)
        {
            Assert.Null(settings.Problem);
            Assert.Equal("pw", settings.Get(SaveLocation.PasswordSetting));
            Assert.Empty(log.Entries);
            return;
        }

        // Not one value of a file that does not read is taken: a password half-read would open nothing.
        Assert.Null(settings.Get(SaveLocation.PasswordSetting));
        Assert.NotNull(settings.Problem);
        Assert.Contains("settings.json", settings.Problem);
        Assert.Contains(where, settings.Problem);
        // The log is asked for an Error with the text of Problem, so a failure has to be reported
        // in both places.
        Assert.True(log.Expect(LogLevel.Error, settings.Problem!));
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeIsAProblemAndAMissingFileIsNone()
    {
        using var folder = new TempFolder();
        Func<string, string?> environment = name => name == "XDG_CONFIG_HOME" ? folder.Path : null;
        // Neither the file nor its parent folder exists yet, and that counts as having no
        // settings, not as a failure.
        Assert.Null(GameSettingsFile.Load(new GameLog(new LogRecorder()), environment).Problem);

        // Creates a directory named settings.json, so the path exists but cannot be opened as a
        // file.
        Directory.CreateDirectory(Path.Combine(folder.Path, "cindervale", "settings.json"));
        var log = new LogRecorder();
        Assert.NotNull(GameSettingsFile.Load(new GameLog(log), environment).Problem);
        Assert.True(log.Expect(LogLevel.Error, "settings.json"));
    }

    [Theory]
    [InlineData("saves", "write the whole path")]
    [InlineData("./saves", "write the whole path")]
    [InlineData("~/saves", "\"~\" is not expanded")]
    [InlineData("~", "\"~\" is not expanded")]
    public void ARelativeDataFolderIsRefusedWithAMessage(string configured, string hint)
    {
        var settings = new GameSettingsFile(new Dictionary<string, string> { [SaveLocation.DataDirSetting] = configured }, _ => null);

        // A bad folder must stop with an exception instead of falling back to the default. The
        // message has to name the setting, quote the configured value and carry the hint for that
        // kind of mistake.
        var refused = Assert.Throws<SaveStartRefusedException>(() => SaveLocation.DataFolder(settings, _ => null));

        Assert.Contains(SaveLocation.DataDirSetting, refused.Message);
        Assert.Contains("\"" + configured + "\"", refused.Message);
        Assert.Contains(hint, refused.Message);
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [Theory]
    [InlineData("/data", "/data/cindervale")]
    [InlineData("relative/data", "/home/p/.local/share/cindervale")]
    [InlineData(null, "/home/p/.local/share/cindervale")]
    public void TheDataFolderFollowsXdgDataHomeWhenItIsAbsolute(string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = xdgDataHome };
        // The settings are empty, so no configured folder applies and the default is worked out
        // from the environment. "/data" gives "/data/cindervale"; a relative or null XDG_DATA_HOME
        // is passed over and HOME gives "/home/p/.local/share/cindervale".
        var settings = new GameSettingsFile(new Dictionary<string, string>(), name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, SaveLocation.DataFolder(settings, name => environment.GetValueOrDefault(name)));
    }
}
