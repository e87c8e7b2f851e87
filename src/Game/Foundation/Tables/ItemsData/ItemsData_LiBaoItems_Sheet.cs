namespace Cindervale.Game.Tables.ItemsWorkbook;

/// <summary>The rows of ItemsData/LiBaoItems, in file order.</summary>
public sealed class ItemsData_LiBaoItems_Sheet : TableSheet<LiBaoItems>, ISheetName
{
    public static string Workbook => "ItemsData";
    public static string Sheet => "LiBaoItems";
}
