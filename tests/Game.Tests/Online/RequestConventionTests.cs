/*
 * Runs the game's online requests through one fake web layer and checks the rules they have in
 * common. A test names a request by a short label: Launch turns the label into the routine that
 * sends it, and Kinds gives the definition whose path the test answers, fails or expects.
 * OnlineGame steps the routine and records the requests, the calls to the screens and the log,
 * which the tests then compare. Since xUnit makes a new instance for each case, no session or
 * pending request passes from one to another.
 */
using System.Collections;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Online.Fixtures;

namespace Cindervale.Game.Tests.Online;

/// <summary>What every request shares: the reaction to a network error, the time-out, one request of a kind at a time, and the session token.</summary>
public sealed class RequestConventionTests : IDisposable
{
    private readonly OnlineGame _online = new();

    public void Dispose() => _online.Dispose();

    /// <summary>
    /// The labels here and in Launch must match: a new request needs an entry in both, or its cases
    /// fail with an exception.
    /// </summary>
    private static readonly Dictionary<string, GameServerRequest> Kinds = new()
    {
        ["version check"] = GameServerRequests.VersionCheck,
        ["external login"] = GameServerRequests.ExternalLogin,
        ["account login"] = GameServerRequests.AccountLogin,
        ["code"] = GameServerRequests.VerificationCode,
        ["registration"] = GameServerRequests.Registration,
        ["creation"] = GameServerRequests.CharacterCreation,
        ["deletion"] = GameServerRequests.CharacterDeletion,
        ["upload"] = GameServerRequests.AccountRecordUpload,
        ["announcements"] = GameServerRequests.Announcements,
    };

    /// <summary>
    /// Returns the routine for the caller to run. The announcements callback throws, so a list
    /// handed over after an error cannot pass unnoticed.
    /// </summary>
    private IEnumerator Launch(string request) => request switch
    {
        "version check" => _online.Manager.YanZhengGengXin(),
        "external login" => _online.Accounts.TapDengLu("union-1"),
        "account login" => _online.Accounts.ZhangHaoDengLu("a@b.com", "pw1"),
        "code" => _online.Accounts.GetYanZhengMa(),
        "registration" => _online.Accounts.ZhuCeZhangHao("a@b.com", "pw1", "123456"),
        "creation" => _online.Accounts.AddData_New("a@b.com", "勇者"),
        "deletion" => _online.Accounts.RemoveData("a@b.com", "勇者", 1, 0),
        "upload" => _online.Accounts.FaSongGameData("{}"),
        "announcements" => AnnouncementRequest.Fetch(_online.Context, _ => throw new InvalidOperationException("no list on an error")),
        _ => throw new ArgumentException(request),
    };

    /// <summary>Each request's reaction to a network error, the overlay closed where one was shown.</summary>
    [Theory]
    [InlineData("version check", "dialog Text_NeedWeb / Text_NeedWeb_NR [Text_ChongXinCS]")]
    [InlineData("external login", "dialog Text_NeedWeb / Text_NeedWeb_NR [Text_ChongXinCS]")]
    [InlineData("account login", "error TS_LianJieShiBai")]
    [InlineData("code", "")]
    [InlineData("registration", "error TS_LianJieShiBai")]
    [InlineData("creation", "wait TS_ZhengZaiSetData|wait closed|error TS_LianJieShiBai")]
    [InlineData("deletion", "wait 正在创建数据，请稍等。|wait closed|dialog 提示 / 运行错误！")]
    [InlineData("upload", "wait 正在创建数据，请稍等。|wait closed|dialog 提示 / 运行错误！ [重试]")]
    [InlineData("announcements", "")]
    public void ANetworkErrorGetsItsRequestsReaction(string request, string reaction)
    {
        // The failure is set before the launch, as the request may be sent in the routine's first
        // frame.
        _online.Web.FailConnection(OnlineGame.Base + Kinds[request].Path);
        _online.Run(Launch(request));

        // An empty text needs its own case, because Split would return one empty entry instead of
        // none. The bar separates calls, so a dialog with two buttons, which is recorded with a
        // bar between its labels, could not be written in these rows.
        Assert.Equal(reaction.Length == 0 ? [] : reaction.Split('|'), _online.Calls);
        // One request shows that nothing is sent again without the player asking.
        Assert.Single(_online.Web.Requests);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    [InlineData(429)]
    public void AnErrorStatusIsANetworkError(int status)
    {
        // The body is what a server might send with a good status; with an error status it must
        // not be read, and the reaction is the same as for a lost connection.
        _online.Answer(GameServerRequests.AccountLogin.Path, "2", status);
        _online.Run(Launch("account login"));

        Assert.Equal(["error TS_LianJieShiBai"], _online.Calls);
        Assert.False(_online.Context.Online.HasSession);
    }

    /// <summary>
    /// This request records no call on failure, so the label beside the field is where the player
    /// learns of it. The code itself stays empty.
    /// </summary>
    [Fact]
    public void TheVerificationCodesNetworkErrorShowsInItsLabel()
    {
        _online.Web.FailConnection(OnlineGame.Base + GameServerRequests.VerificationCode.Path);
        _online.Run(Launch("code"));

        Assert.Equal("Text_NeedWeb", _online.Registration.YanZhengMaText!.Content);
        Assert.Equal("", _online.Registration.YanZhengMa);
    }

    [Fact]
    public void ARequestWithoutAReplyForThirtySecondsIsANetworkError()
    {
        _online.Web.Hold();
        // The frames are counted at 64 a second. 30 × 64 - 2 = 1918 frames are just short of
        // thirty seconds, so the overlay is still up; three more make 1921 and pass the limit.
        _online.Run(Launch("creation"), frames: 30 * 64 - 2);
        Assert.Equal(["wait TS_ZhengZaiSetData"], _online.Calls);

        _online.Step(3);
        Assert.Equal(["wait TS_ZhengZaiSetData", "wait closed", "error TS_LianJieShiBai"], _online.Calls);
    }

    /// <summary>
    /// A second launch of a kind that is still waiting ends without a request and without a second
    /// overlay.
    /// </summary>
    [Fact]
    public void OneRequestOfAKindIsOnItsWayAtATime()
    {
        _online.Web.Hold();
        _online.Run(Launch("creation"));
        _online.Run(Launch("creation"));
        Assert.Single(_online.Web.Requests);
        Assert.Equal(["wait TS_ZhengZaiSetData"], _online.Calls);

        // Another kind still goes, and once the first has its answer the same kind goes again.
        _online.Run(Launch("code"));
        Assert.Equal(2, _online.Web.Requests.Count);
        // The answer is set before the held requests are let go, and the two frames let the first
        // routine finish and free its kind for the next launch.
        _online.Answer(GameServerRequests.CharacterCreation.Path, "2");
        _online.Web.Release();
        _online.Step(2);
        _online.Run(Launch("creation"));
        Assert.Equal(2, _online.SentTo(GameServerRequests.CharacterCreation.Path).Count);
    }

    [Fact]
    public void WithOnlineRequestsOffNothingIsSentAndEveryRequestMeetsANetworkError()
    {
        // Needs a game of its own, as the settings are given when it is made. Its using disposes
        // it, since Dispose covers the shared one alone.
        using var offline = new OnlineGame(OnlineSettings.Off);
        offline.Run(offline.Accounts.ZhangHaoDengLu("a@b.com", "pw1"));

        Assert.Empty(offline.Web.Requests);
        Assert.Equal(["error TS_LianJieShiBai"], offline.Calls);
    }

    [Theory]
    [InlineData("creation", true)]
    [InlineData("deletion", true)]
    [InlineData("upload", true)]
    [InlineData("announcements", true)]
    [InlineData("account login", false)]
    [InlineData("code", false)]
    [InlineData("registration", false)]
    [InlineData("external login", false)]
    [InlineData("version check", false)]
    public void TheSessionGoesWithTheRequestsThatTakeItOnly(string request, bool carries)
    {
        // The login comes first for all rows: without a session, a missing header would prove
        // nothing about the requests that must not carry it.
        _online.LogIn();
        _online.Run(Launch(request));

        var sent = _online.Web.Requests[^1];
        Assert.Equal(OnlineGame.Base + Kinds[request].Path, sent.Url);
        Assert.Equal(carries ? "Bearer " + OnlineGame.Token : null, sent.Header("Authorization"));
    }

    /// <summary>
    /// The rows differ from the base address in host, scheme, port and path in turn. The last one
    /// is relative and climbs out of the base folder, so the check has to be made on the resolved
    /// address, not on the text of the path.
    /// </summary>
    [Theory]
    [InlineData("http://elsewhere.test/XiTong/ChuangJian/AddData_New.asp")]
    [InlineData("https://server.test/game/XiTong/ChuangJian/AddData_New.asp")]
    [InlineData("http://server.test:8080/game/XiTong/ChuangJian/AddData_New.asp")]
    [InlineData("../other/AddData_New.asp")]
    public void TheSessionNeverLeavesTheBaseAddress(string path)
    {
        _online.LogIn();
        // Even a request that demands the session must go without it here.
        var request = new GameServerRequest("elsewhere", path, GameServerRequest.Post, SessionUse.Required);
        _online.Context.Online.Post(request, []);

        var sent = _online.Web.Requests[^1];
        Assert.False(sent.Url.StartsWith(OnlineGame.Base, StringComparison.Ordinal), sent.Url);
        Assert.Null(sent.Header("Authorization"));
    }

    [Fact]
    public void ALaterLoginReplacesTheSessionAndALoginWithoutOneLeavesNone()
    {
        _online.LogIn(token: "first_token_AAAAAAAAAAAAAAAA");
        _online.LogIn(token: "second_token_BBBBBBBBBBBBBBB");
        _online.Run(Launch("creation"));
        Assert.Equal("Bearer second_token_BBBBBBBBBBBBBBB", _online.Web.Requests[^1].Header("Authorization"));

        // A header that is not a token (here with a line break) is never taken into a header.
        _online.LogIn(token: "bad\r\nX-Injected: 1AAAAAAAAAAAAAAAAAAAA");
        // The second login's token is gone as well: a refused token leaves no session, not the
        // previous one.
        Assert.False(_online.Context.Online.HasSession);
    }

    /// <summary>
    /// Takes a login that succeeds and a creation that fails, so the log lines of both outcomes are
    /// searched. The field name PDID stands for the whole login reply, as it would appear if the
    /// body were logged.
    /// </summary>
    [Fact]
    public void NeitherTheTokenNorALoginReplyNorThePasswordReachesTheLog()
    {
        const string record = "{\"PDID\":3,\"ZHStr\":\"\"}";
        _online.AnswerWithSession(GameServerRequests.AccountLogin.Path, record);
        _online.Run(_online.Accounts.ZhangHaoDengLu("a@b.com", "Secret99"));
        _online.Web.FailConnection(OnlineGame.Base + GameServerRequests.CharacterCreation.Path);
        _online.Run(Launch("creation"));

        string log = string.Join("\n", _online.Game.Log.Entries.Select(e => e.Message));
        Assert.DoesNotContain(OnlineGame.Token, log);
        Assert.DoesNotContain("PDID", log);
        Assert.DoesNotContain("Secret99", log);
        Assert.DoesNotContain(OnlineGame.SharedPassword, log);
        Assert.DoesNotContain(OnlineGame.SharedPassword, _online.Context.Online.ToString());
    }
}
