namespace Cindervale.Game.Tables.MapData;

/// <summary>The rows of MapData/Map, in file order.</summary>
public sealed class MapData_Map_Sheet : TableSheet<Map>, ISheetName
{
    public static string Workbook => "MapData";
    public static string Sheet => "Map";
}
