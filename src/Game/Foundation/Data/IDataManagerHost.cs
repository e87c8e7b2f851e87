namespace Cindervale.Game.Foundation;

/// <summary>What the save model needs of the rest of the game: the server clock, the hero's counters and the tips.</summary>
public interface IDataManagerHost
{
    /// <summary>The server time in milliseconds since 1970-01-01 UTC, or -1 while no time is known.</summary>
    long ServerTime { get; }

    /// <summary>The next day boundary (midnight of UTC+8) after the server time.</summary>
    long ChongZhiTime();

    /// <summary>Counts one daily reset on the current character (its counter <c>FB_CZ</c>).</summary>
    void CountDailyReset();

    /// <summary>Shows an error tip with a text that needs no lookup.</summary>
    void ShowErrorTip(string text);

    /// <summary>Tells the player that the whole save could not be written.</summary>
    void ShowSaveFailed();
}
