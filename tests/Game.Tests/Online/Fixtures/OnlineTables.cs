using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.LanguageData;
using Cindervale.Game.Tables.QOX;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Online.Fixtures;

/// <summary>
/// The sheets the online tests read: every text the requests show, written as its own key (so a tip reads
/// as the key it was looked up by), the two request-address rows, and a few items for the gifts.
/// </summary>
internal static class OnlineTables
{
    /// <summary>Gold: stacks to a billion.</summary>
    public const int Gold = 999;

    /// <summary>A sword: one to a cell.</summary>
    public const int Sword = 101;

    /// <summary>A gem: twenty to a cell.</summary>
    public const int Gem = 601;

    public static readonly string[] Keys =
    [
        "Text_NeedWeb", "Text_NeedWeb_NR", "Text_ChongXinCS", "Text_GengXinGame", "Text_GengXinGame_NR", "Text_GengXin",
        "Text_TiShi", "TS_FengHao", "TS_ZhangHaoCuoWu", "TS_LianJieShiBai", "TS_ZhuCeCG", "TS_ZhangHaoCunZai", "TS_YZMCuoWu",
        "TS_ShuRuKong", "TS_NameChongFu", "TS_YunXingCuoWu", "TS_ZhengZaiSetData", "TS_ADMax", "TS_TongYiYinSi",
        "Text_Tian", "Text_Shi", "Text_Fen", "Text_Miao",
        "TS_NoShangChuanYunData", "TS_ZhengZaiGetData", "TS_XiaZaiTime", "TS_ShangChuanTime", "TS_CangKuDataNull",
        "TS_CangKuDataShiBai", "TS_PlayerDataNull", "TS_PlayerDataShiBai", "TS_SaveTimeShiBai", "TS_TimeDataNull",
        "TS_ZhangHaoBuCunZai", "TS_SetDataChengGong", "TS_CunDangShiBai", "TS_YouYunDate", "Text_QueDing",
        "Text_XuYao", "Text_BuXuYao",
    ];

    public static TableRuntime Build() => AddTo(new InlineSheetSource())
        .AddRows<ItemsData_Items_Sheet>("ID LeiXing CounstMax",
            $"{Gold}\t2000\t1000000000", $"{Sword}\t0\t1", $"{Gem}\t600\t20")
        .LoadOrThrow();

    /// <summary>Adds the texts (each its own key) and the request-address rows to other sheets.</summary>
    public static InlineSheetSource AddTo(InlineSheetSource source) => source
        .AddRows<LanguageData_TextData_Sheet>("ID Chinese", [.. Keys.Select(k => k + "\t" + k)])
        .AddRows<QOX_UWR_Sheet>("ID uwr forms",
            "YanZhengGengXin\tXiTong/PanDuan/YanZhengGengXin.asp\t",
            "TapDengLu\tXiTong/ChuangJian/TapDengLu.asp\tMiMa;ZhangHao");
}
