namespace Cindervale.Game.Tables.Affixes;

/// <summary>The rows of Affixes/AllAffixes, in file order.</summary>
public sealed class Affixes_AllAffixes_Sheet : TableSheet<AllAffixes>, ISheetName
{
    public static string Workbook => "Affixes";
    public static string Sheet => "AllAffixes";
}
