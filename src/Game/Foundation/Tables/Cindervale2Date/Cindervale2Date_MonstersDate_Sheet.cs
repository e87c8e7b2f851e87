namespace Cindervale.Game.Tables.Cindervale2Date;

/// <summary>The rows of Cindervale2Date/MonstersDate, in file order.</summary>
public sealed class Cindervale2Date_MonstersDate_Sheet : TableSheet<MonstersDate>, ISheetName
{
    public static string Workbook => "Cindervale2Date";
    public static string Sheet => "MonstersDate";
}
