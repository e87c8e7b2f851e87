using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>The polygon of a radial fill: the part of a rectangle inside a wedge swept from its centre.</summary>
internal static class RadialFill
{
    /// <summary>
    /// Writes a fan (the centre, the start edge point, the corners inside the wedge, the end edge point) and
    /// returns the number of points. Origins: 0 = bottom, 1 = right, 2 = top, 3 = left.
    /// </summary>
    public static int Build(Rect rect, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        var centre = rect.Center;
        float hw = rect.width / 2f, hh = rect.height / 2f;
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * amount;
        float dir = clockwise ? -1f : 1f;
        int n = 0;
        points[n++] = centre;
        points[n++] = EdgePoint(centre, hw, hh, start);

        // Corners at 45° from the axes of a square; their real angles depend on the aspect.
        Span<float> cornerAngles = stackalloc float[4];
        Span<float> offsets = stackalloc float[4];
        float a = MathF.Atan2(hh, hw) * Mathf.Rad2Deg;
        cornerAngles[0] = a;
        cornerAngles[1] = 180f - a;
        cornerAngles[2] = 180f + a;
        cornerAngles[3] = 360f - a;
        for (int i = 0; i < 4; i++)
        {
            float rel = (cornerAngles[i] - start) * dir;
            rel = ((rel % 360f) + 360f) % 360f;
            offsets[i] = rel;
        }

        // Corners strictly inside the sweep, in sweep order.
        for (int k = 0; k < 4; k++)
        {
            int best = -1;
            for (int i = 0; i < 4; i++)
            {
                if (offsets[i] > 0f && offsets[i] < sweep && (best < 0 || offsets[i] < offsets[best]))
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                break;
            }

            float angle = cornerAngles[best] * Mathf.Deg2Rad;
            points[n++] = new Vector2(centre.x + MathF.Sign(MathF.Cos(angle)) * hw, centre.y + MathF.Sign(MathF.Sin(angle)) * hh);
            offsets[best] = -1f;
        }

        points[n++] = EdgePoint(centre, hw, hh, start + dir * sweep);
        return n;
    }

    private static Vector2 EdgePoint(Vector2 centre, float hw, float hh, float degrees)
    {
        float rad = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float tx = MathF.Abs(cos) > 1e-6f ? hw / MathF.Abs(cos) : float.PositiveInfinity;
        float ty = MathF.Abs(sin) > 1e-6f ? hh / MathF.Abs(sin) : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        return new Vector2(centre.x + cos * t, centre.y + sin * t);
    }
}
