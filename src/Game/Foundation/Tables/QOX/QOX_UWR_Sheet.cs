namespace Cindervale.Game.Tables.QOX;

/// <summary>The rows of QOX/UWR, in file order.</summary>
public sealed class QOX_UWR_Sheet : TableSheet<UWR>, ISheetName
{
    public static string Workbook => "QOX";
    public static string Sheet => "UWR";
}
