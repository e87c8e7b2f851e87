using Cindervale.Engine.Mathematics;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.FrontEnd;

/// <summary>
/// The opening story on the world's clock (1/64 s frames): it scrolls up from below the screen in 10 s and
/// leads on 3 s later, a tap leads on at once, and it acts once: the cloud offer of a device without a save
/// (which character select brings) comes once however often the player taps.
/// </summary>
public sealed class StoryScreenTests : FrontEndTest
{
    private const string Text = StartPath + "GuShiUI/neiRongText";

    public StoryScreenTests()
    {
        OpenStart();
        // A cloud record came with the login and the device holds none: character select offers the download.
        LoggedIn(cloudRecord: "{\"PDID\":3}");
        Calls.Clear();
    }

    private GuShiUI Story => Start.guShiUI!;

    private int CloudOffers => Calls.Count(c => c.Contains(T("TS_YouYunDate"), StringComparison.Ordinal));

    [Fact]
    public void A_tap_mid_scroll_leads_to_select_once_and_a_second_tap_does_nothing()
    {
        Assert.True(Story.GameObject.ActiveSelf);
        Assert.Equal(GuShiUI.StartPosition, Story.neiRongRT!.AnchoredPosition);
        Driver.Advance(5f);
        Assert.InRange(Story.neiRongRT.AnchoredPosition.y, -700f, -630f);

        Driver.Click(Text);

        Assert.False(Story.GameObject.ActiveSelf);
        Assert.True(Start.xuanZeJiaoSeUI!.GameObject.ActiveSelf);
        Assert.Equal(1, CloudOffers);
        Assert.Throws<Engine.UI.UITestException>(() => Driver.Click(Text));
        Story.myButton!.OnClick.Invoke();
        Driver.Advance(10f);
        Assert.Equal(1, CloudOffers);
    }

    [Fact]
    public void Without_a_tap_the_end_of_the_scroll_leads_on_three_seconds_later()
    {
        Driver.Advance(10.05f);
        Assert.Equal(Vector2.zero, Story.neiRongRT!.AnchoredPosition);
        Driver.Advance(2.9f);
        Assert.True(Story.GameObject.ActiveSelf);
        Assert.Equal(0, CloudOffers);

        Driver.Advance(0.2f);

        Assert.False(Story.GameObject.ActiveSelf);
        Assert.True(Start.xuanZeJiaoSeUI!.GameObject.ActiveSelf);
        Assert.Equal(1, CloudOffers);
    }
}
