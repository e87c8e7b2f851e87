namespace Cindervale.Game.Tables.LanguageData;

/// <summary>A row of the TextData sheet: tips, labels and general object texts, one text per language.</summary>
public sealed class TextData : LanguageTextRow
{
}
