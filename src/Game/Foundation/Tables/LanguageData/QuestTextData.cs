namespace Cindervale.Game.Tables.LanguageData;

/// <summary>A row of the QuestTextData sheet: quest texts, one text per language.</summary>
public sealed class QuestTextData : LanguageTextRow
{
}
