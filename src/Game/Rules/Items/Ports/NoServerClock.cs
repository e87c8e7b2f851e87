namespace Cindervale.Game.Rules;

/// <summary>A clock that never knows the time, as the server clock is before its first answer.</summary>
public sealed class NoServerClock : IServerClock
{
    public long Time => -1;

    public string ZhuanHuanRiQi(long milliseconds) => "";

    public string JiSuanTime(long seconds) => "";
}
