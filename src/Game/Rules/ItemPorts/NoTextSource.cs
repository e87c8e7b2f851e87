namespace Cindervale.Game.Rules;

/// <summary>Texts before any table is loaded: every key gives the empty text.</summary>
public sealed class NoTextSource : ITextSource
{
    public string GetLanguageText(string key) => "";
}
