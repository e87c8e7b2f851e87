/*
 * Checks the login screen from typed text to server reply, using scripted answers and the shared
 * Calls list of tips, dialogs and sounds. The constructor opens the start screen, and tests then
 * type, press and step the world so that the answer can arrive. TypeIn brings the form to the
 * point where the login button would send. Two tests look beyond a single login: one reopens the
 * screen after storing an account, the other builds a second world on the same preferences.
 */
using Cindervale.Engine;
using Cindervale.Engine.Platform;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.FrontEnd;

/// <summary>
/// The login screen through the driver: its checks in their order (two silent refusals, then the privacy
/// consent), one request for a valid pair with the texts left as typed, and each answer as the screen shows
/// it; the password masked and gone once the screen hides; the consent kept over a restart.
/// </summary>
public sealed class LoginScreenTests : FrontEndTest
{
    private const string Form = StartPath + "DengLuUI/Kuang/";
    private const string Account = Form + "ZhangHaoDengLuUI/ZhangHao";
    private const string Password = Form + "ZhangHaoDengLuUI/MiMa";
    private const string LogIn = Form + "ZhangHaoDengLuUI/DengLuButton";
    private const string Consent = Form + "toggle";
    private const string NotMail = Form + "ZhangHaoDengLuUI/toggle_01";

    public LoginScreenTests() => OpenStart();

    private DengLuUI Login => Start.dengLuUI!;

    // The refusals in order; each row: account, password, the second consent on, the privacy consent on, the tip (none: silent).
    [Theory]
    [InlineData("", "x", false, true, null)]
    [InlineData("a@b.com", "", false, true, null)]
    [InlineData("abc", "pw1", false, true, null)]
    [InlineData("a@b.com", "pw1", false, false, "TS_TongYiYinSi")]
    [InlineData("abc", "pw1", true, false, "TS_TongYiYinSi")]
    public void The_login_refuses_in_order_and_sends_nothing(string account, string password, bool notMail, bool consent, string? tip)
    {
        // The silent rows have the privacy consent on, so their silence can only come from the
        // account and password checks. The last row shows that the second toggle lets "abc" past
        // the mail check, after which the missing consent is what stops it.
        TypeInto(Account, account);
        TypeInto(Password, password);
        if (notMail)
        {
            Driver.Click(NotMail);
        }

        if (consent)
        {
            Driver.Click(Consent);
        }

        // Cleared after the toggles, so the comparison below covers the login press alone. A
        // silent refusal must leave the list empty, without even a sound.
        Calls.Clear();
        Driver.Click(LogIn);
        Step();

        Assert.Empty(SentTo(GameServerRequests.AccountLogin));
        Assert.Equal(tip is null ? [] : ["error " + T(tip)], Calls);
    }

    [Fact]
    public void A_valid_pair_sends_one_request_with_the_texts_as_typed_and_leaves_them()
    {
        // The reply "0" is a refusal that keeps the screen open, which lets the texts be read
        // after the answer.
        Answer(GameServerRequests.AccountLogin, "0");
        TypeInto(Account, "Player@Example.com");
        TypeInto(Password, "pw1");
        Driver.Click(Consent);

        // Both presses come before the world is stepped, so the second one meets a request that is
        // still pending and must not send another.
        Driver.Click(LogIn);
        Driver.Click(LogIn);
        Step();

        var sent = Assert.Single(SentTo(GameServerRequests.AccountLogin));
        Assert.Contains("MiMa=pw1", sent.Body);
        Assert.Equal(("Player@Example.com", "pw1"), (Login.ZhangHao!.Text, Login.MiMa!.Text));
        Assert.Equal(ContentType.Password, Login.MiMa.ContentType);
        // The field keeps "pw1" as its text while the drawn component holds one star for each of
        // its three characters.
        Assert.Equal("***", Login.MiMa.TextComponent!.Content);
    }

    // Each row: the reply (none: the server cannot be reached) and the error tip the screen shows; the screen stays.
    [Theory]
    [InlineData("0", "TS_ZhangHaoCuoWu")]
    [InlineData("3", "TS_ZhangHaoCuoWu")]
    [InlineData(null, "TS_LianJieShiBai")]
    public void A_refused_or_failed_login_shows_its_tip_and_keeps_the_screen(string? reply, string tip)
    {
        // With no reply registered the request fails, which is how the null row reaches the
        // connection tip.
        if (reply is not null)
        {
            Answer(GameServerRequests.AccountLogin, reply);
        }

        TypeIn("a@b.com", "pw1");
        Driver.Click(LogIn);
        Step();

        Assert.Equal(["error " + T(tip)], Calls);
        Assert.True(Login.GameObject.ActiveSelf);
        Assert.Equal("pw1", Login.MiMa!.Text);
    }

    [Fact]
    public void A_banned_account_gets_a_dialog_without_a_button_that_nothing_dismisses()
    {
        Answer(GameServerRequests.AccountLogin, "1");
        TypeIn("a@b.com", "pw1");
        Driver.Click(LogIn);
        Step();

        // The reply "1" opens a dialog with both buttons inactive. The driver cannot press
        // Button_R, and the login button below is covered.
        Assert.False(Tips.myButton_L!.GameObject.ActiveSelf);
        Assert.False(Tips.myButton_R!.GameObject.ActiveSelf);
        Assert.Throws<UITestException>(() => Driver.Click("Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_R"));
        var covered = Assert.Throws<UITestException>(() => Driver.Click(LogIn));
        Assert.Contains("covered", covered.Message);
        // Runs the world on to show that the dialog does not close with time and is not opened
        // again.
        Step(64);
        Assert.Equal([$"dialog {T("Text_TiShi")} / {T("TS_FengHao")}"], Calls);
        Assert.True(Tips.QiangZhiTiShi!.ActiveSelf);
    }

    [Fact]
    public void A_successful_login_hands_the_account_over_hides_the_screen_and_forgets_the_password()
    {
        Answer(GameServerRequests.AccountLogin, "2");
        TypeIn("Player@Example.com", "pw1");
        Driver.Click(LogIn);
        Step();

        Assert.False(Login.GameObject.ActiveSelf);
        // The account is stored in lower case although it was typed with capitals.
        Assert.Equal("player@example.com", Game.Data.GetZhangHao());
        Assert.True(Start.guShiUI!.GameObject.ActiveSelf);
        Assert.Equal("", Login.MiMa!.Text);
        // Searches the messages of the world's log, so code that logs the password during a login
        // fails this test.
        Assert.DoesNotContain(World.LogRecorder!.Entries, e => e.Message.Contains("pw1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_screen_shows_the_stored_account_hides_register_then_and_draws_the_version()
    {
        Assert.True(Login.ZhuCeButton!.GameObject.ActiveSelf);
        Assert.Equal(World.App.Version, Login.BanBenText!.Content);

        // The stored account is read when the screen opens, so it has to be set before the screen
        // is opened again.
        Game.Data.SetZH("stored@example.com");
        Start.OpenCloseDengLuUI(true);

        Assert.Equal("stored@example.com", Login.ZhangHao!.Text);
        Assert.False(Login.ZhuCeButton.GameObject.ActiveSelf);
        // The button is hidden, so its handler is invoked directly. With an account stored, it
        // must still not open registration.
        Login.ZhuCeButton.OnClick.Invoke();
        Assert.False(Start.zhuCeUI!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_privacy_consent_is_stored_on_every_change_and_comes_back_after_a_restart()
    {
        Driver.Click(Consent);
        Assert.Equal(1, World.Prefs.GetInt(DengLuUI.YinSiKey));
        Driver.Click(Consent);
        Assert.Equal(0, World.Prefs.GetInt(DengLuUI.YinSiKey));
        Driver.Click(Consent);

        // A new run on the same preferences: the login screen opens with the consent on.
        using var next = new Engine.World(WorldOptions.ForTests(), new WorldServices { Prefs = World.Prefs });
        // The second world shares only the preferences, so its content root is set here before the
        // game and scene are built on it, in the same order as the fixture's constructor.
        next.Resources.ContentRoot = World.Resources.ContentRoot;
        using var game = TestGame.On(next, UITest.Tables);
        var scene = FirstScene.Build(next);
        scene.Screens.OpenCloseStartUI(true);

        Assert.True(scene.Screens.kaiShiUI!.dengLuUI!.toggle!.IsOn);
    }

    [Fact]
    public void The_notice_shows_once_per_start_and_the_age_notice_opens_the_text_panel()
    {
        // The constructor has already opened the login screen, so this is a second opening within
        // the same start and must not bring the notice.
        Start.OpenCloseDengLuUI(false);
        Start.OpenCloseDengLuUI(true);
        Assert.DoesNotContain(Calls, c => c.Contains(T("Text_CeShiTiShi"), StringComparison.Ordinal));

        Driver.Click(StartPath + "DengLuUI/ShiLingButton");

        Assert.Contains($"panel {T("Text_ShiLingBiaoTi")} / {T("Text_ShiLingNeiRong")}", Calls);
    }

    /// <summary>
    /// Leaves a form that passes the checks and an empty Calls list. The consent is clicked, not
    /// set, so this works only while the toggle is off; a second call in the same test would turn
    /// it off again.
    /// </summary>
    private void TypeIn(string account, string password)
    {
        TypeInto(Account, account);
        TypeInto(Password, password);
        Driver.Click(Consent);
        Calls.Clear();
    }
}
