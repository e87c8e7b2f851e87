namespace Cindervale.Game.Tables.Cindervale2Date;

/// <summary>The rows of Cindervale2Date/YongBingData, in file order.</summary>
public sealed class Cindervale2Date_YongBingData_Sheet : TableSheet<YongBingData>, ISheetName
{
    public static string Workbook => "Cindervale2Date";
    public static string Sheet => "YongBingData";
}
