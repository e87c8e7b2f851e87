namespace Cindervale.Game.Tables.NPCData;

/// <summary>The rows of NPCData/NPC, in file order.</summary>
public sealed class NPCData_NPC_Sheet : TableSheet<NPC>, ISheetName
{
    public static string Workbook => "NPCData";
    public static string Sheet => "NPC";
}
