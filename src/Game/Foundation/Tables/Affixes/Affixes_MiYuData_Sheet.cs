namespace Cindervale.Game.Tables.Affixes;

/// <summary>The rows of Affixes/MiYuData, in file order.</summary>
public sealed class Affixes_MiYuData_Sheet : TableSheet<MiYuData>, ISheetName
{
    public static string Workbook => "Affixes";
    public static string Sheet => "MiYuData";
}
