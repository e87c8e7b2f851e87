namespace Cindervale.Game.Tables.LanguageData;

/// <summary>The rows of LanguageData/NPCTextData, in file order.</summary>
public sealed class LanguageData_NPCTextData_Sheet : TableSheet<NPCTextData>, ISheetName
{
    public static string Workbook => "LanguageData";
    public static string Sheet => "NPCTextData";
}
