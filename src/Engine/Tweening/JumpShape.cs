using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>The path of a jump: a straight eased line plus numJumps parabolic hops on raw time.</summary>
internal static class JumpShape
{
    /// <summary>lerp(start, end, eased) + (0, 4·power·f·(1 − f), 0) with f = frac(raw × numJumps).</summary>
    public static Vector3 Evaluate(Vector3 start, Vector3 end, float power, int numJumps, float eased, float raw)
    {
        Vector3 along = Vector3.LerpUnclamped(start, end, eased);
        float f = raw * numJumps;
        f -= MathF.Floor(f);
        along.y += 4f * power * f * (1f - f);
        return along;
    }
}
