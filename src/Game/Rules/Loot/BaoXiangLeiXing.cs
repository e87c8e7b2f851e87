namespace Cindervale.Game.Rules;

/// <summary>The kinds of chest: wooden, silver and gold.</summary>
public enum BaoXiangLeiXing
{
    MuXiang = 0,
    YinXiang = 1,
    JinXiang = 2,
}
