using EngineColor = Cindervale.Engine.Mathematics.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cindervale.Desktop.Drawing;

/// <summary>The engine's straight-alpha colours as the premultiplied vertex colours the host draws with.</summary>
internal static class Colors
{
    public static XnaColor Premultiplied(in EngineColor c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    /// <summary>An additive light's colour: colour times intensity, no alpha.</summary>
    public static XnaColor Additive(in EngineColor c, float intensity)
    {
        float k = Math.Max(intensity, 0f);
        return new XnaColor(Math.Clamp(c.r * k, 0f, 1f), Math.Clamp(c.g * k, 0f, 1f), Math.Clamp(c.b * k, 0f, 1f), 0f);
    }

    public static XnaColor Opaque(in EngineColor c) =>
        new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), 1f);
}
