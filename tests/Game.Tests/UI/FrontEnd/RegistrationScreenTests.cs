/*
 * Exercises registration from the code requested on opening to the account handed back to login.
 * The constructor scripts the first code, opens the screen through the login screen's register
 * button and steps the world until the code is shown. Tests then use Fill for the four inputs,
 * press the button and compare the requests sent with the tips in Calls. The wrong-code test stops
 * the world between the tip and the new code, because the pending label is visible only there.
 */
using Cindervale.Game.Online;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.FrontEnd;

/// <summary>
/// The registration screen through the driver: a code asked for on opening, the form's checks in their
/// order, the wrong-code answer with its fresh code, and a success that stores the account and brings the
/// login screen back without its register button.
/// </summary>
public sealed class RegistrationScreenTests : FrontEndTest
{
    private const string Form = StartPath + "ZhuCeUI/Kuang/";
    private const string Mail35 = "abcdefghijklmnopqrstuvwxyz01@ab.com";

    public RegistrationScreenTests()
    {
        // Opening the screen sends the code request at once, so the answer has to be registered
        // before the register button is pressed.
        Answer(GameServerRequests.VerificationCode, "111111");
        OpenStart();
        Driver.Click(StartPath + "DengLuUI/Kuang/ZhangHaoDengLuUI/ZhuCeButton");
        Step();
        Calls.Clear();
    }

    private ZhuCeUI Registration => Start.zhuCeUI!;

    [Fact]
    public void Opening_asks_for_a_code_and_shows_it()
    {
        Assert.Single(SentTo(GameServerRequests.VerificationCode));
        Assert.Equal("111111", Registration.YanZhengMaText!.Content);
        Assert.Equal(35, Mail35.Length);
    }

    // The checks in order: each row a form (account, password, again, code) and the first tip it meets (none: sent).
    [Theory]
    [InlineData("a@b.com", "pw1", "", "111111", "TS_ShuRuKong")]
    [InlineData("a@b.com", "pw1", "pw2", "", "TS_ShuRuKong")]
    [InlineData("a@b.com", "pw1", "pw2", "111111", "TS_MiMaBuYiZhi")]
    [InlineData("abc", "pw1", "pw1", "111111", "TS_YouXiangFeiFa")]
    [InlineData(Mail35, "pw1", "pw1", "111111", null)]
    [InlineData("x" + Mail35, "pw1", "pw1", "111111", "TS_ZhangHaoTaiChang")]
    [InlineData("a@b.com", "pass word", "pass word", "111111", "TS_MiMaFeiFa")]
    [InlineData("a@b.com", "密码1", "密码1", "111111", "TS_MiMaFeiFa")]
    public void The_form_is_checked_in_order(string account, string password, string again, string code, string? tip)
    {
        // The first two rows also have passwords that differ, yet they meet the empty-field tip,
        // so empty fields are checked before the match. The last two rows show that a space or
        // Chinese characters make a password invalid even when both entries agree.
        Fill(account, password, again, code);
        Web.Hold();
        Driver.Click(Form + "ZhuCeButton");
        Step();

        Assert.Equal(tip is null ? 1 : 0, SentTo(GameServerRequests.Registration).Count);
        Assert.Equal(tip is null ? [] : ["error " + T(tip)], Calls.Where(c => c.StartsWith("error", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_wrong_code_shows_the_pending_label_then_a_fresh_code()
    {
        Answer(GameServerRequests.Registration, "2");
        Fill("a@b.com", "pw1", "pw1", "999999");
        // Registered before the press, because the refused registration asks for a new code by
        // itself and would otherwise receive "111111" again.
        Answer(GameServerRequests.VerificationCode, "222222");
        Driver.Click(Form + "ZhuCeButton");

        // Stops at the first line recorded, which is the error tip. A plain Step here could also
        // deliver the new code and overwrite the pending label before it is checked.
        Assert.True(World.RunUntil(() => Calls.Count > 0, 20) >= 0);
        Assert.Equal(["error " + T("TS_YZMCuoWu")], Calls);
        Assert.Equal(AccountRequests.CodePending, Registration.YanZhengMaText!.Content);
        Step();
        Assert.Equal("222222", Registration.YanZhengMaText.Content);
        // One request came from opening the screen and one from the wrong code.
        Assert.Equal(2, SentTo(GameServerRequests.VerificationCode).Count);
    }

    [Fact]
    public void A_success_stores_the_account_and_reopens_login_without_its_register_button()
    {
        Answer(GameServerRequests.Registration, "0");
        Fill("New@Example.com", "pw1", "pw1", "111111");
        Driver.Click(Form + "ZhuCeButton");
        Step();

        Assert.Equal(["tip " + T("TS_ZhuCeCG")], Calls.Where(c => c.StartsWith("tip", StringComparison.Ordinal)));
        // The account typed with capitals is stored in lower case, and the login screen shows it
        // in that form.
        Assert.Equal("new@example.com", Game.Data.GetZhangHao());
        Assert.False(Registration.GameObject.ActiveSelf);
        var login = Start.dengLuUI!;
        Assert.True(login.GameObject.ActiveSelf);
        Assert.Equal("new@example.com", login.ZhangHao!.Text);
        // With an account stored, the register button is out of the player's reach. Invoking its
        // handler directly must not reopen registration either.
        Assert.Throws<Engine.UI.UITestException>(() => Driver.Click(StartPath + "DengLuUI/Kuang/ZhangHaoDengLuUI/ZhuCeButton"));
        login.ZhuCeButton!.OnClick.Invoke();
        Assert.False(Registration.GameObject.ActiveSelf);
        Assert.Equal(("", ""), (Registration.MiMa_00!.Text, Registration.MiMa_01!.Text));
    }

    [Fact]
    public void Back_closes_the_screen_over_the_login_screen()
    {
        Driver.Click(Form + "GuanBiButton");

        Assert.False(Registration.GameObject.ActiveSelf);
        Assert.True(Start.dengLuUI!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Types through the driver's paths, so the registration screen must be open. The code is
    /// passed in, not read from the label, which lets a test enter a wrong one.
    /// </summary>
    private void Fill(string account, string password, string again, string code)
    {
        TypeInto(Form + "ZhangHao", account);
        TypeInto(Form + "MiMa_00", password);
        TypeInto(Form + "MiMa_01", again);
        TypeInto(Form + "MiMa_YZ", code);
    }
}
