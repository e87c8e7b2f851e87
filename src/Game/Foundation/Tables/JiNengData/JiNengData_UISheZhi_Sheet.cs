namespace Cindervale.Game.Tables.JiNengData;

/// <summary>The rows of JiNengData/UISheZhi, in file order.</summary>
public sealed class JiNengData_UISheZhi_Sheet : TableSheet<UISheZhi>, ISheetName
{
    public static string Workbook => "JiNengData";
    public static string Sheet => "UISheZhi";
}
