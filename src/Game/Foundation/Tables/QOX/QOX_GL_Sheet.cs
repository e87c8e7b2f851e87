namespace Cindervale.Game.Tables.QOX;

/// <summary>The rows of QOX/GL, in file order.</summary>
public sealed class QOX_GL_Sheet : TableSheet<GL>, ISheetName
{
    public static string Workbook => "QOX";
    public static string Sheet => "GL";
}
