namespace Cindervale.Game.Rules;

/// <summary>The game's server clock component, read at each call; no registered clock knows no time.</summary>
internal sealed class TimeGetterClock : IServerClock
{
    public long Time => TimeGetter.Instance?.Time ?? -1;

    public string ZhuanHuanRiQi(long milliseconds) => TimeGetter.Instance?.ZhuanHuanRiQi(milliseconds) ?? "";

    public string JiSuanTime(long seconds) => TimeGetter.Instance?.JiSuanTime(seconds) ?? "";
}
