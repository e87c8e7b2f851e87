using System.Text.RegularExpressions;
namespace Cindervale.Game.Foundation;

/// <summary>
/// Compiles a "|"-separated word list into patterns and tests texts against them. Empty entries are
/// dropped (an empty pattern would match every text), an entry that is not a valid pattern is skipped
/// with an error line, and every pattern runs with a time-out so a costly pattern cannot stall a frame;
/// a test that runs out of time counts as a match, so a name is refused rather than let through.
/// </summary>
internal static class WordPatterns
{
    /// <summary>How long one pattern may look at one text.</summary>
    public static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(100);

    public static List<Regex> Compile(string? patternText, GameLog log)
    {
        var list = new List<Regex>();
        if (string.IsNullOrEmpty(patternText))
        {
            return list;
        }

        foreach (string entry in patternText.Split('|'))
        {
            if (entry.Length == 0)
            {
                continue;
            }

            try
            {
                list.Add(new Regex(entry, RegexOptions.None, MatchTimeout));
            }
            catch (ArgumentException e)
            {
                log.Error($"Word list: the pattern \"{entry}\" is not valid and is skipped ({e.Message}).");
            }
        }
        return list;
    }

    /// <summary>True when any pattern matches anywhere in the text; the first match ends the test.</summary>
    public static bool AnyMatch(List<Regex> patterns, string text, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (Regex pattern in patterns)
        {
            try
            {
                if (pattern.IsMatch(text))
                {
                    return true;
                }
            }
            catch (RegexMatchTimeoutException)
            {
                log.Error($"Word list: the pattern \"{pattern}\" ran out of time; the text counts as filtered.");
                return true;
            }
        }
        return false;
    }
}
