/*
 * Drives the real leaderboard panel with hand-built entry strings and checks what its ten rows,
 * title, page label and own-rank text then show. An entry has three fields parted by '#': a key, a
 * JSON record and a score. Entry and Record build well-formed ones, and Open hands the array to
 * the UI root, which shows the panel that Board reads. Open has to run before the rows are read,
 * because the inherited constructor opens the HUD and not the board.
 */
using System.Text.Json;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Hud;

/// <summary>The leaderboard panel: paging, empty and broken entries, a camp entry, the own rank, rank colours.</summary>
public sealed class LeaderboardTests : HudTest
{
    private PaiHangBangUI Board => Root.paiMingUI!;

    private static string Record(string name, int level) =>
        JsonSerializer.Serialize(new PaiMingXinXi { XingXiang = new XingXiangClass(), NiCheng = name, ZhiYeID = 2, Level = level }, SaveJson.Options);

    /// <summary>
    /// Level and score fall as i grows: entry 12 is named P12, with level 18 and score 88. The
    /// place is not in the string; it comes from the position in the array.
    /// </summary>
    private static string Entry(int i) => "key" + i + "#" + Record("P" + i, 30 - i) + "#" + (100 - i);

    /// <summary>
    /// A bare null binds to the params array itself, not to an array holding one null, so the panel
    /// receives no list at all.
    /// </summary>
    private void Open(params string[]? entries) => Root.OpenClosePaiHangBang(true, PaiMingLeiXing.Level, 1, entries);

    private string[] Ranks() => Board.PaiMingTiaos.Select(r => r.MingCiText!.Content).ToArray();

    [Fact]
    public void With_twelve_entries_page_two_shows_entries_eleven_and_twelve_and_eight_empty_rows_and_paging_stops_at_both_ends()
    {
        Open(Enumerable.Range(1, 12).Select(Entry).ToArray());
        Assert.Equal(T("Text_PM_Level_1"), Board.BiaoTiText!.Content);
        Assert.Equal("1/5", Board.YeShuText!.Content);

        Driver.Click(Board.Button_L!);
        // Page counts from 0 while the label counts from 1, so a click to the left on "1/5" has to
        // leave 0.
        Assert.Equal(0, Board.Page);
        Driver.Click(Board.Button_R!);

        Assert.Equal("2/5", Board.YeShuText.Content);
        // Page two starts at array index 10. Indexes 10 and 11 fill two rows, and the other eight
        // fall back to "?".
        Assert.Equal(["11", "12", "?", "?", "?", "?", "?", "?", "?", "?"], Ranks());
        Assert.Equal("P11", Board.PaiMingTiaos[0].NiChengText!.Content);
        Assert.Equal("88", Board.PaiMingTiaos[1].ChengJiText!.Content);
        Assert.Equal("??", Board.PaiMingTiaos[2].NiChengText!.Content);

        // Five steps from page 1 would reach 6; the panel holds at 4, the last of its five pages.
        for (int i = 0; i < 5; i++)
        {
            Board.XiaYiYe();
        }

        Assert.Equal(4, Board.Page);
        Assert.Equal("5/5", Board.YeShuText.Content);
    }

    [Fact]
    public void Empty_and_broken_entries_show_the_empty_row_and_a_camp_entry_with_its_play_time_fills_its_row()
    {
        Open(
            "0",
            "key#0#5",
            "key#{\"NiCheng\":#9",
            "only#one",
            "",
            "camp#" + Record("营地", 12) + "12小时30分#7",
            "<b>x</b>#" + Record("<color=red>", 3) + "#<i>1</i>");

        // Five unusable entries still use up places 1 to 5, so the two readable ones keep ranks 6
        // and 7.
        Assert.Equal(["?", "?", "?", "?", "?", "6", "7", "?", "?", "?"], Ranks());
        // The play time stands between the JSON and the last '#', so the middle field is more than
        // pure JSON, yet name, level and score are still read.
        var camp = Board.PaiMingTiaos[5];
        Assert.Equal(["营地", "12", "7", T("ZhiYeName_2")], new[] { camp.NiChengText!.Content, camp.LevelText!.Content, camp.ChengJiText!.Content, camp.ZhiYeText!.Content });
        var markup = Board.PaiMingTiaos[6];
        Assert.False(markup.NiChengText!.RichText);
        Assert.False(markup.ChengJiText!.RichText);
        Assert.Equal("<color=red>", markup.NiChengText.Content);
    }

    [Fact]
    public void The_top_three_take_the_unique_set_and_rare_colours_and_the_rest_white()
    {
        Open(Enumerable.Range(1, 5).Select(Entry).ToArray());

        // Six rows are taken for five entries, so the last white belongs to an empty row.
        Assert.Equal(
            [GetColor.GetItemQuaColor(ItemQuality.Unique), GetColor.GetItemQuaColor(ItemQuality.Sets), GetColor.GetItemQuaColor(ItemQuality.Rare), Color.white, Color.white, Color.white],
            Board.PaiMingTiaos.Take(6).Select(r => r.MingCiText!.Color));
    }

    [Fact]
    public void The_own_rank_is_the_place_of_the_entry_under_the_characters_key_else_not_ranked()
    {
        string own = GameServerBoards.EntryKey(Game.Context);
        // The broken "0" in the middle counts as a place, which makes the own entry third rather
        // than second.
        Open(Entry(1), "0", own + "#" + Record("勇者", 1) + "#3");
        Assert.Equal("3", Board.ZiJiPaiMingText!.Content);

        Open(Entry(1));
        Assert.Equal(T("Text_WeiShangBang"), Board.ZiJiPaiMingText.Content);

        Open(null);
        Assert.Equal(T("Text_WeiShangBang"), Board.ZiJiPaiMingText.Content);
        Assert.All(Board.PaiMingTiaos, r => Assert.False(r.IsFilled));
    }

    [Fact]
    public void Leaving_the_podium_closes_the_board_and_its_close_button_hides_it()
    {
        Open(Entry(1));
        Driver.Click(Board.GuanBiButton!);
        Assert.False(Board.GameObject.ActiveSelf);

        Open(Entry(1));
        HudUI.SetPaiMingTa(false, null);
        Assert.False(Board.GameObject.ActiveSelf);
    }
}
