/*
 * Checks the text measurer that uses fixed widths instead of a real font, which makes layout
 * results predictable. Wide characters advance by the full font size and all others tested by half
 * of it, and the static IsWide must agree with Advance.
 */
using Cindervale.Engine.Platform;

namespace Cindervale.Engine.Tests.Platform;

public class FixedAdvanceMeasurerTests
{
    /// <summary>
    /// Code points are passed as integers because those beyond the basic plane do not fit in one
    /// char.
    /// </summary>
    [Theory]
    [InlineData('A', false)]
    [InlineData(' ', false)]
    [InlineData('é', false)]
    [InlineData('中', true)]
    [InlineData('龍', true)]
    [InlineData('。', true)]      // CJK punctuation
    [InlineData('　', true)]      // ideographic space
    [InlineData('あ', true)]
    [InlineData('カ', true)]
    [InlineData('ｶ', false)]      // halfwidth katakana
    [InlineData('한', true)]
    [InlineData('ᄀ', true)]      // Hangul leading Jamo
    [InlineData('Ａ', true)]      // fullwidth Latin
    [InlineData('！', true)]
    [InlineData('￥', true)]
    [InlineData('—', false)]
    [InlineData('…', false)]
    [InlineData(0x20BB7, true)]  // an ideograph beyond the basic plane
    [InlineData(0x1F600, false)] // emoji are not in the wide set
    public void WideCharactersAdvanceTheFontSize(int codepoint, bool wide)
    {
        var measurer = new FixedAdvanceMeasurer();
        // At size 20 a wide character advances 20 and a narrow one 10.
        Assert.Equal(wide ? 20f : 10f, measurer.Advance(codepoint, 20));
        Assert.Equal(wide, FixedAdvanceMeasurer.IsWide(codepoint));
    }

    [Fact]
    public void LinesAreOneAndAQuarterTheSize()
    {
        var measurer = new FixedAdvanceMeasurer();
        // 24 * 1.25 = 30, while the ascent equals the size itself.
        Assert.Equal(30f, measurer.LineHeight(24));
        Assert.Equal(24f, measurer.Ascent(24));
    }
}
