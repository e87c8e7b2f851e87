/*
 * Starts each test with the black screen already tapped and its question showing, then lets time
 * pass or clicks an answer. The tips manager is a recording one, so the dialog's wording can be
 * checked, while the dialog itself still opens, closes and takes clicks.
 */
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Settings;

/// <summary>
/// The black screen: a tap asks whether to leave it; a question left unanswered goes after 5 s of unscaled
/// time (also with the game paused) and the screen stays black; only its own question goes; "Text_QueDing"
/// lifts the screen, "Text_QuXiao" keeps it.
/// </summary>
public sealed class BlackScreenTests : UITest
{
    private const string Black = "Persistent/UIRoot/HeiPingUI/HeiPing";
    private const string DialogLeft = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_L";
    private const string DialogRight = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_R";

    public BlackScreenTests()
        : base(null, new FirstSceneOptions { Tips = go => go.AddComponent<ShownTips>() })
    {
        ((ShownTips)Tips).Calls = Calls;
        Root.setZhiYuYanUI!.GameObject.SetActive(false);
        Screen.GameObject.SetActive(true);
        // The question's five seconds start with this tap, so the times in the tests count from
        // here.
        Driver.Click(Black);
    }

    private HeiPingGuaJiUI Screen => Root.sheZhiUI!.HeiPingUIGO!.GetComponent<HeiPingGuaJiUI>()!;

    private string T(string key) => Game.Context.Language.GetLanguageText(key);

    [Fact]
    public void An_unanswered_question_goes_after_five_seconds_of_unscaled_time_and_the_screen_stays_black()
    {
        Assert.Equal($"dialog {T("Text_TiShi")} / {T("TS_QuXiaoHeiPing")} [{T("Text_QuXiao")}|{T("Text_QueDing")}]", Calls[^1]);
        World.Time.TimeScale = 0f;

        // 4.9 s and then 0.2 s more put the two checks on either side of the 5 s limit, at 4.9 and
        // 5.1.
        Advance(4.9f);
        Assert.True(Tips.QiangZhiTiShi!.ActiveSelf);

        Advance(0.2f);
        Assert.False(Tips.QiangZhiTiShi.ActiveSelf);
        Assert.True(Screen.GameObject.ActiveSelf);
        Assert.False(Screen.isDengDai);
    }

    [Fact]
    public void The_timeout_closes_only_its_own_question()
    {
        Advance(2f);
        Tips.SetQiangZhiTiShi("other", "dialog");

        // Six seconds after the tap the timeout is overdue, but the dialog that replaced the
        // question is only four seconds old and must stay.
        Advance(4f);

        Assert.True(Tips.QiangZhiTiShi!.ActiveSelf);
        Assert.Equal("other", Tips.qiangZhiBiaoTiText!.Content);
    }

    [Fact]
    public void OK_lifts_the_black_screen_and_cancel_keeps_it()
    {
        Driver.Click(DialogLeft);
        Assert.True(Screen.GameObject.ActiveSelf);
        Assert.False(Tips.QiangZhiTiShi!.ActiveSelf);

        // Cancelling closed the question, so a second tap is needed to ask again before OK can be
        // clicked.
        Driver.Click(Black);
        Driver.Click(DialogRight);

        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.False(Tips.QiangZhiTiShi.ActiveSelf);
    }
}
