namespace Cindervale.Game.Composition;

/// <summary>The game's language texts as the item, skill, quest and NPC rules read them.</summary>
internal sealed class LanguageRuleTexts(LanguageDataManager language) : IRuleTexts
{
    public string GetLanguageText(string key) => language.GetLanguageText(key);

    public string GetJiNengLanguageText(string key) => language.GetJiNengLanguageText(key);

    public string GetQuestLanguageText(string key) => language.GetQuestLanguageText(key);

    public string GetNPCLanguageText(string key) => language.GetNPCLanguageText(key);
}
