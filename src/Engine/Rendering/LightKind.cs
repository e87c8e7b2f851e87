namespace Cindervale.Engine.Rendering;

/// <summary>A light that tints the whole world layer, or a radial one around a point.</summary>
public enum LightKind
{
    Global,
    Point,
}
