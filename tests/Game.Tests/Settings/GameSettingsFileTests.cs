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
        Directory.CreateDirectory(Path.Combine(folder.Path, "cindervale"));
        File.WriteAllText(Path.Combine(folder.Path, "cindervale", "settings.json"),
            """{"save.password":"from-file","save":{"dataDir":"/srv/saves"},"online":{"requestTimeoutSeconds":30}}""");
        var environment = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = folder.Path };
        var log = new LogRecorder();

        GameSettingsFile settings = GameSettingsFile.Load(new GameLog(log), name => environment.GetValueOrDefault(name));

        Assert.Equal("from-file", settings.Get(SaveLocation.PasswordSetting));
        Assert.Equal("/srv/saves", SaveLocation.DataFolder(settings, name => environment.GetValueOrDefault(name)));
        Assert.Equal("30", settings.Get("online.requestTimeoutSeconds"));
        Assert.Null(settings.Get("online.mode"));

        environment["CINDERVALE_SAVE_PASSWORD"] = "from-environment";
        Assert.Equal("from-environment", settings.Get(SaveLocation.PasswordSetting));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void AnUnreadableSettingsFileGivesNoValuesAndOneErrorLine()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "cindervale"));
        File.WriteAllText(Path.Combine(folder.Path, "cindervale", "settings.json"), "{ not json");
        var log = new LogRecorder();

        GameSettingsFile settings = GameSettingsFile.Load(new GameLog(log), name => name == "XDG_CONFIG_HOME" ? folder.Path : null);

        Assert.Null(settings.Get(SaveLocation.PasswordSetting));
        Assert.True(log.Expect(LogLevel.Error, "settings.json"));
    }

    [Theory]
    [InlineData("/data", "/data/cindervale")]
    [InlineData("relative/data", "/home/p/.local/share/cindervale")]
    [InlineData(null, "/home/p/.local/share/cindervale")]
    public void TheDataFolderFollowsXdgDataHomeWhenItIsAbsolute(string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = xdgDataHome };
        var settings = new GameSettingsFile(new Dictionary<string, string>(), name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, SaveLocation.DataFolder(settings, name => environment.GetValueOrDefault(name)));
    }
}
