namespace Cindervale.Game.Tables.QOX;

/// <summary>The rows of QOX/KEY, in file order.</summary>
public sealed class QOX_KEY_Sheet : TableSheet<KEY>, ISheetName
{
    public static string Workbook => "QOX";
    public static string Sheet => "KEY";
}
