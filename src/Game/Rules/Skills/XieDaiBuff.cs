namespace Cindervale.Game.Rules;

/// <summary>
/// A buff a skill carries, made at the skill's level: the buff with its strength and duration grown by
/// the level, and the bonuses the caster adds when it casts.
/// </summary>
public sealed class XieDaiBuff
{
    public int Level;
    private readonly BuffClass _buff;
    public float damageUp_min;
    public float damageUp_max;
    public float timeLevelUp;

    /// <summary>The caster's bonus to the strength, set when it casts.</summary>
    public float damageUp_JN;

    /// <summary>The caster's bonus to the duration, set when it casts.</summary>
    public float timeUp_JN;

    /// <summary>
    /// The strength range is {truncate(level x up min + min), truncate(level x up max + max)} and the
    /// duration time up x level + time.
    /// </summary>
    public XieDaiBuff(int level, BuffEnum leiXing, DamageEnum damageLeiXing, long damage_min, long damage_max,
        float time, float damageUp_min, float damageUp_max, float timeUp)
    {
        Level = level;
        this.damageUp_min = damageUp_min;
        this.damageUp_max = damageUp_max;
        timeLevelUp = timeUp;
        // In double, so large strengths keep every digit.
        var damage = new MinMaxClass(
            (long)(level * (double)damageUp_min + damage_min),
            (long)(level * (double)damageUp_max + damage_max));
        _buff = new BuffClass(leiXing, damageLeiXing, damage, timeUp * level + time);
    }

    public BuffClass Buff => _buff;

    /// <summary>Keeps the caster's strength and duration bonuses for this cast.</summary>
    public void BuffUp(float damageUp, float timeUp)
    {
        damageUp_JN = damageUp;
        timeUp_JN = timeUp;
    }
}
