/*
 * Holds four float channels with arithmetic, interpolation and conversion to and from hex text.
 * The constructor, the operators and LerpUnclamped do not clamp, so channels may leave [0, 1];
 * ToHtml clamps them on the way out. Parsing divides each byte by 255 and ToHtml multiplies and
 * rounds back, so a parsed colour writes out as the same digits, always with alpha.
 */
using System.Globalization;

namespace Cindervale.Engine.Mathematics;

/// <summary>An RGBA colour of floats, nominally in [0, 1]. Equality is exact.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>This colour with another alpha.</summary>
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Interpolates each channel with t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Alpha is interpolated like the other channels. A t outside [0, 1] extrapolates: from 0.2 to
    /// 0.6 with t = 1.5 gives 0.8.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    /// <summary>Parses "#rrggbb" (alpha 1) or "#rrggbbaa", hex digits in either case.</summary>
    public static bool TryParseHtml(string? html, out Color color)
    {
        // A failed parse leaves the colour with all channels 0, alpha included.
        color = default;
        if (html is null || html.Length is not (7 or 9) || html[0] != '#')
        {
            return false;
        }

        // AllowHexSpecifier accepts digits only, with no sign, spaces or 0x prefix. At most eight
        // digits get here, which just fit in a uint.
        if (!uint.TryParse(html.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        if (html.Length == 7)
        {
            // Moves the six digits up and fills in full alpha, so both forms share one layout:
            // 336699 becomes 336699FF.
            value = (value << 8) | 0xFF;
        }

        // Red sits in the top byte and alpha in the lowest; a red byte of 0x33 is 51, and 51 / 255
        // gives 0.2.
        color = new Color(
            ((value >> 24) & 0xFF) / 255f,
            ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f);
        return true;
    }

    /// <summary>"#rrggbbaa" in lower case; channels are clamped and rounded to the nearest of 256 steps.</summary>
    public readonly string ToHtml() =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(r):x2}{ToByte(g):x2}{ToByte(b):x2}{ToByte(a):x2}");

    /// <summary>
    /// Halves round to even: 0.5 gives 127.5, which becomes 128 and prints as 80.
    /// </summary>
    private static int ToByte(float channel) => Mathf.RoundToInt(Mathf.Clamp01(channel) * 255f);

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Alpha is scaled too: opaque white times 0.5 is half transparent. Use WithAlpha to restore
    /// it.
    /// </summary>
    public static Color operator *(Color x, float d) => new(x.r * d, x.g * d, x.b * d, x.a * d);
    public static Color operator *(float d, Color x) => x * d;
    public static Color operator /(Color x, float d) => new(x.r / d, x.g / d, x.b / d, x.a / d);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// float.Equals treats NaN as equal to NaN, which == on floats does not, so a colour with a NaN
    /// channel still equals itself.
    /// </summary>
    public readonly bool Equals(Color other) =>
        r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "RGBA({0}, {1}, {2}, {3})", r, g, b, a);
}
