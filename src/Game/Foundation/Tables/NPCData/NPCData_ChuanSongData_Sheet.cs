namespace Cindervale.Game.Tables.NPCData;

/// <summary>The rows of NPCData/ChuanSongData, in file order.</summary>
public sealed class NPCData_ChuanSongData_Sheet : TableSheet<ChuanSongData>, ISheetName
{
    public static string Workbook => "NPCData";
    public static string Sheet => "ChuanSongData";
}
