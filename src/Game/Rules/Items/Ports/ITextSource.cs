namespace Cindervale.Game.Rules;

/// <summary>The language texts: a key gives its text in the current language, a missing key the empty text.</summary>
public interface ITextSource
{
    string GetLanguageText(string key);
}
