/*
 * Checks that TimeGetter, added to a test world as a component, writes millisecond timestamps as
 * local dates.
 */
using Cindervale.Engine;
using Cindervale.Game.Online;

namespace Cindervale.Game.Tests.Rules.Description;

public class ServerClockDateTests
{
    /// <summary>
    /// The expected texts hold at UTC+8: 0 gives 8:0:0, and the odd 123 ms are dropped.
    /// </summary>
    [Theory]
    [InlineData(0L, "1970/1/1 8:0:0")]
    [InlineData(1_700_000_000_123L, "2023/11/15 6:13:20")]
    public void An_expiry_date_is_written_in_the_devices_zone_without_leading_zeros(long milliseconds, string text)
    {
        using var world = new World(WorldOptions.ForTests());
        var clock = world.CreateGameObject("Clock").AddComponent<TimeGetter>();
        Assert.Equal(text, clock.ZhuanHuanRiQi(milliseconds));
    }
}
