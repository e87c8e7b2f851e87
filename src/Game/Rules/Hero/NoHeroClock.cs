namespace Cindervale.Game.Rules;

/// <summary>A clock that knows no time.</summary>
public sealed class NoHeroClock : IHeroClock
{
    public long Time => -1;

    public string JiSuanTime(long seconds) => "";
}
