namespace Cindervale.Game.Tables.Cindervale2Date;

/// <summary>The rows of Cindervale2Date/LevelUpNeedEXP, in file order.</summary>
public sealed class Cindervale2Date_LevelUpNeedEXP_Sheet : TableSheet<LevelUpNeedEXP>, ISheetName
{
    public static string Workbook => "Cindervale2Date";
    public static string Sheet => "LevelUpNeedEXP";
}
