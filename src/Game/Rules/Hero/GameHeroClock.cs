namespace Cindervale.Game.Rules;

/// <summary>The game's server clock component, read at each call (no time while it is not in the scene).</summary>
internal sealed class GameHeroClock : IHeroClock
{
    public long Time => TimeGetter.Instance?.Time ?? -1;

    public string JiSuanTime(long seconds) => TimeGetter.Instance?.JiSuanTime(seconds) ?? "";
}
