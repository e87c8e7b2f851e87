namespace Cindervale.Game.Combat;

/// <summary>
/// A buff: its kind, the damage kind of its damage over time, its strength (for damage over time the
/// number of points still to deal) and the seconds it has left.
/// </summary>
public sealed class BuffClass
{
    public BuffEnum LeiXing;
    public DamageEnum DamageLeiXing;
    public MinMaxClass Damage;
    public float ChiXuTimeMax;

    public BuffClass(BuffEnum leiXing, DamageEnum damageLeiXing, MinMaxClass damage, float chiXuTimeMax)
    {
        LeiXing = leiXing;
        DamageLeiXing = damageLeiXing;
        Damage = damage;
        ChiXuTimeMax = chiXuTimeMax;
    }

    /// <summary>
    /// A copy of another buff with a strength record of its own, so ticking or stacking the copy never
    /// changes the buff it was made from (a skill's carried buff is copied onto every creature it reaches).
    /// </summary>
    public BuffClass(BuffClass other)
        : this(other.LeiXing, other.DamageLeiXing, new MinMaxClass(other.Damage.min, other.Damage.max), other.ChiXuTimeMax)
    {
    }

    /// <summary>
    /// Stacks another buff of the same kind into this one: poison adds its points, every other kind keeps
    /// the stronger minimum and maximum; the duration becomes the longer of the two.
    /// </summary>
    public void AddBuff(BuffClass other)
    {
        if (LeiXing == BuffEnum.ZhongDu)
        {
            Damage.min += other.Damage.min;
            Damage.max += other.Damage.max;
        }
        else
        {
            Damage.min = Math.Max(Damage.min, other.Damage.min);
            Damage.max = Math.Max(Damage.max, other.Damage.max);
        }
        ChiXuTimeMax = Math.Max(ChiXuTimeMax, other.ChiXuTimeMax);
    }

    /// <summary>Takes one fixed step off the duration; true when the buff has run out.</summary>
    public bool RemoveTime(float fixedDeltaTime)
    {
        ChiXuTimeMax -= fixedDeltaTime;
        return ChiXuTimeMax <= 0f;
    }
}
