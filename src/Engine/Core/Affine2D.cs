using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine;

/// <summary>
/// A 2D affine map: x' = A·x + C·y + Tx, y' = B·x + D·y + Ty. Transforms compose these; z is carried
/// beside them as a plain sum.
/// </summary>
public readonly struct Affine2D
{
    public readonly float A, B, C, D, Tx, Ty;

    public Affine2D(float a, float b, float c, float d, float tx, float ty)
    {
        A = a;
        B = b;
        C = c;
        D = d;
        Tx = tx;
        Ty = ty;
    }

    public static Affine2D Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>Translation × z-rotation × scale, where the drawn scale carries the yaw and pitch mirrors.</summary>
    public static Affine2D FromLocal(Vector3 position, Vector3 euler, Vector3 scale)
    {
        SinCosDegrees(euler.z, out float sin, out float cos);
        SinCosDegrees(euler.y, out _, out float cosYaw);
        SinCosDegrees(euler.x, out _, out float cosPitch);
        float sx = scale.x * cosYaw;
        float sy = scale.y * cosPitch;
        return new Affine2D(cos * sx, sin * sx, -sin * sy, cos * sy, position.x, position.y);
    }

    public float Determinant => A * D - B * C;

    public bool IsInvertible => Determinant != 0f && float.IsFinite(1f / Determinant);

    public static Affine2D operator *(Affine2D p, Affine2D l) => new(
        p.A * l.A + p.C * l.B,
        p.B * l.A + p.D * l.B,
        p.A * l.C + p.C * l.D,
        p.B * l.C + p.D * l.D,
        p.A * l.Tx + p.C * l.Ty + p.Tx,
        p.B * l.Tx + p.D * l.Ty + p.Ty);

    public void Apply(float x, float y, out float rx, out float ry)
    {
        rx = A * x + C * y + Tx;
        ry = B * x + D * y + Ty;
    }

    /// <summary>The inverse map applied to a point; only valid when <see cref="IsInvertible"/>.</summary>
    public void ApplyInverse(float x, float y, out float rx, out float ry)
    {
        float det = Determinant;
        float dx = x - Tx, dy = y - Ty;
        rx = (D * dx - C * dy) / det;
        ry = (-B * dx + A * dy) / det;
    }

    /// <summary>Sine and cosine of an angle in degrees, exact at multiples of 90 so a half turn mirrors exactly.</summary>
    public static void SinCosDegrees(float degrees, out float sin, out float cos)
    {
        double r = degrees % 360.0;
        if (r < 0)
        {
            r += 360.0;
        }

        switch (r)
        {
            case 0.0: sin = 0f; cos = 1f; return;
            case 90.0: sin = 1f; cos = 0f; return;
            case 180.0: sin = 0f; cos = -1f; return;
            case 270.0: sin = -1f; cos = 0f; return;
        }

        double rad = r * (Math.PI / 180.0);
        sin = (float)Math.Sin(rad);
        cos = (float)Math.Cos(rad);
    }

    /// <summary>An angle wrapped into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f)
        {
            r += 360f;
        }

        return r >= 360f ? 0f : r;
    }
}
