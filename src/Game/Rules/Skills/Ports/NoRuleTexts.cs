namespace Cindervale.Game.Rules;

/// <summary>Texts before any table is loaded: every key gives the empty text.</summary>
public sealed class NoRuleTexts : IRuleTexts
{
    public string GetLanguageText(string key) => "";

    public string GetJiNengLanguageText(string key) => "";

    public string GetQuestLanguageText(string key) => "";

    public string GetNPCLanguageText(string key) => "";
}
