/*
 * Checks the comparison of version texts first and then the start-up check built on it. The check
 * asks the server for the lowest allowed version and ends in one of three ways: the start screen,
 * an upgrade dialog or a retry dialog. The tests set the app's version and the reply, run the
 * routine, and read the outcome from the recorded calls; the buttons are pressed through the
 * recorded dialog.
 */
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Online.Fixtures;

namespace Cindervale.Game.Tests.Online;

/// <summary>Versions compared number by number, and the version check that gates the start screen.</summary>
public sealed class VersionCheckTests : IDisposable
{
    /// <summary>
    /// Both texts follow the form in which RecordingTips writes a dialog with one button, so a
    /// change there must be made here too.
    /// </summary>
    private const string Upgrade = "dialog Text_GengXinGame / Text_GengXinGame_NR [Text_GengXin]";
    private const string Retry = "dialog Text_NeedWeb / Text_NeedWeb_NR [Text_ChongXinCS]";

    private readonly OnlineGame _online = new();

    public void Dispose() => _online.Dispose();

    /// <summary>
    /// Parts are compared as numbers: 10 is above 9, though as text it would sort below. A missing
    /// part counts as 0, and what follows a plus or a hyphen is left out.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("2.0.0", "1.10.0", 1)]
    [InlineData("1.2.9", "1.3.0", -1)]
    [InlineData("1.3.0", "1.3.0", 0)]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("0.1.0+3f2a", "0.1.0", 0)]
    [InlineData("1.0.0-beta", "1.0.1", -1)]
    [InlineData("10.0.0", "9.99.99", 1)]
    public void VersionsCompareNumberByNumber(string a, string b, int sign)
    {
        Assert.True(GameVersion.TryParse(a, out GameVersion left));
        Assert.True(GameVersion.TryParse(b, out GameVersion right));
        // CompareTo promises no more than a sign, so the size of its result is not compared.
        Assert.Equal(sign, Math.Sign(left.CompareTo(right)));
        Assert.Equal(sign >= 0, GameVersion.IsAtLeast(a, b));
    }

    /// <summary>
    /// The ten-digit part would still fit in an int, so it is refused for its form and not for
    /// overflow. Refused text is not at least 0.0.0 either, so it cannot pass as a very old
    /// version.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1..2")]
    [InlineData("1.2.")]
    [InlineData(" 1.2.3")]
    [InlineData("-1.2.3")]
    [InlineData("1.2.x")]
    [InlineData("1.2.3.4.5")]
    [InlineData("1.1234567890.0")]
    [InlineData("v1.2.3")]
    public void TextThatIsNoVersionIsRefused(string text)
    {
        Assert.False(GameVersion.TryParse(text, out _));
        Assert.False(GameVersion.IsAtLeast(text, "0.0.0"));
        Assert.Null(GameVersion.Plain(text));
    }

    [Fact]
    public void TheSuffixIsLeftOutOfTheVersionItself() => Assert.Equal("0.1.0", GameVersion.Plain("0.1.0+3f2a9c"));

    /// <summary>
    /// An equal version passes, and a build suffix on the app's side does not get in the way.
    /// </summary>
    [Theory]
    [InlineData("1.2.9", "1.3.0", Upgrade)]
    [InlineData("1.3.0", "1.3.0", "start screen")]
    [InlineData("1.2.10", "1.2.9", "start screen")]
    [InlineData("2.0.0", "1.10.0", "start screen")]
    [InlineData("0.1.0+abc", "0.1.0", "start screen")]
    public void TheAppPassesWhenItIsAtLeastTheLowestAllowed(string app, string minimum, string outcome)
    {
        _online.App.Version = app;
        _online.Answer(GameServerRequests.VersionCheck.Path, $"{{\"BanBenID\":\"{minimum}\"}}");
        _online.Run(_online.Manager.YanZhengGengXin());

        Assert.Equal([outcome], _online.Calls);
        Assert.Equal("GET", Assert.Single(_online.SentTo(GameServerRequests.VersionCheck.Path)).Method);
    }

    /// <summary>
    /// Without a readable minimum the player is not let through: all of these, valid JSON of the
    /// wrong shape included, end like a lost connection.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"BanBenID\":\"1.x\"}")]
    [InlineData("{\"BanBenID\":null}")]
    [InlineData("[\"1.0.0\"]")]
    public void AReplyThatGivesNoVersionOffersTheRetryDialog(string reply)
    {
        _online.Answer(GameServerRequests.VersionCheck.Path, reply);
        _online.Run(_online.Manager.YanZhengGengXin());

        Assert.Equal([Retry], _online.Calls);
    }

    [Fact]
    public void TheRetryButtonClosesTheDialogAndChecksAgain()
    {
        _online.Web.FailConnection(OnlineGame.Base + GameServerRequests.VersionCheck.Path);
        _online.Run(_online.Manager.YanZhengGengXin());
        Assert.Equal([Retry], _online.Calls);

        // The new answer takes the place of the failure before the button is pressed. The button
        // starts the check itself, so the test steps frames instead of running the routine.
        _online.Answer(GameServerRequests.VersionCheck.Path, "{\"BanBenID\":\"0.0.1\"}");
        _online.Tips.Press("Text_ChongXinCS");
        _online.Step(2);

        Assert.Equal([Retry, "dialog closed", "start screen"], _online.Calls);
        Assert.Equal(2, _online.SentTo(GameServerRequests.VersionCheck.Path).Count);
    }

    [Fact]
    public void TheUpgradeButtonOpensTheStorePage()
    {
        _online.App.Version = "0.0.9";
        _online.Answer(GameServerRequests.VersionCheck.Path, "{\"BanBenID\":\"1.0.0\"}");
        _online.Run(_online.Manager.YanZhengGengXin());

        _online.Tips.Press("Text_GengXin");
        Assert.Equal(["https://store.test/cindervale"], _online.App.OpenedUrls);
        // No closing call follows the press, so the dialog stays up and an outdated app does not
        // reach the start screen.
        Assert.Equal([Upgrade], _online.Calls);
    }
}
