using System.Text.RegularExpressions;

namespace Cindervale.Game.Foundation;

/// <summary>A second word filter beside <see cref="MinGanCiManager"/>, answering in the opposite sense.</summary>
public sealed class ShieldedWordData
{
    private readonly GameLog _log;

    /// <param name="log">Where patterns that cannot be used are reported.</param>
    public ShieldedWordData(GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    /// <summary>The current game's second word filter.</summary>
    public static ShieldedWordData Instance => GameContext.Current.ShieldedWords;

    /// <summary>The compiled patterns, in the order of the list.</summary>
    public List<Regex> regexList = [];

    /// <summary>Replaces the patterns with those of the "|"-separated text.</summary>
    public void Check(string? patternText) => regexList = WordPatterns.Compile(patternText, _log);

    /// <summary>True when no pattern matches the text (also for an empty list); false when one does.</summary>
    public bool isWord(string text) => !WordPatterns.AnyMatch(regexList, text, _log);
}
