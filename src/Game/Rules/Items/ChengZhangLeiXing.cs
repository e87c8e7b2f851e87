namespace Cindervale.Game.Rules;

/// <summary>The growth kinds of a pet.</summary>
public enum ChengZhangLeiXing
{
    Wu = 0,
    EXPMax = 1,
    ShanBi = 2,
    BaoFu = 3,
    MSpeed = 4,
}
