using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Light as data for the host: a global light multiplies the world layer by colour × intensity; a point
/// light adds a radial gradient, full inside the inner radius and fading to nothing at the outer one.
/// </summary>
public sealed class Light2D : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.white;

    public float Intensity { get; set; } = 1f;

    /// <summary>World units of full brightness around the light.</summary>
    public float InnerRadius { get; set; }

    /// <summary>World units where the light has faded out.</summary>
    public float OuterRadius { get; set; } = 100f;

    internal RenderLight ToRenderLight()
    {
        var p = Transform.Position;
        return new RenderLight(Id, Kind, new Vector2(p.x, p.y), Color, Intensity, InnerRadius, OuterRadius);
    }

    internal override void OnEngineEnabled() => RenderingSystem.Of(World).Lights.Add(this);

    internal override void OnEngineDisabling() => RenderingSystem.Of(World).Lights.Remove(this);
}
