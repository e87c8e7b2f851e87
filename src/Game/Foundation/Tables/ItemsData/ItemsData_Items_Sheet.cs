namespace Cindervale.Game.Tables.ItemsWorkbook;

/// <summary>The rows of ItemsData/Items, in file order.</summary>
public sealed class ItemsData_Items_Sheet : TableSheet<Items>, ISheetName
{
    public static string Workbook => "ItemsData";
    public static string Sheet => "Items";
}
