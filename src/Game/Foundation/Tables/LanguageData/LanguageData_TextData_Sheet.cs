namespace Cindervale.Game.Tables.LanguageData;

/// <summary>The rows of LanguageData/TextData, in file order.</summary>
public sealed class LanguageData_TextData_Sheet : TableSheet<TextData>, ISheetName
{
    public static string Workbook => "LanguageData";
    public static string Sheet => "TextData";
}
