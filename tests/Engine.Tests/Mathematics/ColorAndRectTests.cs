/*
 * Checks colour parsing and formatting, colour blending, and the edge rules of Rect. The cases sit
 * on the borders where a wrong comparison or rounding would show: clamped channels, malformed
 * strings, and points or rectangles that just touch.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tests.Mathematics;

public class ColorAndRectTests
{
    [Theory]
    [InlineData("#ff0000", 255, 0, 0, 255)]
    [InlineData("#00FF0080", 0, 255, 0, 128)]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    public void ParsesHtmlColours(string html, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHtml(html, out var c));
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), c);
        // Six-digit input has no alpha, so padding to nine characters with 'f' adds the opaque
        // "ff" that ToHtml writes; eight-digit input is already nine long. Output is lower case.
        Assert.Equal(html.ToLowerInvariant().PadRight(9, 'f'), c.ToHtml());
    }

    /// <summary>
    /// Six or eight hex digits after a '#' are required, so 4, 7 and 10 digits fail. The '+' case
    /// guards against a number parser that accepts a sign. On failure the out value is the default
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ff0000")]
    [InlineData("#ff00")]
    [InlineData("#ff00001")]
    [InlineData("#gg0000")]
    [InlineData("#+f0000")]
    [InlineData("#ff0000ff00")]
    public void RefusesMalformedHtml(string? html)
    {
        Assert.False(Color.TryParseHtml(html, out var c));
        Assert.Equal(default, c);
    }

    [Fact]
    public void ToHtmlClampsAndRoundsChannels()
    {
        // 2 clamps to 255 and -1 to 0, while 0.5 * 255 = 127.5 rounds up to 128, which is hex 80.
        Assert.Equal("#ff000080", new Color(2f, -1f, 0f, 0.5f).ToHtml());
        Assert.Equal("#ffffffff", Color.white.ToHtml());
        Assert.Equal("#00000000", Color.clear.ToHtml());
    }

    [Fact]
    public void LerpClampsAndWithAlphaKeepsTheTint()
    {
        // A factor of 3 is clamped to 1, so the result stops at the end colour.
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 3f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.black, Color.white, 0.5f));
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), Color.red.WithAlpha(0.25f));
    }

    [Theory]
    [InlineData(0f, 0f, true)]      // the min corner is inside
    [InlineData(9.99f, 4.99f, true)]
    [InlineData(10f, 2f, false)]    // the max edges are outside
    [InlineData(5f, 5f, false)]
    [InlineData(-0.01f, 1f, false)]
    public void ContainsIncludesTheMinEdgesOnly(float x, float y, bool inside) =>
        Assert.Equal(inside, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(x, y)));

    /// <summary>
    /// The third rectangle ends at -5 + 5 = 0, exactly on the edge, and does not count; at 5.1 it
    /// reaches 0.1 inside and does.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, 10f, 10f, true)]
    [InlineData(10f, 0f, 5f, 5f, false)]   // touching edges do not overlap
    [InlineData(-5f, -5f, 5f, 5f, false)]
    [InlineData(-5f, -5f, 5.1f, 5.1f, true)]
    public void OverlapsNeedsSharedInterior(float x, float y, float w, float h, bool overlaps) =>
        Assert.Equal(overlaps, new Rect(0f, 0f, 10f, 5f).Overlaps(new Rect(x, y, w, h)));

    [Fact]
    public void MinMaxCenterSize()
    {
        var r = new Rect(2f, 3f, 4f, 6f);
        Assert.Equal(new Vector2(2f, 3f), r.Min);
        // The last two arguments are a size, not a corner: 2 + 4 = 6 and 3 + 6 = 9. The centre, 2
        // + 4 / 2 and 3 + 6 / 2, happens to equal the size here.
        Assert.Equal(new Vector2(6f, 9f), r.Max);
        Assert.Equal(new Vector2(4f, 6f), r.Center);
        Assert.Equal(new Vector2(4f, 6f), r.Size);
    }
}
