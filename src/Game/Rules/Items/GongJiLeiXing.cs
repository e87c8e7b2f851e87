namespace Cindervale.Game.Rules;

/// <summary>The damage kind of a weapon.</summary>
public enum GongJiLeiXing
{
    Wu = 0,
    JS_WuLi = 1,
    YC_WuLi = 2,
    YC_Magic = 3,
    YC_Fire = 4,
    YC_Lightning = 5,
    YC_Cold = 6,
    YC_Poison = 7,
}
