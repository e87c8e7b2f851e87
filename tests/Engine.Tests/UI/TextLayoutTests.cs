/*
 * Checks how text is broken into lines, measured, split into coloured runs, aligned and truncated.
 * Line and size tests query the Text component directly, while the others call TextRuns, which
 * lays out the scene and picks the text commands from the draw lists. The fixed advances make the
 * expected numbers simple sums, so a change to the measurer shifts nearly all of them.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

/// <summary>Layout with the fixed-advance measurer at size 20: CJK advance 20, everything else 10, lines 25 high.</summary>
public class TextLayoutTests : UITest
{
    /// <summary>
    /// A full line may still give up a character to the next. In the second row five characters
    /// fit, but "。" may not start a line, so "界" moves down with it. In the third, "「" may not end
    /// a line and "」" may not start one, which leaves two characters per line. Latin words break at
    /// spaces, which are dropped there, and are split when longer than a line; Hangul breaks
    /// between syllables when a word does not fit.
    /// </summary>
    public static TheoryData<string, float, string[]> Wrapping => new()
    {
        { "你好世界欢迎光临", 100f, ["你好世界欢", "迎光临"] },
        { "你好，世界。欢迎", 100f, ["你好，世", "界。欢迎"] },
        { "他说「你好」", 60f, ["他说", "「你", "好」"] },
        { "The quick brown fox jumps", 100f, ["The quick", "brown fox", "jumps"] },
        { "Supercalifragilistic", 100f, ["Supercalif", "ragilistic"] },
        { "こんにちは、世界です。", 100f, ["こんにち", "は、世界で", "す。"] },
        { "안녕하세요 반갑습니다", 120f, ["안녕하세요", "반갑습니다"] },
        { "안녕하세요 반갑습니다", 70f, ["안녕하", "세요 반", "갑습니", "다"] },
        { "HP恢复100点", 60f, ["HP恢复", "100点"] },
        { "Level 10 达成！", 100f, ["Level 10", "达成！"] },
        { "达成任务！", 80f, ["达成任", "务！"] },
        { "𠀋𠀋𠀋", 40f, ["𠀋𠀋", "𠀋"] },
        { "第一行\n第二行", 1000f, ["第一行", "第二行"] },
        { "a\n\nb", 1000f, ["a", "", "b"] },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void LinesBreakByTheCjkLatinAndPunctuationRules(string content, float width, string[] lines)
    {
        var text = NewText("Label", NewCanvas().Transform, content, width, 500f);

        var actual = Enumerable.Range(0, text.LineCount).Select(text.GetLine).ToArray();

        Assert.Equal(lines, actual);
    }

    [Fact]
    public void OverflowOnlyBreaksAtLineFeeds()
    {
        var text = NewText("Label", NewCanvas().Transform, "你好世界欢迎光临\nabc", 50f, 500f);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;

        Assert.Equal(2, text.LineCount);
        // The width is that of the longest line, 8 × 20, although the rectangle is 50 wide.
        Assert.Equal(160f, text.PreferredWidth);
    }

    [Fact]
    public void PreferredSizesComeFromTheMeasurerAtTheCurrentWidth()
    {
        var text = NewText("Label", NewCanvas().Transform, "你好世界欢迎光临", 100f, 10f);

        Assert.Equal(160f, text.PreferredWidth);
        Assert.Equal(50f, text.PreferredHeight);
        text.LineSpacing = 1.5f;
        // Spacing scales the lines after the first: 25 + 25 × 1.5. At width 40 the eight
        // characters take four lines, so three of them are scaled.
        Assert.Equal(25f + 37.5f, text.PreferredHeight);
        text.RectTransform!.SizeDelta = new Vector2(40f, 10f);
        Assert.Equal(25f + 3 * 37.5f, text.PreferredHeight);
        text.Content = string.Empty;
        Assert.Equal(0f, text.PreferredHeight);
    }

    /// <summary>
    /// Closing a tag returns to the enclosing colour, and an unclosed one runs to the end. Six
    /// digits get full alpha and eight carry their own. A colour name, a five-digit value or a
    /// stray closing tag is not recognised and stays in the text.
    /// </summary>
    public static TheoryData<string, bool, string[], string[]> RichText => new()
    {
        {
            "<color=#ff0000>red <color=#00ff00>green</color> red</color> plain", true,
            ["red ", "green", " red", " plain"], ["#ff0000ff", "#00ff00ff", "#ff0000ff", "#ffffffff"]
        },
        { "a</color>b", true, ["a</color>b"], ["#ffffffff"] },
        { "<b>bold</b> <color=red>x</color>", true, ["<b>bold</b> <color=red>x</color>"], ["#ffffffff"] },
        { "<color=#12345>x</color>", true, ["<color=#12345>x</color>"], ["#ffffffff"] },
        { "<color=#0000ff80>half <color=#00ff00>open", true, ["half ", "open"], ["#0000ff80", "#00ff00ff"] },
        { "<color=#ff0000>off</color>", false, ["<color=#ff0000>off</color>"], ["#ffffffff"] },
    };

    [Theory]
    [MemberData(nameof(RichText))]
    public void ColourTagsNestAndAnythingElseShowsAsTyped(string content, bool rich, string[] runs, string[] colours)
    {
        var text = NewText("Label", NewCanvas().Transform, content, 1000f, 100f);
        text.RichText = rich;

        var items = TextRuns();

        Assert.Equal(runs, items.Select(i => i.Text));
        Assert.Equal(colours, items.Select(i => i.Color.ToHtml()));
    }

    [Fact]
    public void TagsTakeNoWidthAndRunsSitSideBySide()
    {
        var text = NewText("Label", NewCanvas().Transform, "<color=#ff0000>ab</color>cd", 1000f, 100f);
        text.Alignment = TextAnchor.UpperLeft;

        Assert.Equal(40f, text.PreferredWidth);
        var runs = TextRuns();
        // The text's rect is 1000 wide and centred on the 1920-wide screen: its left edge is at 460.
        Assert.Equal(460f, runs[0].Position.x);
        // The first run's two letters take 20 and its tags nothing, so the second starts at 460 +
        // 20.
        Assert.Equal(480f, runs[1].Position.x);
    }

    /// <summary>
    /// Expected values are the first line's left and top edges. Centred, they are 400 + (200 − 40)
    /// / 2 = 480 and 540 + 50 / 2 = 565; at the lower right, 600 − 40 = 560 and 480 + 50 = 530.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 400f, 600f)]
    [InlineData(TextAnchor.MiddleCenter, 480f, 565f)]
    [InlineData(TextAnchor.LowerRight, 560f, 530f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAnchor alignment, float left, float top)
    {
        var canvas = NewCanvas();
        var text = NewText("Label", canvas.Transform, "你好\nabcd", 200f, 120f);
        text.Alignment = alignment;
        text.RectTransform!.AnchoredPosition = new Vector2(-460f, 0f);

        var runs = TextRuns();

        // The first line "你好" is 40 wide; the block is 50 high; the rect spans x 400..600, y 480..600.
        Assert.Equal(left, runs[0].Position.x);
        Assert.Equal(top, runs[0].Position.y);
        Assert.Equal(top - 20f, runs[0].Baseline);
        Assert.Equal(20f, runs[0].FontSize);
    }

    [Fact]
    public void TruncationDropsLinesBelowTheRectangleButKeepsTheFirst()
    {
        var canvas = NewCanvas();
        var text = NewText("Label", canvas.Transform, "一\n二\n三", 100f, 55f);
        // Two lines need 50 of the 55 available and a third would need 75. At height 5 not even
        // one fits, yet the first is still drawn.
        Assert.Equal(["一", "二"], TextRuns().Select(r => r.Text));

        text.RectTransform!.SizeDelta = new Vector2(100f, 5f);
        Assert.Equal(["一"], TextRuns().Select(r => r.Text));

        text.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(["一", "二", "三"], TextRuns().Select(r => r.Text));
    }

    private List<DrawCommand> TextRuns()
    {
        // The commands come from the scene as last laid out, so property changes made by a test
        // have to be applied here first.
        Layout();
        return World.UI.BuildDrawLists().SelectMany(l => l.Commands.ToArray()).Where(i => i.Kind == DrawCommandKind.Text).ToList();
    }
}
