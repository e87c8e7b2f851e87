namespace Cindervale.Game.Rules;

/// <summary>One synergy a skill meets: the effect it raises, "Add" or "Take", the bonus per level of the source skill and that level.</summary>
public sealed class JiNengUpClass
{
    private readonly JiNengXiaoGuo xiaoGuo;
    private readonly string zuHeLeiXing;
    private readonly float up;
    private readonly int level;

    public JiNengUpClass(JiNengXiaoGuo xiaoGuo, string zuHeLeiXing, float up, int level)
    {
        this.xiaoGuo = xiaoGuo;
        this.zuHeLeiXing = zuHeLeiXing;
        this.up = up;
        this.level = level;
    }

    public JiNengXiaoGuo XiaoGuo => xiaoGuo;

    public string ZuHeLeiXing => zuHeLeiXing;

    /// <summary>The source skill's level.</summary>
    public int Level => level;

    /// <summary>The whole bonus: the bonus per level times the source skill's level.</summary>
    public float UPCounst => up * level;
}
