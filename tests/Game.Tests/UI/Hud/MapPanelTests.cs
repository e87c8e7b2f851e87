/*
 * Checks the big map, the minimap and the quest tracker as the HUD and the UI root open them.
 * Resizes run over game time, so a test triggers one, calls Advance and only then reads the size.
 * The tracker test works through the real quest log: quests go in and out of it, and the tracker's
 * rows are compared with the log's own records. RowText is static, so the row format is tested on
 * quests built by hand without any log.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Hud;

/// <summary>The big map's zoom and close, the minimap's fold, and the quest tracker's rows and pool.</summary>
public sealed class MapPanelTests : HudTest
{
    private MaxMapUI BigMap => Root.mapUI!;

    /// <summary>
    /// Reads the width the map has at this moment, unlike MapSize, so zoom tests advance 0.3 s
    /// before looking at it.
    /// </summary>
    private float Side => BigMap.MapRT!.SizeDelta.x;

    [Fact]
    public void Zooming_in_steps_by_200_up_to_1500_zooming_out_stops_at_700_and_the_size_survives_closing()
    {
        Root.OpenCloseMaxMapUI(true);
        Assert.Equal(["OpenUI"], Calls);
        Assert.Equal("", BigMap.BiaoTiText!.Content);
        Assert.True(BigMap.MapCamera!.ActiveSelf);

        // Zooming out first puts the map on its lower limit, which gives the clicks below a known
        // start of 700.
        BigMap.SuoXiao();
        Advance(0.3f);
        Assert.Equal(700f, Side);

        var sides = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            Driver.Click(BigMap.FangDaButton!);
            Advance(0.3f);
            sides.Add(Side);
        }

        // From 700 each click adds 200: 900, 1100, 1300, 1500. The fifth would give 1700 and is
        // held at 1500.
        Assert.Equal([900f, 1100f, 1300f, 1500f, 1500f], sides);
        Calls.Clear();
        Driver.Click(BigMap.GuanBiButton!);
        Assert.Equal(["CloseUI"], Calls);
        Assert.False(BigMap.GameObject.ActiveSelf);
        Assert.False(BigMap.MapCamera.ActiveSelf);

        Root.OpenCloseMaxMapUI(true);
        Assert.Equal(1500f, BigMap.MapSize);
        // No Advance comes before this, so the kept size has to be applied on opening and not by a
        // new resize.
        Assert.Equal(1500f, Side);
    }

    [Fact]
    public void The_minimap_fold_hides_the_picture_at_once_and_unfolding_shows_it_when_the_resize_completes()
    {
        var map = HudUI.miniMap!;

        Driver.Click(map.SuoFangButton!);
        Assert.False(map.MapGO!.ActiveSelf);
        Advance(0.15f);
        Assert.Equal(MiniMap.FoldedSize, map.MapRT!.SizeDelta);

        map.SuoFang();
        // 0.05 s falls inside the resize, when the picture must still be hidden; the further 0.1 s
        // carries it past the end.
        Advance(0.05f);
        Assert.False(map.MapGO.ActiveSelf);
        Advance(0.1f);
        Assert.True(map.MapGO.ActiveSelf);
        Assert.Equal(MiniMap.OpenSize, map.MapRT.SizeDelta);
    }

    [Fact]
    public void The_minimap_camera_draws_into_a_texture_of_its_size_clearing_depth_only_shown_by_the_raw_image()
    {
        var picture = HudUI.miniMap!.MapGO!.GetComponent<MiNiMapRanderTexture>()!;

        Assert.Equal((picture.RT_X, picture.RT_Y), (picture.Texture!.Width, picture.Texture.Height));
        Assert.Same(picture.Texture, picture.cam!.TargetTexture);
        Assert.Same(picture.Texture, picture.rawImage!.Texture);
        Assert.Equal(Engine.Rendering.CameraClearMode.DepthOnly, picture.cam.ClearMode);
    }

    [Fact]
    public void A_rows_text_is_the_yellow_name_then_reached_in_green_or_each_progress_line_in_white()
    {
        // The reached quest carries a progress line too, and the expected text leaves it out: the
        // state decides which lines are written.
        var reached = new QuestClass(1) { Name = "蜥蜴成灾", ZhuangTai = QuestZhuangTai.DaCheng, JinDuMiaoShu = ["击杀绿鳞蜥: 3/3"] };
        var open = new QuestClass(2) { Name = "Bones", ZhuangTai = QuestZhuangTai.WeiDaCheng, JinDuMiaoShu = ["Archers: 0/5", "Herbs: 1/2"] };

        Assert.Equal("<color=#ffd600>蜥蜴成灾</color>\n<color=#00ff00>已达成</color>", RenWuTiShiUI.RowText(reached, "已达成"));
        Assert.Equal("<color=#ffd600>Bones</color>\n<color=#ffffff>-Archers: 0/5</color>\n<color=#ffffff>-Herbs: 1/2</color>", RenWuTiShiUI.RowText(open, "Done"));
    }

    [Fact]
    public void The_tracker_shows_one_row_per_accepted_quest_in_order_and_returns_every_row_when_none_is_left()
    {
        var tracker = HudUI.renWuTiShiUI!;
        // Hidden by hand so that the later check proves the update itself shows the list.
        tracker.TanChuUI!.SetActive(false);
        var first = new QuestClass(Game.Context.QuestRules, 1);
        Game.Quests.AddRenWu(first);
        Game.Quests.AddRenWu(new QuestClass(Game.Context.QuestRules, 4));
        // Credits the first objective with its full target, so the first row reads as reached
        // while quest 4 stays open.
        Game.Quests.AddGuaiWu(first.QuestNeiRong[0].ID, first.QuestNeiRong[0].MuBiaoMax);
        HudUI.GengXinRenWuYuLian(true);

        // The copy keeps hold of both row objects after the tracker has emptied its own list,
        // which the pool checks below depend on.
        var rows = tracker.Rows.ToArray();
        Assert.Equal(2, rows.Length);
        Assert.True(tracker.TanChuUI.ActiveSelf);
        string reached = T("TS_YiDaCheng");
        Assert.Equal(Game.Quests.DangQianRenWuDic.Values.Select(q => RenWuTiShiUI.RowText(q, reached)), rows.Select(r => r.wenBenText!.Content));
        Assert.EndsWith("<color=#00ff00>" + reached + "</color>", rows[0].wenBenText!.Content);

        // Hidden again before the log is emptied: an update with no quests must not bring the list
        // back.
        tracker.TanChuUI.SetActive(false);
        Game.Quests.RemoveRenWu(1);
        Game.Quests.RemoveRenWu(4);
        HudUI.GengXinRenWuYuLian(true);

        Assert.Empty(tracker.Rows);
        Assert.All(rows, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.False(tracker.TanChuUI.ActiveSelf);

        // Adding a quest is enough to fill a row here, with no update call, and that row must be
        // one of the two returned earlier.
        Game.Quests.AddRenWu(new QuestClass(Game.Context.QuestRules, 2));
        Assert.Contains(tracker.Rows[0], rows);
    }
}
