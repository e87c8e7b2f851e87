/*
 * Builds the first scene in a test world whose settings hold one page address, asks the root to
 * open that page, then compares the addresses the fake app services received and the warnings that
 * were logged.
 */
using Cindervale.Engine;
using Cindervale.Engine.Platform;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.UI.Fixtures;

namespace Cindervale.Game.Tests.UI.Root;

/// <summary>The player group's page opens only from an http or https address in the settings; anything else is a warning.</summary>
public sealed class GroupPageTests
{
    [Theory]
    [InlineData("https://example.org/join?group=7", "https://example.org/join?group=7", null)]
    [InlineData("http://example.org/join", "http://example.org/join", null)]
    [InlineData("javascript:alert(1)", null, "non-web address")]
    [InlineData("file:///etc/passwd", null, "non-web address")]
    [InlineData("example.org/join", null, "non-web address")]
    [InlineData(null, null, "no address")]
    public void Only_a_web_address_from_the_settings_opens(string? page, string? opened, string? warning)
    {
        using var world = new Engine.World(WorldOptions.ForTests());
        world.Resources.ContentRoot = Path.Combine(Tables.RepositoryPaths.Root, "content");
        // The dictionary is empty and the lookup answers a single key, the setting's environment
        // name, so the page can come only from there; a null page leaves the setting without a
        // value.
        var file = new GameSettingsFile(new Dictionary<string, string>(), key => key == GameSettingsFile.EnvironmentName(OnlineSettings.GroupPageSetting) ? page : null);
        var game = TestGame.On(world, UITest.Tables, OnlineSettings.Read(file, new GameLog(new LogRecorder())));
        var root = FirstScene.Build(world).Screens;

        root.JiaRuQQQun();

        Assert.Equal(opened is null ? [] : [opened], ((FakeAppServices)world.App).OpenedUrls);
        // Rows that open pass no warning, so the search text becomes a NUL character and the count
        // must be 0; the others need exactly one matching warning.
        Assert.Equal(warning is null ? 0 : 1, world.LogRecorder!.Warnings.Count(w => w.Message.Contains(warning ?? "\0", StringComparison.Ordinal)));
        Assert.Empty(world.LogRecorder.Errors);
        game.Dispose();
    }
}
