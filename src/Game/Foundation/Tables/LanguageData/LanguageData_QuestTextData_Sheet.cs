namespace Cindervale.Game.Tables.LanguageData;

/// <summary>The rows of LanguageData/QuestTextData, in file order.</summary>
public sealed class LanguageData_QuestTextData_Sheet : TableSheet<QuestTextData>, ISheetName
{
    public static string Workbook => "LanguageData";
    public static string Sheet => "QuestTextData";
}
