namespace Cindervale.Game.Rules;

/// <summary>The game's language texts as the item rules read them.</summary>
internal sealed class LanguageTextSource(LanguageDataManager language) : ITextSource
{
    public string GetLanguageText(string key) => language.GetLanguageText(key);
}
