using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Fixtures;

/// <summary>Every text is its own key, so expected lines read as the keys they are built from.</summary>
internal sealed class KeyTexts : ITextSource
{
    public string GetLanguageText(string key) => key;
}
