namespace Cindervale.Game.Rules;

/// <summary>
/// One effect of a skill at a level: its kind, its combination string, its values with their growth,
/// the bonuses synergies add to it (flat and percent) and its value as a passive.
/// </summary>
public sealed class JiNengMagicClass
{
    private readonly int _level;
    private readonly JiNengXiaoGuo _xiaoGuo;
    private readonly string _zuHeLeiXing;

    public readonly float conust_min;
    public readonly float conust_max;
    public readonly float minUp;
    public readonly float maxUp;
    public readonly float minLV;
    public readonly float maxLV;

    /// <summary>The flat bonus of the synergies met.</summary>
    public float add_JN;

    /// <summary>The percent bonus of the synergies met.</summary>
    public float take_JN;

    /// <summary>The value as a passive; passives of one kind add up into the first one's.</summary>
    public float Conust_BD;

    public JiNengMagicClass(int level, JiNengXiaoGuo xiaoGuo, string zuHeLeiXing,
        float min, float max, float minUp, float maxUp, float minLV, float maxLV)
    {
        _level = level;
        _xiaoGuo = xiaoGuo;
        _zuHeLeiXing = zuHeLeiXing;
        conust_min = min;
        conust_max = max;
        this.minUp = minUp;
        this.maxUp = maxUp;
        this.minLV = minLV;
        this.maxLV = maxLV;
        Conust_BD = min + (minUp + minLV * level) * level;
    }

    public int Level => _level;

    public JiNengXiaoGuo XiaoGuo => _xiaoGuo;

    public string ZuHeLeiXing => _zuHeLeiXing;

    /// <summary>The lower value at the level, with the synergy bonuses.</summary>
    public float Conust_min => (1f + take_JN / 100f) * (add_JN + conust_min + (minUp + minLV * _level) * _level);

    /// <summary>The upper value at the level, with the synergy bonuses.</summary>
    public float Conust_max => (1f + take_JN / 100f) * (add_JN + conust_max + (maxUp + maxLV * _level) * _level);

    /// <summary>Takes the current lower value (synergies included) as the passive value.</summary>
    public void GengXinBeiDong() => Conust_BD = Conust_min;

    /// <summary>Clears both synergy bonuses.</summary>
    public void InitUp()
    {
        add_JN = 0f;
        take_JN = 0f;
    }

    /// <summary>Applies a synergy: "Add" raises the flat bonus, "Take" the percent bonus, anything else nothing.</summary>
    public void AddJiNengUp(JiNengUpClass up)
    {
        switch (up.ZuHeLeiXing)
        {
            case "Add":
                add_JN += up.UPCounst;
                break;
            case "Take":
                take_JN += up.UPCounst;
                break;
        }
    }

    /// <summary>
    /// Adds another passive of the same kind and combination string into this one: the other's passive
    /// value is refreshed from its current lower value and added here. Any other effect adds nothing.
    /// </summary>
    public void AddMagic(JiNengMagicClass other)
    {
        if (other._xiaoGuo != _xiaoGuo || !string.Equals(other._zuHeLeiXing, _zuHeLeiXing, StringComparison.Ordinal))
        {
            return;
        }
        other.GengXinBeiDong();
        Conust_BD += other.Conust_BD;
    }
}
