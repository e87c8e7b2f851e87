namespace Cindervale.Game.Tables.LanguageData;

/// <summary>The rows of LanguageData/JiNengTextData, in file order.</summary>
public sealed class LanguageData_JiNengTextData_Sheet : TableSheet<JiNengTextData>, ISheetName
{
    public static string Workbook => "LanguageData";
    public static string Sheet => "JiNengTextData";
}
