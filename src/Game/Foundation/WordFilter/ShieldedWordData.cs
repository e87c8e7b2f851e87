using System.Text.RegularExpressions;

namespace Cindervale.Game.Foundation;

/// <summary>A second word filter beside <see cref="MinGanCiManager"/>, answering in the opposite sense.</summary>
public sealed class ShieldedWordData
{
    private static ShieldedWordData? instance;

    /// <summary>The single instance, created on first use.</summary>
    public static ShieldedWordData Instance => instance ??= new ShieldedWordData();

    /// <summary>The compiled patterns, in the order of the list.</summary>
    public List<Regex> regexList = [];

    /// <summary>Replaces the patterns with those of the "|"-separated text.</summary>
    public void Check(string? patternText) => regexList = WordPatterns.Compile(patternText);

    /// <summary>True when no pattern matches the text (also for an empty list); false when one does.</summary>
    public bool isWord(string text) => !WordPatterns.AnyMatch(regexList, text);
}
