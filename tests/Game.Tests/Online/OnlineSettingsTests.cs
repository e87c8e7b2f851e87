/*
 * Checks how the online settings are read from a dictionary that plays the settings file and
 * another that plays the environment. Each test passes its values through Read, which returns the
 * settings together with the log written on the way. A bad value must therefore show up twice: as
 * a default in the settings and as an error line in the log. The secrets have rules of their own,
 * as they may appear neither in the log nor in the settings' text form.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;

namespace Cindervale.Game.Tests.Online;

/// <summary>The client's online settings as the settings file and the environment give them.</summary>
public sealed class OnlineSettingsTests
{
    /// <summary>
    /// A name missing from the environment, or no environment at all, gives null, which stands for
    /// a variable that is not set. The log is new for each call, so its counts belong to that one
    /// read.
    /// </summary>
    private static (OnlineSettings Settings, LogRecorder Log) Read(Dictionary<string, string> values, Dictionary<string, string>? environment = null)
    {
        var log = new LogRecorder();
        var file = new GameSettingsFile(values, name => environment?.GetValueOrDefault(name));
        return (OnlineSettings.Read(file, new GameLog(log)), log);
    }

    [Fact]
    public void WithoutSettingsTheModeIsEmbeddedAndNothingIsKnownYet()
    {
        var (settings, log) = Read([]);

        Assert.Equal(OnlineSettings.EmbeddedMode, settings.Mode);
        Assert.Null(settings.BaseAddress);
        // Embedded mode alone does not turn requests on: no address is known at this point, and
        // that is no error, so the log stays empty.
        Assert.False(settings.IsOn);
        Assert.False(settings.ExternalLoginOn);
        Assert.Equal(TimeSpan.FromSeconds(30), settings.RequestTimeout);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void ARemoteServerIsUsedWithItsAddressAndSecretsAndTheTimeHostsFollowIt()
    {
        // The announcement key comes from the environment alone, under the upper-case name with
        // underscores, and must arrive as if the file had held it.
        var (settings, log) = Read(new()
        {
            ["online.mode"] = "remote",
            ["online.baseAddress"] = "https://game.example.com/play",
            ["online.sharedPassword"] = "Shared-Password-18",
            ["online.requestTimeoutSeconds"] = "12.5",
        }, new() { ["CINDERVALE_ONLINE_ANNOUNCEMENTKEY"] = "12345678" });

        Assert.True(settings.IsOn);
        // The closing slash is added on reading. By the URI rules a relative path resolved without
        // it would replace the last segment, "play", instead of going below it.
        Assert.Equal("https://game.example.com/play/", settings.BaseAddress!.AbsoluteUri);
        // Neither host is set here, so both take the base address.
        Assert.Equal(settings.BaseAddress, settings.TimePageHost);
        Assert.Equal(settings.BaseAddress, settings.FallbackHost);
        Assert.Equal("12345678", settings.AnnouncementKey);
        Assert.Equal(TimeSpan.FromSeconds(12.5), settings.RequestTimeout);
        Assert.Empty(log.Entries);
        Assert.DoesNotContain("Shared-Password-18", settings.ToString());
        Assert.DoesNotContain("12345678", settings.ToString());
    }

    // Each row: the chat-group links as set, and the links the settings panel gets (at most four, in order).
    [Theory]
    [InlineData("", new string[0], false)]
    [InlineData("https://a.test/1", new[] { "https://a.test/1" }, false)]
    [InlineData("https://a.test/1; ;https://a.test/3", new[] { "https://a.test/1", "", "https://a.test/3" }, false)]
    [InlineData("1;2;3;4;5", new[] { "1", "2", "3", "4" }, true)]
    public void The_pages_and_the_group_links_are_read(string links, string[] expected, bool refused)
    {
        // Links are split at semicolons and trimmed. A blank one between two others stays as an
        // empty text, so the third link keeps its place; a wholly empty setting gives no links.
        // With five links the first four are kept and the fifth costs one error line.
        var (settings, log) = Read(new()
        {
            ["online.groupLinks"] = links,
            ["online.agreementPage"] = "https://game.example.com/agreement",
            ["online.privacyPage"] = "https://game.example.com/privacy",
        });

        Assert.Equal(expected, settings.GroupLinks);
        Assert.Equal(("https://game.example.com/agreement", "https://game.example.com/privacy"), (settings.AgreementPage, settings.PrivacyPage));
        Assert.Equal(refused ? 1 : 0, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("online.groupLinks", StringComparison.Ordinal)));
    }

    /// <summary>
    /// One bad value at a time, each of which falls back to its default without stopping the read.
    /// The rows mark the limits: an address needs a scheme, and ftp is not accepted; a password may
    /// not hold spaces; seven characters are too few for the key; a time-out must be a number above
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("online.mode", "cloud", "online.mode")]
    [InlineData("online.baseAddress", "ftp://game.example.com/", "online.baseAddress")]
    [InlineData("online.baseAddress", "game.example.com", "online.baseAddress")]
    [InlineData("online.sharedPassword", "short", "online.sharedPassword")]
    [InlineData("online.sharedPassword", "Shared Password 18", "online.sharedPassword")]
    [InlineData("online.announcementKey", "1234567", "online.announcementKey")]
    [InlineData("online.requestTimeoutSeconds", "0", "online.requestTimeoutSeconds")]
    [InlineData("online.requestTimeoutSeconds", "soon", "online.requestTimeoutSeconds")]
    public void AValueOfTheWrongFormIsLeftOutWithAnErrorLine(string key, string value, string named)
    {
        var (settings, log) = Read(new() { [key] = value });

        // Exactly one line, naming the setting, so that whoever edits the file can find the entry.
        var line = Assert.Single(log.Errors);
        Assert.Contains(named, line.Message);
        Assert.Equal(OnlineSettings.EmbeddedMode, settings.Mode);
        Assert.Null(settings.BaseAddress);
        Assert.Equal("", settings.SharedPassword);
        Assert.Equal("", settings.AnnouncementKey);
        Assert.Equal(TimeSpan.FromSeconds(30), settings.RequestTimeout);
    }

    [Fact]
    public void ASecretOfTheWrongFormIsNotRepeatedInTheLog()
    {
        // Both values are refused. The password has 17 characters, while the 18 of the remote
        // server's test are accepted.
        var (_, log) = Read(new() { ["online.sharedPassword"] = "my-private-secret", ["online.announcementKey"] = "hidden-key" });

        Assert.Equal(2, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.DoesNotContain("secret", e.Message, StringComparison.Ordinal));
        Assert.All(log.Errors, e => Assert.DoesNotContain("hidden", e.Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// The address is well formed and plain http is accepted, so the one error line comes from the
    /// missing password. The settings stay readable, with IsOn false.
    /// </summary>
    [Fact]
    public void TheRemoteModeWithoutASharedPasswordTurnsOnlineRequestsOff()
    {
        var (settings, log) = Read(new() { ["online.mode"] = "remote", ["online.baseAddress"] = "http://10.0.0.5:8087/" });

        Assert.False(settings.IsOn);
        Assert.Contains("Online requests are off", Assert.Single(log.Errors).Message);
    }
}
