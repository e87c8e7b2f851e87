using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>A circle; its world radius is <see cref="Radius"/> × max(|LossyScale.x|, |LossyScale.y|).</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>The radius in local units; a change takes effect at the next physics step.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The radius in world units, after the transform's scale.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.y));
        }
    }

    internal override ShapeProxy ComputeShape() => ShapeProxy.Circle(WorldCenter(), WorldRadius);

    internal override string? DumpState => $"radius {Radius.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}{(IsTrigger ? ", trigger" : "")}";
}
