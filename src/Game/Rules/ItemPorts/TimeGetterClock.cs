namespace Cindervale.Game.Rules;

/// <summary>The game's server clock as the item rules read it; no registered clock knows no time.</summary>
internal sealed class TimeGetterClock : IServerClock
{
    public long Time => TimeGetter.Instance?.Time ?? -1;

    public string ZhuanHuanRiQi(long milliseconds) => TimeGetter.Instance?.ZhuanHuanRiQi(milliseconds) ?? "";
}
