using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Skills.Fixtures;

/// <summary>
/// Every text is its own key; texts of the skill, quest and NPC sheets carry a sheet mark ("J:", "Q:",
/// "N:"), so an expected line also shows which sheet each piece was read from.
/// </summary>
internal sealed class SheetKeyTexts : IRuleTexts
{
    public string GetLanguageText(string key) => key;

    public string GetJiNengLanguageText(string key) => "J:" + key;

    public string GetQuestLanguageText(string key) => "Q:" + key;

    public string GetNPCLanguageText(string key) => "N:" + key;
}
