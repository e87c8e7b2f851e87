namespace Cindervale.Game.Rules;

/// <summary>How an affix effect shows its value: the structure text of an effect ("AB", "LV", "AC", "SP").</summary>
public enum AffJieGouLeiXing
{
    AB = 0,
    LV = 1,
    AC = 2,
    SP = 3,
}
