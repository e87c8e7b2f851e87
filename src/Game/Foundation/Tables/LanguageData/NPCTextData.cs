namespace Cindervale.Game.Tables.LanguageData;

/// <summary>A row of the NPCTextData sheet: NPC texts, one text per language.</summary>
public sealed class NPCTextData : LanguageTextRow
{
}
