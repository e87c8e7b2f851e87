using Cindervale.Engine;
using Cindervale.Engine.Platform;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Root;

/// <summary>The player group's page opens only from an http or https address in the settings; anything else is a warning.</summary>
public sealed class GroupPageTests : UITest
{
    private readonly Address _address;

    public GroupPageTests()
        : this(new Address())
    {
    }

    private GroupPageTests(Address address)
        : base(new GameSettingsFile(new Dictionary<string, string>(), key => key == GameSettingsFile.EnvironmentName(GameUIManager.GroupPageSetting) ? address.Value : null))
    {
        _address = address;
    }

    [Theory]
    [InlineData("https://example.org/join?group=7", "https://example.org/join?group=7", null)]
    [InlineData("http://example.org/join", "http://example.org/join", null)]
    [InlineData("javascript:alert(1)", null, "non-web address")]
    [InlineData("file:///etc/passwd", null, "non-web address")]
    [InlineData("example.org/join", null, "non-web address")]
    [InlineData("", null, "no address")]
    [InlineData(null, null, "no address")]
    public void Only_a_web_address_from_the_settings_opens(string? setting, string? opened, string? warning)
    {
        _address.Value = setting;
        if (warning is not null)
        {
            ExpectLog(LogLevel.Warning, warning);
        }

        Root.JiaRuQQQun();

        var app = (FakeAppServices)World.App;
        Assert.Equal(opened is null ? [] : [opened], app.OpenedUrls);
        Assert.Empty(Sounds.Played);
    }

    private sealed class Address
    {
        public string? Value { get; set; }
    }
}
