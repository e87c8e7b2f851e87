using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// A damage roll: its kind, the range of points, the chill or poison seconds of elemental damage and,
/// when set, the ids of the only creatures it hurts.
/// </summary>
public sealed class DamageClass
{
    public DamageEnum LeiXing;
    public int[]? ZhenDuiIDs;
    public long Damage_Min;
    public long Damage_Max;
    public float Time;

    public DamageClass(DamageEnum leiXing, long damage_Min, long damage_Max, float time, int[]? zhenDuiIDs)
    {
        LeiXing = leiXing;
        Damage_Min = damage_Min;
        Damage_Max = damage_Max;
        Time = time;
        ZhenDuiIDs = zhenDuiIDs;
    }

    /// <summary>One roll of the range from the gameplay stream of the current world (combat runs inside its tick).</summary>
    public long Damage => RandomDamage(Damage_Min, Damage_Max,
        (Engine.World.Current ?? throw new InvalidOperationException("A damage roll needs a current world: combat runs inside a world's tick.")).GameplayRandom);

    /// <summary>
    /// Rolls a range with r drawn from 0 to 1.1: r of 0 gives the minimum, r of 1 or more the maximum,
    /// otherwise the minimum plus r times the span, truncated; so the maximum comes up about once in eleven.
    /// </summary>
    public static long RandomDamage(long min, long max, IRandom random)
    {
        var r = random.Range(0f, 1.1f);
        if (r <= 0f)
        {
            return min;
        }
        if (r >= 1f)
        {
            return max;
        }
        return min + (long)(r * (double)(max - min));
    }
}
