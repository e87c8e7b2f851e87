namespace Cindervale.Game.Tables.Affixes;

/// <summary>The rows of Affixes/TaoZhuangAffixes, in file order.</summary>
public sealed class Affixes_TaoZhuangAffixes_Sheet : TableSheet<TaoZhuangAffixes>, ISheetName
{
    public static string Workbook => "Affixes";
    public static string Sheet => "TaoZhuangAffixes";
}
