/*
 * Shows forced dialogs through Tips, presses their buttons through the driver, and checks which
 * callbacks ran and which dialog is still up. SetQiangZhiTiShi returns a DialogHandle whose Close
 * and IsShown concern that one dialog, while CloseQiangZhiTiShi closes whichever is shown. The
 * driver throws UITestException for a control that is hidden or covered, and the modal tests rely
 * on that refusal.
 */
using System.Collections;
using Cindervale.Engine;
using Cindervale.Engine.UI;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Tips;

/// <summary>
/// The forced dialog: zero, one or two buttons bound once, a press runs only its own callback and never
/// closes the dialog by itself, a hidden button cannot be pressed; one dialog is shown at a time, and the
/// caller that owns a dialog hears when it stops being shown and closes only its own. The dialog and the
/// waiting overlay are modal.
/// </summary>
public sealed class DialogTests : UITest
{
    private const string Left = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_L";
    private const string Right = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_R";

    /// <summary>
    /// Callbacks append here, so one list shows both which ran and in what order.
    /// </summary>
    private readonly List<string> _pressed = [];

    [Fact]
    public void A_press_runs_only_its_own_callback_and_leaves_the_dialog_shown()
    {
        Tips.SetQiangZhiTiShi("注意", "正文", "取消", () => _pressed.Add("left"), "确定", () => _pressed.Add("right"));

        Driver.Click(Left);

        Assert.Equal(["left"], _pressed);
        Assert.True(Tips.QiangZhiTiShi!.ActiveSelf);
        Assert.Equal(("取消", "确定"), (Tips.ButtonText_L!.Content, Tips.ButtonText_R!.Content));

        Driver.Click(Right);

        Assert.Equal(["left", "right"], _pressed);
    }

    [Fact]
    public void A_one_button_dialog_after_a_two_button_one_keeps_the_old_left_action_behind_a_hidden_button()
    {
        // Kept in a variable so that Assert.Same can look for this very delegate afterwards.
        TiShiManager.ButtonCallBack left = () => _pressed.Add("old left");
        Tips.SetQiangZhiTiShi("甲", "一", "左", left, "右", () => _pressed.Add("old right"));

        // The one-button form fills the right button and leaves buttonCallBack_L alone, so only
        // hiding the left button keeps the old action from running.
        Tips.SetQiangZhiTiShi("乙", "二", "好", () => _pressed.Add("new right"));

        Assert.Same(left, Tips.buttonCallBack_L);
        Assert.False(Tips.myButton_L!.GameObject.ActiveSelf);
        var refused = Assert.Throws<UITestException>(() => Driver.Click(Left));
        Assert.Contains("not active", refused.Message);
        Driver.Click(Right);
        Assert.Equal(["new right"], _pressed);
        Assert.Equal("好", Tips.ButtonText_R!.Content);
    }

    [Fact]
    public void A_dialog_without_buttons_offers_nothing_to_press()
    {
        Tips.SetQiangZhiTiShi("封号", "账号已被封禁");

        Assert.False(Tips.myButton_L!.GameObject.ActiveSelf);
        Assert.False(Tips.myButton_R!.GameObject.ActiveSelf);
        Assert.Throws<UITestException>(() => Driver.Click(Right));
        Assert.Equal(("封号", "账号已被封禁"), (Tips.qiangZhiBiaoTiText!.Content, Tips.qiangZhiNeiRongText!.Content));
    }

    [Fact]
    public void A_flow_that_stopped_time_behind_its_dialog_gets_it_back_when_another_dialog_replaces_it()
    {
        World.Time.TimeScale = 0f;
        // The flow gives its clean-up to whenGone instead of to a button. Being replaced must run
        // it, or the time scale would stay at 0 with nobody left to restore it.
        var paused = Tips.SetQiangZhiTiShi("返回", "正在返回角色选择", whenGone: () => World.Time.TimeScale = 1f);

        var other = Tips.SetQiangZhiTiShi("错误", "网络错误", "重试", () => { });

        Assert.Equal(1f, World.Time.TimeScale);
        Assert.False(paused.IsShown);
        Assert.True(other.IsShown);
        Assert.Equal("网络错误", Tips.qiangZhiNeiRongText!.Content);
    }

    [Theory]
    [InlineData("by anyone")]
    [InlineData("by its handle")]
    public void A_dialog_closed_hears_it_once(string how)
    {
        int gone = 0;
        var dialog = Tips.SetQiangZhiTiShi("甲", "一", whenGone: () => gone++);

        if (how == "by anyone")
        {
            Tips.CloseQiangZhiTiShi();
        }
        else
        {
            dialog.Close();
        }

        // The dialog is already gone, so neither this second close nor the dialog that follows may
        // raise the count above 1.
        Tips.CloseQiangZhiTiShi();
        Tips.SetQiangZhiTiShi("乙", "二");

        Assert.Equal(1, gone);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void A_timer_closes_only_its_own_dialog()
    {
        var mine = Tips.SetQiangZhiTiShi("黑屏", "五秒后关闭");
        Root.StartCoroutine(CloseAfter(mine, 5f));
        Advance(2f);
        var theirs = Tips.SetQiangZhiTiShi("错误", "另一个提示", "确定", () => { });

        // 2 + 4 seconds take the timer past its 5, when the second dialog is up. The Close on the
        // old handle must then do nothing.
        Advance(4f);

        Assert.True(theirs.IsShown);
        Assert.True(Tips.QiangZhiTiShi!.ActiveSelf);
        Assert.Equal("另一个提示", Tips.qiangZhiNeiRongText!.Content);
    }

    [Fact]
    public void A_timer_on_real_time_closes_its_dialog_while_time_is_stopped()
    {
        World.Time.TimeScale = 0f;
        var mine = Tips.SetQiangZhiTiShi("黑屏", "五秒后关闭");
        Root.StartCoroutine(CloseAfter(mine, 5f));

        // The two steps sit on either side of the 5 second wait: 4.9, then 5.1. With the time
        // scale at 0, a wait on scaled time would never end.
        Advance(4.9f);
        Assert.True(mine.IsShown);
        Advance(0.2f);

        Assert.False(mine.IsShown);
        Assert.False(Tips.QiangZhiTiShi!.ActiveSelf);
    }

    [Fact]
    public void Nothing_under_the_dialog_can_be_pressed()
    {
        Tips.SetWenBenTiShi("说明", "正文");
        const string close = "Persistent/UIRoot/TiShi/Panels/WenBenTiShi/GuanBi";
        // The callback closes the dialog itself, because a press alone leaves it up and the panel
        // underneath would stay covered.
        Tips.SetQiangZhiTiShi("注意", "正文", "确定", () => Tips.CloseQiangZhiTiShi());

        var refused = Assert.Throws<UITestException>(() => Driver.Click(close));
        Assert.Contains("covered", refused.Message);

        Driver.Click(Right);
        Driver.Click(close);

        Assert.False(Tips.wenBenTiShiGO!.ActiveSelf);
    }

    [Fact]
    public void The_waiting_overlay_stops_a_second_press_sending_a_second_request()
    {
        int sent = 0;
        Tips.SetQiangZhiTiShi("创建", "创建角色？", "创建", () =>
        {
            sent++;
            Tips.SetDengDaiTiShi("请稍候…");
        });

        Driver.Click(Right);
        var refused = Assert.Throws<UITestException>(() => Driver.Click(Right));
        // The overlay has now been shown twice and is closed once; the press after that gets
        // through only if the calls are not counted.
        Tips.SetDengDaiTiShi("请稍候…");
        Tips.CloseDengDaiTiShi();
        Driver.Click(Right);

        Assert.Contains("DengDaiTiShi", refused.Message);
        // One request from the first press and one from the press after the overlay closed; the
        // refused press between them sent nothing.
        Assert.Equal(2, sent);
    }

    [Fact]
    public void Missing_texts_show_empty_and_nothing_throws()
    {
        // Even with null captions and callbacks this form shows both buttons, so the clicks below
        // reach them and must run without a callback.
        var dialog = Tips.SetQiangZhiTiShi(null, null, null, null, null, null);
        Tips.SetWenBenTiShi(null, null);
        Tips.SetDengDaiTiShi(null);
        Tips.SetTiShi(null);
        Tips.SetCuoWuTiShi(null);
        Tips.SetRenWuTiShi(null);
        Tips.SetMapNameTiShi(null);
        // The cast picks the overload that takes an array, where a bare null could also mean a
        // single item.
        Tips.SetJiangLiTiShi(null, (ItemClass?[]?)null);
        Assert.Equal("", Tips.DengDaiText!.Content);
        Tips.CloseDengDaiTiShi();
        Driver.Click(Left);
        Driver.Click(Right);

        Assert.True(dialog.IsShown);
        Assert.Equal(["", "", "", ""], new[] { Tips.qiangZhiBiaoTiText!.Content, Tips.qiangZhiNeiRongText!.Content, Tips.ButtonText_L!.Content, Tips.wenBenNeiRongText!.Content });
        Assert.Equal(new Engine.Mathematics.Vector2(700f, 400f), Tips.QiangZhiTiShiRT!.SizeDelta);
    }

    /// <summary>
    /// Holds the handle rather than looking up the shown dialog when the wait ends, so it cannot
    /// close somebody else's.
    /// </summary>
    private IEnumerator CloseAfter(DialogHandle dialog, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        dialog.Close();
    }
}
