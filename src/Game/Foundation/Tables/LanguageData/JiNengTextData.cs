namespace Cindervale.Game.Tables.LanguageData;

/// <summary>A row of the JiNengTextData sheet: skill texts, one text per language.</summary>
public sealed class JiNengTextData : LanguageTextRow
{
}
