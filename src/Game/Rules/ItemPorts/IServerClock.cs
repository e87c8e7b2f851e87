namespace Cindervale.Game.Rules;

/// <summary>The server clock as the item rules read it: expiry dates are judged and shown by it.</summary>
public interface IServerClock
{
    /// <summary>Milliseconds since 1970-01-01 UTC, or -1 while no time is known.</summary>
    long Time { get; }

    /// <summary>A moment as the date text the game shows (year/month/day hour:minute:second).</summary>
    string ZhuanHuanRiQi(long milliseconds);
}
