namespace Cindervale.Game.Rules;

/// <summary>A carried skill with its cooldown: whether it is cooling down and the seconds left.</summary>
public sealed class XieDaiJiNeng
{
    public JiNengClass JiNeng;
    public bool IsCD;
    public float Time;

    public XieDaiJiNeng(JiNengClass jiNeng, bool isCD, float time)
    {
        JiNeng = jiNeng;
        IsCD = isCD;
        Time = time;
    }
}
