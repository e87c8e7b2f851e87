namespace Cindervale.Game.Rules;

/// <summary>A skill's kind: every kind but the passive one is an active skill that can be carried.</summary>
public enum JiNengLeiXing
{
    BeiDong = 0,
    GongJi = 1,
    HouJiao = 2,
    HuDun = 3,
}
