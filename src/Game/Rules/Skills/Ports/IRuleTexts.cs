namespace Cindervale.Game.Rules;

/// <summary>
/// The language texts of the four text sheets in the current language; a missing key reads as the
/// empty text. The skill, quest and NPC rules read every text they show through it.
/// </summary>
public interface IRuleTexts : ITextSource
{
    /// <summary>A text of the skill sheet (skill names, effect names).</summary>
    string GetJiNengLanguageText(string key);

    /// <summary>A text of the quest sheet.</summary>
    string GetQuestLanguageText(string key);

    /// <summary>A text of the NPC sheet.</summary>
    string GetNPCLanguageText(string key);
}
