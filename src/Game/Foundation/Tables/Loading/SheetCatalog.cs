/*
 * Holds the fixed registry that ties each sheet's workbook and sheet name to its container and row
 * type. The list is built once, in a static initializer, through SheetInfo.Of, which takes the
 * names from the container's static members and not from the namespace it sits in. The lookups
 * scan the list in order and compare names by exact case, giving null when nothing matches;
 * InlineSheetSource.AddRows turns that null into an exception. A sheet outside the list cannot be
 * found here, so a new sheet needs an entry as well as its two types.
 */
namespace Cindervale.Game.Foundation;

/// <summary>The 23 sheets of the nine workbooks, in workbook order.</summary>
public static class SheetCatalog
{
    /// <summary>
    /// OfWorkbook filters without sorting, so this order is the order it returns. Find and ForRow
    /// take the first match, so a second entry with the same names or row type would be hidden from
    /// them. Building the list reads no columns, since each entry creates its schema on first use.
    /// </summary>
    public static readonly IReadOnlyList<SheetInfo> All =
    [
        SheetInfo.Of<Tables.Cindervale2Date.Cindervale2Date_LevelUpNeedEXP_Sheet, Tables.Cindervale2Date.LevelUpNeedEXP>(),
        SheetInfo.Of<Tables.Cindervale2Date.Cindervale2Date_MonstersDate_Sheet, Tables.Cindervale2Date.MonstersDate>(),
        SheetInfo.Of<Tables.Cindervale2Date.Cindervale2Date_PlayerData_Sheet, Tables.Cindervale2Date.PlayerData>(),
        SheetInfo.Of<Tables.Cindervale2Date.Cindervale2Date_YongBingData_Sheet, Tables.Cindervale2Date.YongBingData>(),
        SheetInfo.Of<Tables.QuestWorkbook.QuestData_Quest_Sheet, Tables.QuestWorkbook.Quest>(),
        SheetInfo.Of<Tables.QOX.QOX_GL_Sheet, Tables.QOX.GL>(),
        SheetInfo.Of<Tables.QOX.QOX_KEY_Sheet, Tables.QOX.KEY>(),
        SheetInfo.Of<Tables.QOX.QOX_UWR_Sheet, Tables.QOX.UWR>(),
        SheetInfo.Of<Tables.NPCData.NPCData_ChuanSongData_Sheet, Tables.NPCData.ChuanSongData>(),
        SheetInfo.Of<Tables.NPCData.NPCData_JiaGongData_Sheet, Tables.NPCData.JiaGongData>(),
        SheetInfo.Of<Tables.NPCData.NPCData_NPC_Sheet, Tables.NPCData.NPC>(),
        SheetInfo.Of<Tables.MapData.MapData_Map_Sheet, Tables.MapData.Map>(),
        SheetInfo.Of<Tables.LanguageData.LanguageData_TextData_Sheet, Tables.LanguageData.TextData>(),
        SheetInfo.Of<Tables.LanguageData.LanguageData_JiNengTextData_Sheet, Tables.LanguageData.JiNengTextData>(),
        SheetInfo.Of<Tables.LanguageData.LanguageData_QuestTextData_Sheet, Tables.LanguageData.QuestTextData>(),
        SheetInfo.Of<Tables.LanguageData.LanguageData_NPCTextData_Sheet, Tables.LanguageData.NPCTextData>(),
        SheetInfo.Of<Tables.JiNengData.JiNengData_JiNeng_Sheet, Tables.JiNengData.JiNeng>(),
        SheetInfo.Of<Tables.JiNengData.JiNengData_UISheZhi_Sheet, Tables.JiNengData.UISheZhi>(),
        SheetInfo.Of<Tables.ItemsWorkbook.ItemsData_Items_Sheet, Tables.ItemsWorkbook.Items>(),
        SheetInfo.Of<Tables.ItemsWorkbook.ItemsData_LiBaoItems_Sheet, Tables.ItemsWorkbook.LiBaoItems>(),
        SheetInfo.Of<Tables.Affixes.Affixes_AllAffixes_Sheet, Tables.Affixes.AllAffixes>(),
        SheetInfo.Of<Tables.Affixes.Affixes_MiYuData_Sheet, Tables.Affixes.MiYuData>(),
        SheetInfo.Of<Tables.Affixes.Affixes_TaoZhuangAffixes_Sheet, Tables.Affixes.TaoZhuangAffixes>(),
    ];

    /// <summary>The sheet of that workbook and name, or null.</summary>
    public static SheetInfo? Find(string workbook, string sheet) =>
        All.FirstOrDefault(s => s.Workbook == workbook && s.Sheet == sheet);

    /// <summary>The sheet whose rows are of that type, or null.</summary>
    public static SheetInfo? ForRow(Type rowType) => All.FirstOrDefault(s => s.RowType == rowType);

    /// <summary>The sheets of one workbook, in order.</summary>
    public static IEnumerable<SheetInfo> OfWorkbook(string workbook) => All.Where(s => s.Workbook == workbook);
}
