/*
 * Plays each kind of tip on the test clock and checks it just before and just after its clip ends,
 * with lengths taken from TipClip so the tests follow a change of timing. Floating tips and toasts
 * come from a pool and must return to it; the error tip, banners, overlay and save indicator are
 * single objects that are shown and hidden. Show, Last and Pooled hide the differences between the
 * pooled kinds from the shared test.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Tips;

/// <summary>
/// Tips play their named animation on unscaled time and go back to their pool (or hide) when it ends;
/// the next tip of the kind reuses what came back. Many info tips float at once; the error tip is one,
/// and a second one replaces its text and starts again.
/// </summary>
public sealed class TipLifecycleTests : UITest
{
    [Theory]
    [InlineData("info tip", 1f)]
    [InlineData("info tip", 0f)]
    [InlineData("item toast", 1f)]
    [InlineData("text toast", 0f)]
    public void A_pooled_tip_returns_to_its_pool_when_its_sequence_ends_and_is_reused(string kind, float timeScale)
    {
        // With a scale of 0 the tip must still run to its end, or a paused game would keep it on
        // screen.
        World.Time.TimeScale = timeScale;
        var (tip, pool, length) = Show(kind);
        var widget = tip.GameObject;

        // The checks bracket the end of the clip: 0.1 seconds before it the tip is still out, 0.1
        // seconds after it is in the pool.
        Advance(length - 0.1f);
        Assert.True(widget.ActiveSelf);
        Assert.False(Pooled(pool, widget));

        Advance(0.2f);
        Assert.False(widget.ActiveSelf);
        Assert.True(Pooled(pool, widget));

        var next = Show(kind).Tip;
        Assert.Same(widget, next.GameObject);
        Assert.True(widget.ActiveSelf);
    }

    [Fact]
    public void Info_tips_float_together_each_starting_at_the_tips_parent_and_popping_to_full_size()
    {
        Tips.SetTiShi("一");
        Tips.SetTiShi("二");
        Tips.SetTiShi("三");

        // Without includeInactive only tips on screen are found, in child order, so the newest is
        // the last.
        var shown = Tips.fuJi!.GameObject.GetComponentsInChildren<UI_TiShi>();
        Assert.Equal(["一", "二", "三"], shown.Select(t => t.tiShiText!.Content));
        // Checked before any time passes, because the tips start to rise as soon as the clock
        // moves.
        Assert.All(shown, t => Assert.Equal(Vector2.zero, t.GameObject.RectTransform!.AnchoredPosition));
        Assert.Equal("三", Last<UI_TiShi>(Tips.fuJi).tiShiText!.Content);

        Advance(TipClip.InfoTip.FadeIn + 0.05f);

        Assert.All(shown, t => Assert.Equal(Vector3.one, t.Transform.LocalScale));
    }

    [Fact]
    public void An_info_tip_rises_as_it_shows()
    {
        Tips.SetTiShi("上升");
        var tip = Tips.fuJi!.GameObject.GetComponentInChildren<UI_TiShi>()!;

        Advance(1f);

        Assert.True(tip.GameObject.RectTransform!.AnchoredPosition.y > 30f);
    }

    [Fact]
    public void A_second_error_tip_replaces_the_text_and_starts_again()
    {
        var error = Tips.tiShiCuoWuAnimator!.GameObject;
        Tips.SetCuoWuTiShi("背包已满");
        Advance(1.5f);

        Tips.SetCuoWuTiShi("金币不足");
        // Without a restart the clip would now stand at 1.5 + Length - 1, half a second past its
        // end, and the tip would be hidden. Still being active shows that the second call began it
        // again.
        Advance(TipClip.ErrorTip.Length - 1f);

        Assert.True(error.ActiveSelf);
        Assert.Equal("金币不足", Tips.tiShiText!.Content);
        Assert.Single(Tips.GameObject.GetComponentsInChildren<TipAnimator>(), a => a.GameObject.Name == "CuoWuTiShi");

        // Brings the restarted clip to Length + 0.1, just past its end.
        Advance(1.1f);
        Assert.False(error.ActiveSelf);
    }

    [Theory]
    [InlineData("quest", "击杀野狼: 1/5")]
    [InlineData("map", "营地")]
    public void A_banner_shows_its_text_then_hides(string banner, string text)
    {
        // Picks animator, label and clip together, so the checks below serve both banners.
        var (animator, label, clip) = banner == "quest"
            ? (Tips.renWuTiShiAnimator!, Tips.renWuTiShiText!, TipClip.Banner)
            : (Tips.mapTiShiAnimator!, Tips.mapTiShiText!, TipClip.MapName);
        if (banner == "quest")
        {
            Tips.SetRenWuTiShi(text);
        }
        else
        {
            Tips.SetMapNameTiShi(text);
        }

        Assert.Equal(text, label.Content);
        Assert.True(animator.GameObject.ActiveSelf && animator.IsPlaying);
        Advance(clip.Length + 0.1f);
        Assert.False(animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_corner_notice_tints_its_second_line()
    {
        Tips.SetTiShi_ZS("新公告", "点击查看", Color.green);

        Assert.Equal(("新公告", "点击查看", Color.green), (Tips.ZuoShangText_00!.Content, Tips.ZuoShangText_01!.Content, Tips.ZuoShangText_01.Color));
        Assert.True(Tips.ZuoShangJiaoAnimator!.IsPlaying);
    }

    [Fact]
    public void The_close_controls_hide_the_text_and_reward_panels()
    {
        Tips.SetWenBenTiShi("说明", "正文");
        Tips.SetJiangLiTiShi("奖励", Item(1, count: 3));

        Driver.Click("Persistent/UIRoot/TiShi/Panels/WenBenTiShi/GuanBi");
        Driver.Click("Persistent/UIRoot/TiShi/Panels/JiangLiTiShi/GuanBi");
        // Closing nothing must be accepted without throwing.
        Tips.CloseGameObject(null);

        Assert.False(Tips.wenBenTiShiGO!.ActiveSelf);
        Assert.False(Tips.JiangLiTiShiGO!.ActiveSelf);
    }

    /// <summary>
    /// Showing the overlay twice only replaces its text; the shows are not counted, so a single
    /// close is enough.
    /// </summary>
    [Fact]
    public void The_waiting_overlay_shown_often_closes_once()
    {
        Tips.SetDengDaiTiShi("连接中");
        Tips.SetDengDaiTiShi("上传中");

        Assert.Equal("上传中", Tips.DengDaiText!.Content);
        Tips.CloseDengDaiTiShi();
        Assert.False(Tips.DengDaiTiShiGO!.ActiveSelf);
    }

    [Fact]
    public void The_save_indicator_shows_its_error_state_until_it_is_shown_again()
    {
        Tips.SetSaveTiShi(true);
        Assert.Equal((true, false), (Tips.SaveTiShiGO!.ActiveSelf, Tips.SaveFailedMark!.ActiveSelf));

        // Adds the mark and the error colour to an indicator that stays visible.
        Tips.ShowSaveFailed();
        Assert.Equal((true, true), (Tips.SaveTiShiGO.ActiveSelf, Tips.SaveFailedMark.ActiveSelf));
        Assert.Equal(UIColors.Error, Tips.SaveIndicatorIcon!.Color);

        Tips.SetSaveTiShi(false);
        // Showing it again is what clears the mark and the tint, so an old failure does not hang
        // over the next save.
        Tips.SetSaveTiShi(true);
        Assert.Equal((true, false), (Tips.SaveTiShiGO.ActiveSelf, Tips.SaveFailedMark.ActiveSelf));
        Assert.Equal(Color.white, Tips.SaveIndicatorIcon.Color);
    }

    [Fact]
    public void A_whole_save_that_cannot_be_written_shows_the_failed_indicator_and_its_tip()
    {
        Tips.SetSaveTiShi(true);
        Assert.True(FailingSave());

        Assert.True(Tips.SaveFailedMark!.ActiveSelf);
        Assert.Equal("存档失败", Tips.tiShiText!.Content);
        Assert.True(Tips.tiShiCuoWuAnimator!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Makes file writes fail, then saves. The result is negated, so true means that the save
    /// reported failure.
    /// </summary>
    private bool FailingSave()
    {
        ((Cindervale.Game.Tests.Fixtures.MemorySaveFiles)Game.Files).FailWrite = true;
        return !Game.Data.ZhiJieSaveGame();
    }

    /// <summary>
    /// Shows one tip of the kind and returns it with the pool it must go back to and the length of
    /// its clip. Any other kind falls to the text toast.
    /// </summary>
    private (Component Tip, string Pool, float Length) Show(string kind)
    {
        switch (kind)
        {
            case "info tip":
                Tips.SetTiShi("提示");
                return (Last<UI_TiShi>(Tips.fuJi!), TiShiManager.TiShiPool, TipClip.InfoTip.Length);
            case "item toast":
                Tips.SetTiShi_R(Item(1), 2);
                return (Last<TiShi_R>(Tips.fuJi_R!), TiShiManager.TiShiPool_R, TipClip.Toast.Length);
            default:
                Tips.SetTiShi_R_WenBen(null, false, "公告", "内容");
                return (Last<UI_TiShi_R_WenBen>(Tips.fuJi_R!), TiShiManager.TiShiPool_R_WenBen, TipClip.Toast.Length);
        }
    }

    /// <summary>
    /// Takes the last child as the newest tip, so it must be called right after showing one and
    /// needs a parent that has children.
    /// </summary>
    private static T Last<T>(Transform parent)
        where T : Component =>
        parent.GetChild(parent.ChildCount - 1).GameObject.GetComponent<T>()!;

    /// <summary>
    /// A pool that has no entry yet counts as not holding the widget, so the check also works
    /// before any tip has come back.
    /// </summary>
    private bool Pooled(string pool, GameObject widget) =>
        Game.Context.Pool.poolDic.TryGetValue(pool, out var stack) && stack.Contains(widget);
}
