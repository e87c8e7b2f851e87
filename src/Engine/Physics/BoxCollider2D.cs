using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>A rectangle, scaled by |LossyScale| and turned by the world z angle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.one;

    internal override ShapeProxy ComputeShape()
    {
        var scale = Transform.LossyScale;
        return ShapeProxy.Box(WorldCenter(), Size.x * 0.5f * MathF.Abs(scale.x), Size.y * 0.5f * MathF.Abs(scale.y), Transform.EulerAngles.z);
    }
}
