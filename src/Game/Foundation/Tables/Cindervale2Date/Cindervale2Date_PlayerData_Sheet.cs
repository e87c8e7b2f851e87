namespace Cindervale.Game.Tables.Cindervale2Date;

/// <summary>The rows of Cindervale2Date/PlayerData, in file order.</summary>
public sealed class Cindervale2Date_PlayerData_Sheet : TableSheet<PlayerData>, ISheetName
{
    public static string Workbook => "Cindervale2Date";
    public static string Sheet => "PlayerData";
}
