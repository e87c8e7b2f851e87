namespace Cindervale.Game.Rules;

/// <summary>The server clock as the hero model reads it: expiry on load and the play-time text.</summary>
public interface IHeroClock
{
    /// <summary>Milliseconds since 1970-01-01 UTC, or -1 while no time is known.</summary>
    long Time { get; }

    /// <summary>A duration in seconds as the game writes it, with the unit texts.</summary>
    string JiSuanTime(long seconds);
}
