namespace Cindervale.Game.Rules;

/// <summary>The 13 equipment slots of a fighter.</summary>
public enum ZhuangBeiBuWei
{
    Tou = 0,
    ShiPin = 1,
    YiFu = 2,
    /// <summary>Main hand.</summary>
    Shou_L = 3,
    /// <summary>Second hand (a second weapon or a shield).</summary>
    Shou_R = 4,
    JieZhi_L = 5,
    JieZhi_R = 6,
    ShouTao = 7,
    YaoDai = 8,
    XieZi = 9,
    ChongWu = 10,
    ZuoQi = 11,
    HuiZhang = 12,
}
