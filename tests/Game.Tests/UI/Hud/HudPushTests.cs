/*
 * Calls the HUD's push methods directly and reads back the widgets they write. Where a push shows
 * the hero's or the companion's data, the test changes that data first and then calls the matching
 * method. The damage meter and the stopwatch also depend on time, so their tests alternate pushes
 * with Advance. The battery and the bubble size are checked through static functions that need no
 * widgets.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Hud;

/// <summary>
/// The HUD's pushes: the life bar with its low-life warning, belts, the companion frame, the stopwatch, the
/// damage meter on the fixed step, keys, and a push while the HUD is hidden.
/// </summary>
public sealed class HudPushTests : HudTest
{
    /// <summary>
    /// 100/400 is exactly a quarter and still warns; 104/400 = 0.26 is orange without a warning.
    /// Zero life also warns as long as the maximum is above zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "red", true, "0/400")]
    [InlineData(100, 0.25f, "red", true, "100/400")]
    [InlineData(104, 0.26f, "orange", false, "104/400")]
    [InlineData(200, 0.5f, "green", false, "200/400")]
    [InlineData(400, 1f, "green", false, "400/400")]
    public void The_life_bar_fills_colours_and_warns_at_a_quarter_and_below(long current, float fill, string colour, bool warns, string text)
    {
        HudUI.TongBuHP(current, 400);

        var image = HudUI.HP!.XueTiaoImage!;
        Assert.Equal(fill, image.FillAmount, 3);
        Assert.Equal(colour switch { "red" => Color.red, "orange" => XueTiao.Orange, _ => Color.green }, image.Color);
        Assert.Equal(text, HudUI.HP.XueLiangText!.Content);
        Assert.Equal(warns, Shown(HudUI.CanXueTiShiGO));
    }

    [Fact]
    public void A_maximum_of_zero_gives_an_empty_bar_and_no_warning_for_the_hero_and_the_companion()
    {
        // Unlike 0 of 400, 0 of 0 must not warn: without a maximum there is no share of life to
        // judge.
        HudUI.TongBuHP(0, 0);
        Hire();
        // Set in the companion's record before the push, which then shows the frame together with
        // SiWangZheZhaoGO.
        Game.TongBan.TongBanDate!.HP = 0;

        Assert.Equal(0f, HudUI.HP!.XueTiaoImage!.FillAmount);
        Assert.False(Shown(HudUI.CanXueTiShiGO));
        HudUI.TongBuTongBanUI();
        Assert.True(Shown(HudUI.TongBanUIGO));
        Assert.True(Shown(HudUI.SiWangZheZhaoGO));
    }

    [Fact]
    public void A_belt_shows_one_slot_per_cell_with_its_items_and_no_belt_hides_every_slot()
    {
        WearBelt(Belt, (HpPotion, 5), (MpPotion, 1), (HpPotion, 3));

        var slots = HudUI.YaoDaiItems;
        // The belt has four cells, so four of the eight slots show, the last of them empty.
        Assert.Equal([true, true, true, true, false, false, false, false], slots.Select(s => Shown(s)));
        // A stack of one shows no number, hence the empty text between "5" and "3".
        Assert.Equal(["5", "", "3"], slots.Take(3).Select(s => s.ShuLiangText!.Content));
        Assert.Null(slots[3].Item);
        Assert.False(Shown(slots[3].FuJi));

        Hero.RemoveZhuangBei(Hero.GetZhuangBei(ZhuangBeiBuWei.YaoDai)!);
        HudUI.TongBuYaoDai();
        Assert.All(slots, s => Assert.False(Shown(s)));
    }

    [Fact]
    public void A_belt_with_fewer_cells_than_items_shows_only_its_cells()
    {
        var potions = WearBelt(Belt, (HpPotion, 1), (HpPotion, 2), (MpPotion, 3));
        // Leaves two slots for three items: the push has to stop at the shorter of the two, or it
        // would index past the array.
        HudUI.YaoDaiItems = HudUI.YaoDaiItems.Take(2).ToArray();

        HudUI.TongBuYaoDai();

        Assert.Equal(potions.Take(2), HudUI.YaoDaiItems.Select(s => s.Item));
    }

    [Fact]
    public void The_companion_slot_is_hidden_without_a_record_or_a_belt()
    {
        // Three steps to a visible slot: no companion, a companion without a belt, and a companion
        // wearing one. Only the last shows it.
        HudUI.TongBuYaoDai_TongBan();
        Assert.False(Shown(HudUI.YaoDaiItem_TongBan));

        Hire();
        HudUI.TongBuYaoDai_TongBan();
        Assert.False(Shown(HudUI.YaoDaiItem_TongBan));

        using (Game.TongBan.BeginOperation())
        {
            Game.TongBan.SetZhuangBei(ZhuangBeiBuWei.YaoDai, Item(Belt));
        }

        HudUI.TongBuYaoDai_TongBan();
        Assert.True(Shown(HudUI.YaoDaiItem_TongBan));
        Assert.False(Shown(HudUI.YaoDaiItem_TongBan!.FuJi));
    }

    [Fact]
    public void The_damage_meter_shows_each_second_and_its_best_and_starts_afresh_after_two_idle_seconds()
    {
        HudUI.OpenCloseShuChuTongJi(true);
        var meter = HudUI.shuChuUI!;
        string perSecond = T("Text_Miao");

        // Both hits fall within the first second, 600 at its start and 400 half a second later.
        // The clock then reaches 1.1 s, so the finished second reads 600 + 400 = 1000.
        HudUI.TongJiShuChu(600);
        Advance(0.5f);
        HudUI.TongJiShuChu(400);
        Advance(0.6f);

        Assert.Equal("1000/" + perSecond, meter.TimeText!.Content);
        Assert.Equal(T("Text_Best") + " 1000/" + perSecond, meter.BestText!.Content);
        Assert.Equal(1000, meter.Best);

        // More than two seconds without a hit stop the meter. The 300 that follows is below the
        // old best of 1000, so it can only become the best if the restart cleared that value.
        Advance(2.1f);
        Assert.False(meter.IsRunning);
        HudUI.TongJiShuChu(300);
        Advance(1.1f);
        Assert.Equal(300, meter.Best);
        Assert.Equal(T("Text_Best") + " 300/" + perSecond, meter.BestText.Content);
    }

    [Fact]
    public void The_damage_meter_reads_its_texts_each_time_it_writes_so_a_language_change_shows_at_the_next_second()
    {
        HudUI.OpenCloseShuChuTongJi(true);
        HudUI.TongJiShuChu(10);
        Advance(1.1f);
        // Keeps the text written before the language change, for comparison after the meter has
        // written again.
        string chinese = HudUI.shuChuUI!.TimeText!.Content;

        Game.Context.Language.SetCurrentLanguageValue(Cindervale.Game.Foundation.Language.English);
        HudUI.TongJiShuChu(20);
        Advance(1f);

        // The Chinese word is spelled out because T answers in the new language by now.
        Assert.Equal("10/" + "秒", chinese);
        Assert.Equal("20/" + T("Text_Miao"), HudUI.shuChuUI.TimeText.Content);
        Assert.NotEqual("秒", T("Text_Miao"));
    }

    [Fact]
    public void The_stopwatch_counts_whole_seconds_on_the_fixed_step_and_answers_them_when_stopped()
    {
        HudUI.JiShiStart();
        Advance(2.5f);
        float seconds = HudUI.JiShiOver();
        // A second passes after the stop; DangQianTime must still equal the value that JiShiOver
        // returned.
        Advance(1f);

        Assert.InRange(seconds, 2.45f, 2.55f);
        Assert.Equal(seconds, HudUI.jiShiUI!.DangQianTime);
        // About 2.5 s already reads "3", so the figure shown is not cut down to the seconds
        // completed.
        Assert.Equal("3", HudUI.jiShiUI.TimeText!.Content);
        HudUI.JiShiClose();
        Assert.Equal("0", HudUI.jiShiUI.TimeText.Content);
        Assert.False(Shown(HudUI.jiShiUI));
    }

    [Fact]
    public void Keys_show_only_above_zero_and_pushes_to_a_hidden_hud_only_set_its_widgets()
    {
        HudUI.TongBuYaoShi(2, 0);
        Assert.True(Shown(HudUI.yaoShiGO_Y));
        Assert.False(Shown(HudUI.yaoShiGO_J));

        // From here the HUD is hidden. The pushes pass by not throwing, SetNPC with a null NPC
        // included, and the life text shows that a widget is still written.
        Root.OpenClosePlayerUI(false);
        HudUI.TongBuHP(10, 100);
        HudUI.TongJiShuChu(50);
        HudUI.TongBuYaoDai();
        HudUI.TongBuTongBanUI();
        HudUI.GengXinRenWuYuLian(true);
        HudUI.SetNPC(false, null);
        Advance(0.2f);

        Assert.Equal("10/100", HudUI.HP!.XueLiangText!.Content);
    }

    /// <summary>
    /// A negative level is drawn full and white instead of being limited to empty. 0.3 is still red
    /// and 0.31 is white, while the fill follows the level itself.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, "white")]
    [InlineData(0.3f, 0.3f, "red")]
    [InlineData(0.31f, 0.31f, "white")]
    [InlineData(0f, 0f, "red")]
    public void The_battery_fills_with_its_level_and_turns_red_at_a_third_or_below(float level, float fill, string colour)
    {
        Assert.Equal(fill, DianChi.FillOf(level), 3);
        Assert.Equal(colour == "red" ? Color.red : Color.white, DianChi.ColourOf(level));
    }

    /// <summary>
    /// Short texts grow by the character: 3 × 13 = 39 wide in Chinese, 5 × 9 = 45 in English, one
    /// line being 15 high. Longer ones stop at 100 or 120 and take a second line: 25 letters would
    /// need 225, so the frame is 120 by 30. An empty text gives a frame of no size.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八九十十一", false, 100, 30)]
    [InlineData("一二三", false, 39, 15)]
    [InlineData("abcdefghijklmnopqrstuvwxy", true, 120, 30)]
    [InlineData("abcde", true, 45, 15)]
    [InlineData("", false, 0, 0)]
    public void The_bubble_frame_is_sized_by_the_text(string text, bool english, float width, float height)
    {
        Assert.Equal(new Vector2(width, height), DuiBai.SizeOf(text, english));
    }

    [Fact]
    public void A_bubble_built_on_a_creature_sizes_its_frame_and_shows_the_text()
    {
        var holder = World.CreateUIObject("Bubble");
        // The holder gets nothing but this component, so the frame, text and animator read below
        // are set up by the bubble itself.
        var bubble = holder.AddComponent<DuiBai>();

        bubble.SetDuiBai("一二三");

        Assert.Equal(new Vector2(39f, 15f), bubble.DuiBaiKuangRT!.SizeDelta);
        Assert.Equal("一二三", bubble.DuiBaiText!.Content);
        Assert.True(bubble.DuiBaiAnimator!.IsPlaying);
    }

    [Fact]
    public void The_durability_figure_colours_by_durability_and_warns_below_four()
    {
        var helmet = Worn(ZhuangBeiBuWei.Tou, 42000);
        var boots = Worn(ZhuangBeiBuWei.XieZi, 42400);
        // Durability 0 colours a piece red and 3 yellow. ZuoShou, where the test puts nothing on,
        // stays hidden.
        helmet.ItemsData.NJ = 0;
        boots.ItemsData.NJ = 3;
        var figure = HudUI.NaiJiuUI!;

        figure.SetNaiJiuTiShi();

        Assert.Equal(Color.red, figure.Tou!.Color);
        Assert.Equal(NaiJiuTiShi.Yellow, figure.XieZi!.Color);
        Assert.False(Shown(figure.ZuoShou));
        Assert.True(Shown(figure.FuJi));

        helmet.ItemsData.NJ = 40;
        // 4 is the lowest durability without a warning: the boots turn white again, and FuJi goes
        // once neither piece is below it.
        boots.ItemsData.NJ = 4;
        figure.SetNaiJiuTiShi();
        Assert.Equal(Color.white, figure.XieZi.Color);
        Assert.False(Shown(figure.FuJi));
    }
}
