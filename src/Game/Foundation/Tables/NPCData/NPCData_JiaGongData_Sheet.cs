namespace Cindervale.Game.Tables.NPCData;

/// <summary>The rows of NPCData/JiaGongData, in file order.</summary>
public sealed class NPCData_JiaGongData_Sheet : TableSheet<JiaGongData>, ISheetName
{
    public static string Workbook => "NPCData";
    public static string Sheet => "JiaGongData";
}
