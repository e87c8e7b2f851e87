using System.Globalization;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Fixtures;

/// <summary>A server clock at a fixed time that writes dates in UTC and durations as plain seconds.</summary>
internal sealed class TestClock(long time) : IServerClock
{
    public long Time { get; set; } = time;

    public string ZhuanHuanRiQi(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime.ToString("yyyy/M/d H:m:s", CultureInfo.InvariantCulture);

    public string JiSuanTime(long seconds) => seconds.ToString(CultureInfo.InvariantCulture) + "s";
}
