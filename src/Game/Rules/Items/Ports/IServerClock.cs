namespace Cindervale.Game.Rules;

/// <summary>
/// The server clock as the rules read it: expiry dates are judged and shown by it, and the hero's play
/// time is written with its duration words.
/// </summary>
public interface IServerClock
{
    /// <summary>Milliseconds since 1970-01-01 UTC, or -1 while no time is known.</summary>
    long Time { get; }

    /// <summary>A moment as the date text the game shows (year/month/day hour:minute:second).</summary>
    string ZhuanHuanRiQi(long milliseconds);

    /// <summary>A duration in seconds as the game writes it, with the unit texts.</summary>
    string JiSuanTime(long seconds);
}
