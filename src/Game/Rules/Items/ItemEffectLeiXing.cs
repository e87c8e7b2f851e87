/*
 * Kinds that an ItemEffect pairs with its minimum and maximum values.
 */
namespace Cindervale.Game.Rules;

/// <summary>What using an item does.</summary>
public enum ItemEffectLeiXing
{
    /// <summary>
    /// Zero, so an unassigned field of this type reads as this.
    /// </summary>
    Wu = 0,
    AddHP = 1,
    AddMP = 2,
    JieDu = 3,
    JieDong = 4,
    HuiCheng = 10,
    JianDing = 11,
    AddBaoFu = 20,
    AddCWEXP = 21,
    LiHe = 30,
    ShiFangYanHua_CTH = 10000,
    ShiFangYanHua_LZZ = 10001,
    ShiFangYanHua_JTL = 10002,
    HongBao = 10003,
}
