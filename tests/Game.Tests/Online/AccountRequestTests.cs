/*
 * Runs the login, registration, character and upload requests against set replies, and checks the
 * request bodies and their effects. Each test has its own OnlineGame: Answer fixes the reply for a
 * path, Run and Step advance the routines, SentTo returns what was sent to a path, and Calls holds
 * what the screens were asked to do, in order. A reply has to be set before it is delivered. Tests
 * of the character requests and the upload log in first.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Online.Fixtures;

namespace Cindervale.Game.Tests.Online;

/// <summary>The account routines: what each sends, and what each reply does to the screens and the saved records.</summary>
public sealed class AccountRequestTests : IDisposable
{
    private const string Banned = "dialog Text_TiShi / TS_FengHao";
    /// <summary>
    /// Two entries of Calls in one string, which Lines takes apart at the bar: the story starts,
    /// then the login screen closes.
    /// </summary>
    private const string LoggedIn = "story|login screen closed";

    private readonly OnlineGame _online = new();

    public void Dispose() => _online.Dispose();

    private static string Path(GameServerRequest request) => request.Path;

    /// <summary>
    /// Splitting an empty string would give one empty entry, which does not equal an empty Calls,
    /// so that case returns no lines.
    /// </summary>
    private static string[] Lines(string lines) => lines.Length == 0 ? [] : lines.Split('|');

    [Fact]
    public void TheAccountLoginSendsTheAccountLowerCasedThePasswordAndTheSharedPasswordInOrder()
    {
        _online.Answer(Path(GameServerRequests.AccountLogin), "0");
        _online.Run(_online.Accounts.ZhangHaoDengLu("A@B.com", "abc123"));

        var sent = Assert.Single(_online.SentTo(Path(GameServerRequests.AccountLogin)));
        Assert.Equal("POST", sent.Method);
        Assert.Equal("ZhangHao=a%40b.com&MiMa=abc123&MiYao=Shared-Password-18", sent.Body);
    }

    /// <summary>
    /// A reply is a code or, when it starts with a brace, game data that is kept in gameDataStr. Of
    /// these replies, 2 and the game data log in, -1 shows nothing, and 3 gets the same reaction as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("-2", "error -2", false)]
    [InlineData("-1", "", false)]
    [InlineData("0", "error TS_ZhangHaoCuoWu", false)]
    [InlineData("3", "error TS_ZhangHaoCuoWu", false)]
    [InlineData("1", Banned, false)]
    [InlineData("2", LoggedIn, true)]
    [InlineData("{\"PDID\":2}", LoggedIn, true)]
    public void EachAccountLoginReplyHasItsReaction(string reply, string reaction, bool loggedIn)
    {
        // AnswerWithSession is used for the refusals too, and after those HasSession must still be
        // false and no account may be kept.
        _online.AnswerWithSession(Path(GameServerRequests.AccountLogin), reply);
        _online.Run(_online.Accounts.ZhangHaoDengLu("a@b.com", "abc123"));

        Assert.Equal(Lines(reaction), _online.Calls);
        Assert.Equal(loggedIn, _online.Context.Online.HasSession);
        Assert.Equal(loggedIn ? "a@b.com" : "", _online.Context.Data.GetZhangHao());
        Assert.Equal(reply.StartsWith('{') ? reply : "", _online.Manager.gameDataStr);
    }

    [Fact]
    public void ALoginKeepsNoPassword()
    {
        _online.AnswerWithSession(Path(GameServerRequests.AccountLogin), "2");
        _online.Run(_online.Accounts.ZhangHaoDengLu("a@b.com", "Secret99"));

        Assert.NotEqual("Secret99", _online.Context.Data.GetMiMa());
        // The password must also stay out of the text form of the online state, which a log line
        // or message could print.
        Assert.DoesNotContain("Secret99", _online.Context.Online.ToString());
    }

    [Theory]
    [InlineData("a/b/c", "a@b@c")]
    [InlineData("abc", "abc")]
    [InlineData("/x/", "@x@")]
    public void AUnionIdBecomesAnAccountWithEverySlashMadeAnAt(string id, string account) =>
        Assert.Equal(account, AccountRequests.UnionAccount(id));

    /// <summary>
    /// NotMail has no at sign and keeps its capitals. An account such as a@b@c, the form
    /// UnionAccount makes, comes back as it went in.
    /// </summary>
    [Theory]
    [InlineData("A@B.COM", "a@b.com")]
    [InlineData("Player_1@Mail.Example.CN", "player_1@mail.example.cn")]
    [InlineData("a@b@c", "a@b@c")]
    [InlineData("NotMail", "NotMail")]
    public void AnEMailAccountIsLowerCasedAndAnyOtherLeftAsTyped(string typed, string account) =>
        Assert.Equal(account, AccountRequests.AccountOf(typed));

    [Fact]
    public void TheExternalLoginSendsTheSettingsValueAndTheUnionIdUnderTheRowsFieldNames()
    {
        // The union id a/b/c becomes the account a@b@c and, once form-encoded, a%40b%40c in the
        // body. This request puts the password field first, the other way round from the account
        // login.
        _online.External.ProfileResult = ExternalAccountResult.Success("a/b/c");
        _online.AnswerWithSession(Path(GameServerRequests.ExternalLogin), "0");
        _online.Login.TapDengLu();
        // Gives the routine frames to go through the service's login, its profile and the web
        // request one after another.
        _online.Step(3);

        var sent = Assert.Single(_online.SentTo(Path(GameServerRequests.ExternalLogin)));
        Assert.Equal("MiMa=external-login-value&ZhangHao=a%40b%40c", sent.Body);
        Assert.Equal(["login", "profile"], _online.External.Calls);
        Assert.Equal(Lines(LoggedIn), _online.Calls);
        Assert.Equal("a@b@c", _online.Context.Data.GetZhangHao());
        Assert.Equal("a@b@c", _online.Login.PendingUnionId);
        // That the profile came is logged; its union id is not.
        Assert.Contains(_online.Game.Log.Entries, e => e.Message.Contains("profile", StringComparison.Ordinal));
        Assert.DoesNotContain(_online.Game.Log.Entries, e => e.Message.Contains("a/b/c", StringComparison.Ordinal) || e.Message.Contains("a@b@c", StringComparison.Ordinal));
    }

    /// <summary>
    /// Codes do not carry over between the two logins: 0 succeeds here but is an error for the
    /// account login. These cases call the account routine directly with an id, so the external
    /// service takes no part.
    /// </summary>
    [Theory]
    [InlineData("-1", "", false)]
    [InlineData("0", LoggedIn, true)]
    [InlineData("1", Banned, false)]
    [InlineData("{\"PDID\":1}", LoggedIn, true)]
    public void EachExternalLoginReplyHasItsReaction(string reply, string reaction, bool loggedIn)
    {
        _online.AnswerWithSession(Path(GameServerRequests.ExternalLogin), reply);
        _online.Run(_online.Accounts.TapDengLu("union-1"));

        Assert.Equal(Lines(reaction), _online.Calls);
        Assert.Equal(loggedIn, _online.Context.Online.HasSession);
        Assert.Equal(reply.StartsWith('{') ? reply : "", _online.Manager.gameDataStr);
    }

    /// <summary>
    /// The first attempt fails to connect and opens a dialog with a retry button. The answer is set
    /// before the button is pressed, and the second body must equal the first, so the union id has
    /// to survive the failed attempt.
    /// </summary>
    [Fact]
    public void TheExternalLoginsRetrySendsTheSameIdAgain()
    {
        _online.Web.FailConnection(OnlineGame.Base + Path(GameServerRequests.ExternalLogin));
        _online.Login.TapDengLu();
        _online.Step(3);

        _online.AnswerWithSession(Path(GameServerRequests.ExternalLogin), "0");
        _online.Tips.Press("Text_ChongXinCS");
        _online.Step(2);

        var sent = _online.SentTo(Path(GameServerRequests.ExternalLogin));
        Assert.Equal(2, sent.Count);
        Assert.Equal(sent[0].Body, sent[1].Body);
        Assert.Equal(["dialog Text_NeedWeb / Text_NeedWeb_NR [Text_ChongXinCS]", "dialog closed", .. Lines(LoggedIn)], _online.Calls);
    }

    [Fact]
    public void TheExternalLoginWaitsForTheServiceWithoutHoldingTheFrame()
    {
        // Keeps the external service from finishing its login. Five frames then pass with no web
        // request, which shows that the routine waits across frames; CompleteLogin lets it go on.
        _online.External.Hold = true;
        _online.AnswerWithSession(Path(GameServerRequests.ExternalLogin), "0");
        _online.Login.TapDengLu();
        _online.Step(5);
        Assert.Empty(_online.Web.Requests);

        _online.External.CompleteLogin();
        _online.Step(3);
        Assert.Single(_online.SentTo(Path(GameServerRequests.ExternalLogin)));
    }

    /// <summary>
    /// Cancelling has a log line of its own, and another failure is logged with its code. In both
    /// cases no request is sent and the screens are not called.
    /// </summary>
    [Theory]
    [InlineData(ExternalAccountResult.Cancelled, "cancelled")]
    [InlineData(12345, "code 12345")]
    public void AFailureOfTheExternalServiceIsOnlyLogged(int code, string line)
    {
        _online.External.LoginResult = ExternalAccountResult.Failure(code);
        _online.Login.TapDengLu();
        _online.Step(3);

        Assert.Empty(_online.Web.Requests);
        Assert.Empty(_online.Calls);
        Assert.Contains(_online.Game.Log.Entries, e => e.Message.Contains(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Consent is checked before the external service is called, so its Calls stay empty and the
    /// player sees just the error.
    /// </summary>
    [Fact]
    public void WithoutThePrivacyConsentTheExternalLoginOnlyAsksForIt()
    {
        _online.Login.toggle!.IsOn = false;
        _online.Login.TapDengLu();
        _online.Step(3);

        Assert.Equal(["error TS_TongYiYinSi"], _online.Calls);
        Assert.Empty(_online.External.Calls);
    }

    [Fact]
    public void WithoutTheExternalLoginValueTheExternalLoginIsOff()
    {
        // Needs a game of its own, as the settings go into the constructor. Both ways in, the
        // button's TapDengLu and the account routine called directly, must then do nothing.
        using var online = new OnlineGame(OnlineGame.Settings() with { ExternalLoginValue = null });
        Assert.Null(online.Context.Online.ExternalAccounts);
        online.Login.TapDengLu();
        online.Run(online.Accounts.TapDengLu("union-1"));

        Assert.Empty(online.Web.Requests);
        Assert.Empty(online.External.Calls);
        Assert.Empty(online.Calls);
    }

    [Fact]
    public void TheCodeLabelWaitsThenShowsTheCodeAndKeepsIt()
    {
        // Holds the reply back, so that after one frame the label still shows CodePending. The
        // answer can be set while the request is held, because it is delivered after Release.
        _online.Web.Hold();
        _online.Run(_online.Accounts.GetYanZhengMa(), frames: 1);
        Assert.Equal(AccountRequests.CodePending, _online.Registration.YanZhengMaText!.Content);

        _online.Answer(Path(GameServerRequests.VerificationCode), "482913");
        _online.Web.Release();
        _online.Step(2);
        Assert.Equal("482913", _online.Registration.YanZhengMaText.Content);
        Assert.Equal("482913", _online.Registration.YanZhengMa);
        Assert.Equal("MiMa=Shared-Password-18", Assert.Single(_online.Web.Requests).Body);
    }

    /// <summary>
    /// Reply 2 is the one here that fetches a new code, so newCodes is 1 and the screen ends with
    /// 777777. Reply 0 alone keeps the account name, in lower case, and an empty reply gets the
    /// same reaction as 3.
    /// </summary>
    [Theory]
    [InlineData("0", "tip TS_ZhuCeCG|registration screen closed|login screen", 0)]
    [InlineData("1", "error TS_ZhangHaoCunZai", 0)]
    [InlineData("2", "error TS_YZMCuoWu", 1)]
    [InlineData("3", "error TS_ShuRuKong", 0)]
    [InlineData("", "error TS_ShuRuKong", 0)]
    public void EachRegistrationReplyHasItsReaction(string reply, string reaction, int newCodes)
    {
        _online.Answer(Path(GameServerRequests.Registration), reply);
        _online.Answer(Path(GameServerRequests.VerificationCode), "777777");
        _online.Run(_online.Accounts.ZhuCeZhangHao("New@B.com", "pw1", "123456"));

        Assert.Equal(Lines(reaction), _online.Calls);
        Assert.Equal(newCodes, _online.SentTo(Path(GameServerRequests.VerificationCode)).Count);
        Assert.Equal("ZhangHao=new%40b.com&MiMa=pw1&YanZhengMa=123456", _online.SentTo(Path(GameServerRequests.Registration))[0].Body);
        Assert.Equal(reply == "0" ? "new@b.com" : "", _online.Context.Data.GetZhangHao());
        Assert.Equal(newCodes == 1 ? "777777" : "", _online.Registration.YanZhengMa);
    }

    /// <summary>
    /// A creation time has digits alone and at most fifteen of them. The sixteen digits are one too
    /// many, 17356608OO ends in two letters O, and -5 has a sign, so these give the general error.
    /// The codes 1 and 2 would pass as numbers and therefore have to be recognised first.
    /// </summary>
    [Theory]
    [InlineData("-1", "")]
    [InlineData("1", Banned)]
    [InlineData("2", "error TS_NameChongFu")]
    [InlineData("1234567890123456", "error TS_YunXingCuoWu")]
    [InlineData("17356608OO", "error TS_YunXingCuoWu")]
    [InlineData("-5", "error TS_YunXingCuoWu")]
    public void ACreationReplyThatIsNoCreationTimeCreatesNothing(string reply, string reaction)
    {
        _online.LogIn();
        _online.Context.Data.LoadGameDate();
        _online.Answer(Path(GameServerRequests.CharacterCreation), reply);
        _online.Run(_online.Accounts.AddData_New("a@b.com", "勇者"));

        // The wait notice must close before the reaction is shown, also when the creation is
        // refused; otherwise it would stay in front of the player.
        Assert.Equal(["wait TS_ZhengZaiSetData", "wait closed", .. Lines(reaction)], _online.Calls);
        // DIDs may be null as long as no slot has been made, so null counts as no slots.
        Assert.Empty(_online.Context.Data.GameDate!.DIDs ?? []);
        Assert.Empty(_online.SentTo(Path(GameServerRequests.AccountRecordUpload)));
    }

    [Theory]
    [InlineData("123456789012345")]
    [InlineData("1735660800")]
    public void ACreationTimeOfUpToFifteenCharactersCreatesTheSlotAndUploadsTheAccountRecord(string reply)
    {
        _online.LogIn();
        // The new slot's DID, PName and PZYID must match this object on the creation screen. The
        // request itself carries just the account and the name, and the server's reply becomes
        // CJTime.
        _online.Creation.playerDataXinXi = new DataXinXi { DID = 1, PName = "勇者", PZYID = 3, PLV = 1 };
        _online.Answer(Path(GameServerRequests.CharacterCreation), reply);
        _online.Answer(Path(GameServerRequests.AccountRecordUpload), "1");
        _online.Run(_online.Accounts.AddData_New("a@b.com", "勇者"));

        Assert.Equal("MiMa=Shared-Password-18&ZhangHao=a%40b.com&Name=%E5%8B%87%E8%80%85",
            Assert.Single(_online.SentTo(Path(GameServerRequests.CharacterCreation))).Body);
        var slot = Assert.Single(_online.Context.Data.GameDate!.DIDs!);
        Assert.Equal((1, "勇者", 3, long.Parse(reply)), (slot.DID, slot.PName, slot.PZYID, slot.CJTime));
        Assert.Equal(1, _online.Context.Data.GameDate.PDID);
        // The first pair of wait entries belongs to the creation request and the second to the
        // upload. The select screen opens with its new card before that upload starts.
        Assert.Equal(
            ["wait TS_ZhengZaiSetData", "wait closed", "sound JieRenWu", "creation screen closed", "select screen",
             "sound OpenUI", "cards 1", "wait 正在创建数据，请稍等。", "wait closed"],
            _online.Calls);
        // The record is JSON inside a form field, so the search text is percent-encoded too: %22
        // is a double quote and %3A a colon.
        string upload = Assert.Single(_online.SentTo(Path(GameServerRequests.AccountRecordUpload))).Body!;
        Assert.Contains("%22CJTime%22%3A" + reply, upload);
    }

    [Fact]
    public void DeletingTheSecondOfThreeSlotsKeepsTheOrderDeletesItsRecordAndUploadsOnce()
    {
        _online.LogIn();
        DataManager data = _online.Context.Data;
        data.LoadGameDate();
        foreach (string name in new[] { "一", "二", "三" })
        {
            _online.Game.AddCharacter(name);
        }

        // The playDataIsCunZai checks further down need a record for each of the three ids, so
        // each slot is loaded once, by its index from 0.
        for (int i = 0; i < 3; i++)
        {
            data.LoadPlayerDate(i);
        }

        // Spreading the slots into a new collection gives the select screen a list of its own, so
        // the deletion has to be made in both lists.
        _online.Select.playerXinXiList = [.. data.GameDate!.DIDs!];
        _online.Answer(Path(GameServerRequests.CharacterDeletion), "2");
        _online.Answer(Path(GameServerRequests.AccountRecordUpload), "1");
        // The last two arguments are the slot's id 2 and its list index 1. The request's DataID is
        // the id, not the index.
        _online.Run(_online.Accounts.RemoveData("a@b.com", "二", 2, 1));

        Assert.Equal("MiMa=Shared-Password-18&ZhangHao=a%40b.com&Name=%E4%BA%8C&DataID=2",
            Assert.Single(_online.SentTo(Path(GameServerRequests.CharacterDeletion))).Body);
        Assert.Equal([1, 3], data.GameDate.DIDs!.Select(s => s.DID));
        Assert.Equal([1, 3], _online.Select.playerXinXiList.Select(s => s.DID));
        Assert.False(data.playDataIsCunZai(2));
        Assert.True(data.playDataIsCunZai(1) && data.playDataIsCunZai(3));
        Assert.Single(_online.SentTo(Path(GameServerRequests.AccountRecordUpload)));
        Assert.Equal(
            ["wait 正在创建数据，请稍等。", "wait closed", "cards 1,3", "sound FenJie", "wait 正在创建数据，请稍等。", "wait closed"],
            _online.Calls);

        // The account record as stored holds the two slots left, in order.
        _online.Game.Restart();
        _online.Game.LogIn("a@b.com");
        Assert.Equal([1, 3], _online.Game.Data.GameDate!.DIDs!.Select(s => s.DID));
    }

    /// <summary>
    /// Reply 2 confirms a deletion. Each reply here must leave the slot in place and send no
    /// upload; -1 shows nothing once the wait has closed, and 3 gets the same reaction as 0.
    /// </summary>
    [Theory]
    [InlineData("-1", "")]
    [InlineData("1", "dialog 提示 / 该账号已被封锁！")]
    [InlineData("0", "error 数据错误！")]
    [InlineData("3", "error 数据错误！")]
    public void ADeletionReplyOtherThanTwoDeletesNothing(string reply, string reaction)
    {
        _online.LogIn();
        _online.Context.Data.LoadGameDate();
        _online.Game.AddCharacter("一");
        _online.Select.playerXinXiList = [.. _online.Context.Data.GameDate!.DIDs!];
        _online.Answer(Path(GameServerRequests.CharacterDeletion), reply);
        _online.Run(_online.Accounts.RemoveData("a@b.com", "一", 1, 0));

        Assert.Equal(["wait 正在创建数据，请稍等。", "wait closed", .. Lines(reaction)], _online.Calls);
        Assert.Single(_online.Context.Data.GameDate.DIDs!);
        Assert.Empty(_online.SentTo(Path(GameServerRequests.AccountRecordUpload)));
    }

    [Fact]
    public void TheAccountRecordGoesWholeWithItsAccountAndPasswordFieldsEmpty()
    {
        _online.LogIn();
        DataManager data = _online.Context.Data;
        data.LoadGameDate();
        data.GameDate!.ZHStr = "a@b.com";
        data.GameDate.MMStr = "pw";
        data.GameDate.PDID = 4;
        _online.Answer(Path(GameServerRequests.AccountRecordUpload), "0");
        _online.Start.GengXinGameData();
        _online.Step(2);

        var sent = Assert.Single(_online.SentTo(Path(GameServerRequests.AccountRecordUpload)));
        var fields = System.Web.HttpUtility.ParseQueryString(sent.Body!);
        Assert.Equal(["MiMa", "ZhangHao", "GameDate"], fields.AllKeys.Select(k => k!));
        Assert.Equal("a@b.com", fields["ZhangHao"]);
        // Reads the uploaded field back into a record instead of comparing text. ZHStr and MMStr
        // must be empty, while PDID 4 shows that other data still arrives.
        Assert.True(SaveJson.TryFromText(fields["GameDate"], out GameDate? record));
        Assert.Equal(("", "", 4), (record!.ZHStr, record.MMStr, record.PDID));
        // The record in memory keeps its account, so the upload may not leave the live object's
        // field blank.
        Assert.Equal("a@b.com", data.GameDate.ZHStr);
        Assert.Equal(["wait 正在创建数据，请稍等。", "wait closed", "error 账号不存在！"], _online.Calls);
    }

    [Fact]
    public void TheUploadsRetrySerialisesTheRecordAgain()
    {
        _online.LogIn();
        DataManager data = _online.Context.Data;
        data.LoadGameDate();
        _online.Web.FailConnection(OnlineGame.Base + Path(GameServerRequests.AccountRecordUpload));
        _online.Start.GengXinGameData();
        _online.Step(2);

        // Changed between the failure and the retry, and the second body must hold the 9. This
        // retry therefore builds its body anew, unlike the external login's retry, which repeats
        // the same one.
        data.GameDate!.PDID = 9;
        _online.Answer(Path(GameServerRequests.AccountRecordUpload), "1");
        _online.Tips.Press("重试");
        _online.Step(2);

        var sent = _online.SentTo(Path(GameServerRequests.AccountRecordUpload));
        Assert.Equal(2, sent.Count);
        Assert.Contains("%22PDID%22%3A9", sent[1].Body);
        Assert.Equal(["wait 正在创建数据，请稍等。", "wait closed", "dialog 提示 / 运行错误！ [重试]", "dialog closed", "wait 正在创建数据，请稍等。", "wait closed"],
            _online.Calls);
    }
}
