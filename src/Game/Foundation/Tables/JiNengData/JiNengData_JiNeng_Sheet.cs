namespace Cindervale.Game.Tables.JiNengData;

/// <summary>The rows of JiNengData/JiNeng, in file order.</summary>
public sealed class JiNengData_JiNeng_Sheet : TableSheet<JiNeng>, ISheetName
{
    public static string Workbook => "JiNengData";
    public static string Sheet => "JiNeng";
}
