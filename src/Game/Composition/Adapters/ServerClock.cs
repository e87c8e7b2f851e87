namespace Cindervale.Game.Composition;

/// <summary>
/// The game's server clock component as the rules read it: the clock registered in the game's context,
/// read at each call; while none is registered no time is known.
/// </summary>
internal sealed class ServerClock(GameContext context) : IServerClock
{
    public long Time => context.Clock?.Time ?? -1;

    public string ZhuanHuanRiQi(long milliseconds) => context.Clock?.ZhuanHuanRiQi(milliseconds) ?? "";

    public string JiSuanTime(long seconds) => context.Clock?.JiSuanTime(seconds) ?? "";
}
