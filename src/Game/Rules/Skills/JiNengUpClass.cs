namespace Cindervale.Game.Rules;

/// <summary>One synergy a skill meets: the effect it raises, "Add" or "Take", the bonus per level of the source skill and that level.</summary>
public sealed class JiNengUpClass
{
    private readonly JiNengXiaoGuo _xiaoGuo;
    private readonly string _zuHeLeiXing;
    private readonly float _up;
    private readonly int _level;

    public JiNengUpClass(JiNengXiaoGuo xiaoGuo, string zuHeLeiXing, float up, int level)
    {
        _xiaoGuo = xiaoGuo;
        _zuHeLeiXing = zuHeLeiXing;
        _up = up;
        _level = level;
    }

    public JiNengXiaoGuo XiaoGuo => _xiaoGuo;

    public string ZuHeLeiXing => _zuHeLeiXing;

    /// <summary>The source skill's level.</summary>
    public int Level => _level;

    /// <summary>The whole bonus: the bonus per level times the source skill's level.</summary>
    public float UPCounst => _up * _level;
}
