/*
 * Looks up a fixed set of keys in four tables and reports an error for each key that has no row.
 * The public lists name those keys, and Check passes each list to Require with the matching sheet
 * and row types.
 */
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tables.QOX;

namespace Cindervale.Game.Foundation;

/// <summary>The rows the game reads without a fallback: they must exist.</summary>
public static class RequiredRows
{
    public static readonly string[] Probabilities =
        ["GL_YaoShui", "GL_JinBi", "GL_BaoShi", "GL_FuWen", "GL_ZhuangBei", "GL_Magic", "GL_XiYou", "GL_TaoZhuang", "GL_AnJin"];

    public static readonly string[] Keys = ["Key_MiYao", "Key_MiMa"];

    public static readonly string[] Requests = ["YanZhengGengXin", "TapDengLu", "YanZhengSL"];

    /// <summary>The map every character starts on and falls back to.</summary>
    public const string StartMap = "Map0";

    /// <summary>
    /// A key added to one of the lists is checked without further change; a new list needs its own
    /// call here.
    /// </summary>
    internal static void Check(TableRuntime tables, TableReport report)
    {
        Require<QOX_GL_Sheet, GL>(tables, report, Probabilities);
        Require<QOX_KEY_Sheet, KEY>(tables, report, Keys);
        Require<QOX_UWR_Sheet, UWR>(tables, report, Requests);
        Require<MapData_Map_Sheet, Map>(tables, report, [StartMap]);
    }

    /// <summary>
    /// TRow picks the table that is searched and TSheet only the name in the report, so the two
    /// must be given as a matching pair.
    /// </summary>
    private static void Require<TSheet, TRow>(TableRuntime tables, TableReport report, IEnumerable<string> keys)
        where TSheet : ISheetName where TRow : class, ITableRow
    {
        var sheet = SheetRef.Of<TSheet>(report);
        foreach (var key in keys.Where(k => tables.GetRow<TRow>(k) == null))
        {
            sheet.Error($"the required row \"{key}\" is missing");
        }
    }
}
