using System.Globalization;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Hero.Fixtures;

/// <summary>
/// One clock for the hero model and the item rules, at a time the test sets (-1 knows none); durations
/// and dates are written as plain numbers.
/// </summary>
internal sealed class TestHeroClock : IHeroClock, IServerClock
{
    public long Time { get; set; } = -1;

    public string JiSuanTime(long seconds) => seconds.ToString(CultureInfo.InvariantCulture) + "s";

    public string ZhuanHuanRiQi(long milliseconds) => milliseconds.ToString(CultureInfo.InvariantCulture);
}
