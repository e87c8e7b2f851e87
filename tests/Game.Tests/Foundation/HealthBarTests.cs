/*
 * Checks a bar component that turns a current and a maximum value into an image fill, a tint and a
 * text, and that also takes a plain fraction for casting. The constructor attaches the image and
 * text by hand, and each case makes one call and reads the widgets back without stepping the
 * world.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>The bar over a creature: fill, tint and text, and an empty bar for a maximum of 0.</summary>
public sealed class HealthBarTests : WorldLogTest
{
    private readonly XueTiao _bar;

    public HealthBarTests()
    {
        GameObject root = World.CreateUIObject("XueTiao");
        _bar = root.AddComponent<XueTiao>();
        _bar.tiaoImage = World.CreateUIObject("Tiao", root.Transform).AddComponent<Image>();
        _bar.tiaoText = World.CreateUIObject("Text", root.Transform).AddComponent<Text>();
    }

    /// <summary>
    /// The cases sit on both sides of each limit: a share of 0.5 is still green and 0.49 yellow,
    /// 0.26 is yellow and 0.25 red. The fill is held between 0 and 1 while the text keeps the raw
    /// numbers, so 150 of 100 fills to 1 but reads 150/100. A maximum of 0 gives an empty red bar
    /// instead of a division by zero, and the last case exceeds the range of int.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1f, "green", "100/100")]
    [InlineData(50, 100, 0.5f, "green", "50/100")]
    [InlineData(49, 100, 0.49f, "yellow", "49/100")]
    [InlineData(26, 100, 0.26f, "yellow", "26/100")]
    [InlineData(25, 100, 0.25f, "red", "25/100")]
    [InlineData(0, 100, 0f, "red", "0/100")]
    [InlineData(-5, 100, 0f, "red", "-5/100")]
    [InlineData(150, 100, 1f, "green", "150/100")]
    [InlineData(0, 0, 0f, "red", "0/0")]
    [InlineData(10, 0, 0f, "red", "10/0")]
    [InlineData(3_000_000_000, 4_000_000_000, 0.75f, "green", "3000000000/4000000000")]
    public void AHealthBarFillsToCurrentOverMaximumAndTintsByTheShareLeft(long current, long maximum, float fill, string tint, string text)
    {
        _bar.SetXieTiao(current, maximum);

        Assert.Equal(fill, _bar.tiaoImage!.FillAmount, 0.0001f);
        Assert.Equal(tint switch { "green" => Color.green, "yellow" => Color.yellow, _ => Color.red }, _bar.tiaoImage.Color);
        Assert.Equal(text, _bar.tiaoText!.Content);
    }

    /// <summary>
    /// NaN has a case of its own because comparisons with it are false, so a clamp made of
    /// comparisons alone could let it through to the image.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void ACastingBarFillsToTheFraction(float fraction, float fill)
    {
        _bar.SetTiao(fraction);

        Assert.Equal(fill, _bar.tiaoImage!.FillAmount);
    }
}
