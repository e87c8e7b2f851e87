using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>
/// The offsets of a position shake: n equal segments, each heading for a point on the strength ellipse
/// roughly opposite the last one, shrinking when it fades out; the last segment heads for zero so the
/// shake ends exactly where it began. Offsets move linearly between the points.
/// </summary>
internal sealed class ShakeShape
{
    private readonly Vector3[] _points;

    public ShakeShape(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, IRandom random)
    {
        int n = Math.Max(2, Mathf.RoundToInt(vibrato * duration));
        _points = new Vector3[n];
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < n - 1; i++)
        {
            if (i > 0)
            {
                angle += 180f + random.Range(-randomness / 2f, randomness / 2f);
            }

            float fade = fadeOut ? (float)(n - i) / n : 1f;
            float radians = angle * Mathf.Deg2Rad;
            _points[i] = new Vector3(strength.x * MathF.Cos(radians) * fade, strength.y * MathF.Sin(radians) * fade, 0f);
        }

        _points[n - 1] = Vector3.zero;
    }

    public int SegmentCount => _points.Length;

    /// <summary>The point segment i heads for.</summary>
    public Vector3 Point(int segment) => _points[segment];

    /// <summary>The offset at raw progress t in [0, 1]; exactly zero at both ends.</summary>
    public Vector3 Offset(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return Vector3.zero;
        }

        int n = _points.Length;
        float scaled = t * n;
        int segment = Math.Min((int)scaled, n - 1);
        Vector3 from = segment == 0 ? Vector3.zero : _points[segment - 1];
        return Vector3.LerpUnclamped(from, _points[segment], scaled - segment);
    }
}
