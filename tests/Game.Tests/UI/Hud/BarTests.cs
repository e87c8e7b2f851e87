/*
 * Checks a XueTiao put together by hand from one image and one text, with no HUD around it. The
 * constructor wires both widgets and gives the fill a tint that is none of the life colours, so a
 * test can tell a colour that was written from one left alone. Values go in through the setters,
 * and the fill amount, colour and text are read back. The last two tests push equal values again,
 * looking first for writes and then for allocations.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Hud;

/// <summary>
/// The bar widget: a life bar fills to current / maximum and is green from a half, orange above a quarter
/// and red at a quarter or less; mana and experience bars keep their colour; cast bars only fill; a push
/// of the values already shown writes nothing and allocates nothing.
/// </summary>
public sealed class BarTests : WorldLogTest
{
    private static readonly Color Orange = new(1f, 0.5f, 0f, 1f);
    private static readonly Color Untinted = new(0.2f, 0.3f, 0.9f, 1f);

    private readonly XueTiao _bar;
    private readonly Image _fill;
    private readonly Text _text;

    public BarTests()
    {
        GameObject root = World.CreateUIObject("XueTiao");
        _bar = root.AddComponent<XueTiao>();
        _fill = _bar.XueTiaoImage = World.CreateUIObject("Tiao", root.Transform).AddComponent<Image>();
        _text = _bar.XueLiangText = World.CreateUIObject("Text", root.Transform).AddComponent<Text>();
        _fill.Color = Untinted;
    }

    /// <summary>
    /// The rows sit on the limits: 50/100 is green and 49/100 orange, 26/100 is orange and 25/100
    /// red. The fill is held between 0 and 1 while the text shows the raw numbers, so 150/100 fills
    /// to 1 and still reads "150/100". A maximum of zero or less gives an empty red bar. The last
    /// row is beyond the range of an int.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1f, "green", "100/100")]
    [InlineData(50, 100, 0.5f, "green", "50/100")]
    [InlineData(49, 100, 0.49f, "orange", "49/100")]
    [InlineData(26, 100, 0.26f, "orange", "26/100")]
    [InlineData(25, 100, 0.25f, "red", "25/100")]
    [InlineData(1, 4, 0.25f, "red", "1/4")]
    [InlineData(0, 100, 0f, "red", "0/100")]
    [InlineData(-5, 100, 0f, "red", "-5/100")]
    [InlineData(150, 100, 1f, "green", "150/100")]
    [InlineData(0, 0, 0f, "red", "0/0")]
    [InlineData(10, 0, 0f, "red", "10/0")]
    [InlineData(10, -5, 0f, "red", "10/-5")]
    [InlineData(3_000_000_000, 4_000_000_000, 0.75f, "green", "3000000000/4000000000")]
    public void A_life_bar_fills_to_current_over_maximum_and_tints_by_the_share_left(long current, long maximum, float fill, string tint, string text)
    {
        _bar.SetXieTiao(current, maximum);

        Assert.Equal(fill, _fill.FillAmount, 0.0001f);
        // Floating-point 0 / 0 gives NaN instead of throwing, so the 0, 0 row would show a missing
        // check of the maximum here.
        Assert.False(float.IsNaN(_fill.FillAmount));
        Assert.Equal(tint switch { "green" => Color.green, "orange" => Orange, _ => Color.red }, _fill.Color);
        Assert.Equal(text, _text.Content);
    }

    /// <summary>
    /// 30/120 is exactly a quarter, where a life bar turns red; here the starting tint must
    /// survive.
    /// </summary>
    [Theory]
    [InlineData("mana", 30, 120, 0.25f, "30/120")]
    [InlineData("experience", 900, 1000, 0.9f, "900/1000")]
    [InlineData("mana", 5, 0, 0f, "5/0")]
    public void Mana_and_experience_bars_fill_and_count_without_changing_colour(string kind, long current, long maximum, float fill, string text)
    {
        if (kind == "mana")
        {
            _bar.SetLanTiao(current, maximum);
        }
        else
        {
            _bar.SetEXP(current, maximum);
        }

        Assert.Equal(fill, _fill.FillAmount, 0.0001f);
        Assert.Equal(Untinted, _fill.Color);
        Assert.Equal(text, _text.Content);
    }

    /// <summary>
    /// NaN compares false with every number, so limiting by comparisons alone can let it through;
    /// it has to end as 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_cast_bar_fills_to_the_fraction_and_shows_no_text(float fraction, float fill)
    {
        _text.Content = "kept";

        _bar.SetTiao(fraction);

        Assert.Equal(fill, _fill.FillAmount);
        Assert.Equal(Untinted, _fill.Color);
        Assert.Equal("kept", _text.Content);
    }

    /// <summary>
    /// Passes when none of the setters throws with no image or text assigned, even with a maximum
    /// of 0.
    /// </summary>
    [Fact]
    public void A_bar_without_its_widgets_takes_every_push()
    {
        var bare = World.CreateUIObject("Bare").AddComponent<XueTiao>();

        bare.SetXieTiao(1, 2);
        bare.SetLanTiao(1, 0);
        bare.SetTiao(0.5f);
    }

    [Fact]
    public void A_push_of_the_values_shown_writes_nothing_and_a_changed_one_redraws()
    {
        _bar.SetXieTiao(40, 100);
        // Changes the widgets behind the bar's back: a second push of 40/100 that wrote anything
        // would overwrite one of these three values. The push of 41/100 must then replace all of
        // them.
        _fill.Color = Untinted;
        _text.Content = "untouched";
        _fill.FillAmount = 0.9f;

        _bar.SetXieTiao(40, 100);

        Assert.Equal((Untinted, "untouched", 0.9f), (_fill.Color, _text.Content, _fill.FillAmount));

        _bar.SetXieTiao(41, 100);

        Assert.Equal((Orange, "41/100", 0.41f), (_fill.Color, _text.Content, _fill.FillAmount));
    }

    [Fact]
    public void A_life_bar_pushed_the_same_values_every_tick_allocates_nothing()
    {
        // These calls keep first-run costs out of the measured stretch and end with the life
        // values already shown. The comparison is exact, so a single allocation in the 1000 pushes
        // fails the test.
        _bar.SetXieTiao(700, 1000);
        _bar.SetLanTiao(700, 1000);
        _bar.SetXieTiao(700, 1000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            _bar.SetXieTiao(700, 1000);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
