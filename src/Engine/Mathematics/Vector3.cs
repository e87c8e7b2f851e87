/*
 * Holds three floats as a position or direction, with the arithmetic the engine does on them.
 * Operators and static helpers return new values; of the methods, only Normalize overwrites the
 * instance it is called on. Lengths come from SqrMagnitude and Magnitude, and the limits for
 * normalising and for approximate equality are borrowed from Vector2, so both types behave alike.
 * The implicit conversions are declared in Vector2: going up sets z to 0, going down drops z.
 */
using System.Globalization;

namespace Cindervale.Engine.Mathematics;

/// <summary>A 3D vector of floats. <c>==</c> is approximate; <see cref="Equals(Vector3)"/> is exact.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y)
        : this(x, y, 0f)
    {
    }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);

    public readonly float SqrMagnitude => x * x + y * y + z * z;
    public readonly float Magnitude => MathF.Sqrt(x * x + y * y + z * z);

    /// <summary>This vector scaled to length 1, or the zero vector when its magnitude is at most 1e-5.</summary>
    public readonly Vector3 Normalized
    {
        get
        {
            float m = Magnitude;
            // The strict test also sends a NaN magnitude to zero, because comparisons with NaN are
            // false. Example: (3, 0, 4) has magnitude 5 and becomes (0.6, 0, 0.8).
            return m > Vector2.NormalizeThreshold ? this / m : zero;
        }
    }

    /// <summary>
    /// Replaces the whole struct in place, so calling it on a copy, such as a value returned by a
    /// property, leaves the source unchanged.
    /// </summary>
    public void Normalize() => this = Normalized;

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// Order matters: right × up gives forward (0, 0, 1), and swapping the arguments flips the
    /// sign. Parallel inputs give the zero vector.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>The 3D distance, z included.</summary>
    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>Interpolates with t clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// A t outside [0, 1] extrapolates: from x = 0 to x = 10, t = 1.5 gives 15.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        float dx = target.x - current.x;
        float dy = target.y - current.y;
        float dz = target.z - current.z;
        float sq = dx * dx + dy * dy + dz * dz;
        // The zero test keeps the division below from computing 0 / 0. The sign test is needed
        // because squaring would hide a negative delta, which must fall through and move away from
        // the target. From the origin towards (3, 0, 4), a delta of 5 returns the target itself, 1
        // gives (0.6, 0, 0.8) and -5 gives (-3, 0, -4).
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        float d = MathF.Sqrt(sq);
        return new Vector3(current.x + dx / d * maxDistanceDelta, current.y + dy / d * maxDistanceDelta, current.z + dz / d * maxDistanceDelta);
    }

    /// <summary>The unsigned angle between a and b in degrees; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) => Mathf.AngleFromDot(Dot(from, to), from.SqrMagnitude, to.SqrMagnitude);

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    /// <summary>
    /// Works per component, so the result may equal neither input: (1, 5, 0) and (2, 3, 0) give (1,
    /// 3, 0).
    /// </summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float sq = v.SqrMagnitude;
        // Comparing squares saves the square root for vectors already short enough. A zero vector
        // also leaves here, so it does not reach the division.
        if (sq <= maxLength * maxLength)
        {
            return v;
        }

        float m = MathF.Sqrt(sq);
        return new Vector3(v.x / m * maxLength, v.y / m * maxLength, v.z / m * maxLength);
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Approximate: true when the squared distance is below <see cref="Vector2.EqualityThreshold"/>.</summary>
    public static bool operator ==(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x;
        float dy = a.y - b.y;
        float dz = a.z - b.z;
        // The limit amounts to a distance of about 0.00001: an x difference of 0.000005 is equal,
        // 0.00002 is not. This equality is not transitive, and a vector holding NaN is unequal
        // even to itself.
        return dx * dx + dy * dy + dz * dz < Vector2.EqualityThreshold;
    }

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// float.Equals treats NaN as equal to NaN, unlike ==, so such a vector can still be found
    /// again as a dictionary key.
    /// </summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    /// <summary>
    /// Hashes the same exact components that Equals compares. Two vectors equal only under == may
    /// hash differently.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", x, y, z);
}
