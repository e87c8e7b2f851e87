/*
 * Passes texts of chosen length to the tips and compares the resulting frame sizes with worked
 * values. The text panel and the forced dialog share one height rule and are checked together,
 * while toasts have their own rules for width or height. The later tests cover what an item toast
 * displays: its count, colour, glow and the parts it hides when given nothing. Toasts collects
 * those on screen and Body builds texts with an exact length and line count.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;
using Lang = Cindervale.Game.Foundation.Language;

namespace Cindervale.Game.Tests.UI.Tips;

/// <summary>
/// The size rules: the text panel and the forced dialog are 700 wide and 400 high below 100 characters,
/// growing by 60 per 20 characters and 20 per extra line up to 800; item toasts widen with their title
/// (English narrower); text toasts are 480 wide and grow by 26 per 12 characters; an item toast counts the
/// passed number only for a stacking item whose own count is smaller.
/// </summary>
public sealed class TipSizeTests : UITest
{
    /// <summary>
    /// From 100 characters on, the height is 400 plus 60 for each full 20 characters past 100, plus
    /// 20 for each line after the first, at most 800. 120 characters on 3 lines give 400 + 60 + 40
    /// = 500, and 200 on 2 lines give 400 + 300 + 20 = 720. At 99 characters even ten lines add
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(99, 10, 400f)]
    [InlineData(50, 1, 400f)]
    [InlineData(100, 1, 400f)]
    [InlineData(119, 1, 400f)]
    [InlineData(120, 1, 460f)]
    [InlineData(120, 3, 500f)]
    [InlineData(200, 2, 720f)]
    [InlineData(220, 1, 760f)]
    [InlineData(2000, 1, 800f)]
    [InlineData(2000, 40, 800f)]
    public void The_text_panel_and_the_forced_dialog_are_700_wide_and_high_by_length_and_lines(int length, int lines, float height)
    {
        string body = Body(length, lines);

        Tips.SetWenBenTiShi("标题", body);
        Tips.SetQiangZhiTiShi("标题", body);

        Assert.Equal(new Vector2(700f, height), Tips.WenBenUIRT!.SizeDelta);
        Assert.Equal(new Vector2(700f, height), Tips.QiangZhiTiShiRT!.SizeDelta);
        Assert.Equal(body, Tips.wenBenNeiRongText!.Content);
        Assert.True(Tips.wenBenTiShiGO!.ActiveSelf && Tips.QiangZhiTiShi!.ActiveSelf);
    }

    [Fact]
    public void A_body_is_measured_in_utf16_units_as_passed()
    {
        // 60 characters outside the basic plane are 120 UTF-16 units: one step above the least height.
        Tips.SetWenBenTiShi("", string.Concat(Enumerable.Repeat("😀", 60)));

        Assert.Equal(460f, Tips.WenBenUIRT!.SizeDelta.y);
    }

    [Fact]
    public void A_body_longer_than_its_frame_wraps_and_stops_at_the_frames_bottom()
    {
        Tips.SetWenBenTiShi("说明", new string('字', 2000));
        // A step is run before the corners and draw commands are read, so that both reflect the
        // new text.
        World.Step();
        var corners = new Engine.Mathematics.Vector3[4];
        Tips.WenBenUIRT!.GetWorldCorners(corners);

        // The title does not start with this character, so only body lines are left.
        var lines = World.BuildRenderFrame().UI.Commands.ToArray()
            .Where(c => c.Kind == Engine.Rendering.DrawCommandKind.Text && c.Text!.StartsWith('字')).ToArray();

        Assert.Equal(800f, Tips.WenBenUIRT.SizeDelta.y);
        Assert.True(lines.Length > 5, $"{lines.Length} body lines drawn");
        Assert.True(lines.Sum(l => l.Text!.Length) < 2000, "the whole body was drawn");
        // Corners 0 and 1 give the frame's bottom and top, and every drawn line must lie between
        // them.
        Assert.All(lines, l => Assert.InRange(l.Position.y, corners[0].y, corners[1].y));
    }

    /// <summary>
    /// The rows fit a width of 200 plus 20 for each character past 4, so 7 characters give 260. In
    /// English it is 150 plus 10 for each character past 6, so 10 give 190. Shorter titles keep the
    /// least width.
    /// </summary>
    [Theory]
    [InlineData(Lang.Chinese, 4, 200f)]
    [InlineData(Lang.Chinese, 3, 200f)]
    [InlineData(Lang.Chinese, 7, 260f)]
    [InlineData(Lang.Korean, 5, 220f)]
    [InlineData(Lang.English, 10, 190f)]
    [InlineData(Lang.English, 6, 150f)]
    [InlineData(Lang.English, 2, 150f)]
    [InlineData(Lang.English, 7, 160f)]
    public void An_item_toast_is_as_wide_as_its_title_asks_and_100_high(Lang language, int titleLength, float width)
    {
        // Set before the toast is made, since the width depends on the current language.
        Game.Context.Language.SetCurrentLanguageValue(language);
        string title = new(language == Lang.English ? 'a' : '剑', titleLength);

        Tips.SetTiShi_R(null, Color.white, false, null, title, "1", null);

        var toast = Assert.Single(Toasts());
        Assert.Equal(new Vector2(width, 100f), toast.RT!.SizeDelta);
        Assert.Equal(title, toast.BiaoTiText!.Content);
    }

    /// <summary>
    /// The height is 120 plus 26 for each full 12 characters: 30 hold two full twelves, giving 172,
    /// while 11 hold none.
    /// </summary>
    [Theory]
    [InlineData(30, 172f)]
    [InlineData(11, 120f)]
    [InlineData(12, 146f)]
    [InlineData(0, 120f)]
    public void A_text_toast_is_480_wide_and_high_by_its_body(int length, float height)
    {
        Tips.SetTiShi_R_WenBen(null, true, "提示", new string('字', length));

        var toast = Assert.Single(Tips.fuJi_R!.GameObject.GetComponentsInChildren<UI_TiShi_R_WenBen>());
        Assert.Equal(new Vector2(480f, height), toast.RT!.SizeDelta);
        Assert.True(toast.TanHaoGO!.ActiveSelf);
    }

    // Shipped items: 1 a potion stacking to 99, 35000 a sword that does not stack.
    [Theory]
    [InlineData(1, 1, 5, "+5")]
    [InlineData(1, 10, 5, "+10")]
    [InlineData(35000, 1, 5, "+1")]
    [InlineData(35000, 1, 0, "+1")]
    public void An_item_toast_counts_the_passed_number_only_for_a_stacking_item_with_fewer(int id, int own, int passed, string shown)
    {
        // The potion shows the larger of the two numbers, 5 over 1 but 10 over 5. The sword keeps
        // its own 1 whatever is passed.
        Tips.SetTiShi_R(Item(id, count: own), passed);

        Assert.Equal(shown, Assert.Single(Toasts()).ShuLiangText!.Content);
    }

    [Theory]
    [InlineData(ItemQuality.Noraml, false)]
    [InlineData(ItemQuality.Magic, false)]
    [InlineData(ItemQuality.Rare, true)]
    [InlineData(ItemQuality.Unique, true)]
    public void An_item_toast_takes_the_items_colour_and_name_and_glows_above_magic(ItemQuality quality, bool glow)
    {
        var sword = Item(35000, quality);

        Tips.SetTiShi_R(sword, 1, "拾取");

        var toast = Assert.Single(Toasts());
        Assert.Equal(glow, toast.ShanGuangGO!.ActiveSelf);
        Assert.Equal(GetColor.GetItemQuaColor(quality), toast.IconKuang!.Color);
        Assert.Equal((sword.ItemQuanMing, GetColor.GetItemQuaColor(quality)), (toast.BiaoTiText!.Content, toast.BiaoTiText.Color));
        // The level text stays hidden for an item, while the note passed as third argument is
        // shown.
        Assert.False(toast.LevelText!.GameObject.ActiveSelf);
        Assert.Equal((true, "拾取"), (toast.TiShiText!.GameObject.ActiveSelf, toast.TiShiText.Content));
        Assert.True(toast.IconImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_toast_filled_directly_hides_what_it_is_not_given()
    {
        Tips.SetTiShi_R(null, Color.red, false, "", null, null, null);

        var toast = Assert.Single(Toasts());
        Assert.False(toast.IconImage!.GameObject.ActiveSelf);
        Assert.False(toast.LevelText!.GameObject.ActiveSelf);
        Assert.False(toast.TiShiText!.GameObject.ActiveSelf);
        // A null count leaves the bare plus sign, and the empty title still gets the least width
        // of 200.
        Assert.Equal(("", "+"), (toast.BiaoTiText!.Content, toast.ShuLiangText!.Content));
        Assert.Equal(new Vector2(200f, 100f), toast.RT!.SizeDelta);
    }

    [Fact]
    public void A_toast_without_an_item_shows_nothing()
    {
        // Both item forms are tried, with and without a note. Unlike the direct form above, they
        // make no toast when the item is null.
        Tips.SetTiShi_R(null, 3);
        Tips.SetTiShi_R(null, 3, "note");

        Assert.Empty(Toasts());
    }

    private TiShi_R[] Toasts() => Tips.fuJi_R!.GameObject.GetComponentsInChildren<TiShi_R>();

    /// <summary>
    /// Line breaks replace characters at indices 3, 6, 9 and so on instead of being added, so the
    /// length stays exact. The text must be longer than 3 * (lines - 1), or the index runs off the
    /// end; 99 characters on 10 lines reach only index 27.
    /// </summary>
    private static string Body(int length, int lines)
    {
        var chars = Enumerable.Repeat('字', length).ToArray();
        for (int i = 1; i < lines; i++)
        {
            chars[i * 3] = '\n';
        }

        return new string(chars);
    }
}
