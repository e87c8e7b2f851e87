/*
 * Numbers the NPC kinds to match the sheet's LeiXing column, which NPCClass casts to this enum
 * unchecked.
 */
namespace Cindervale.Game.Rules;

/// <summary>The service an NPC offers.</summary>
public enum NPCLeiXing
{
    /// <summary>
    /// An NPC whose row is missing keeps this default.
    /// </summary>
    PingMin = 0,
    TieJiang = 1,
    ZhuBaoShang = 2,
    KaoGuXuaJia = 3,
    ChuShi = 4,
    SiYangYuan = 5,
    JiuGuanBoss = 6,
    NvShenXiang = 7,
    GuangZhiTa = 8,
    ChuWuXiang = 9,
    DaoJuShang = 10,
    GongGao = 11,
    ZuoZhe = 12,
    DuiHuanYuan = 13,
}
