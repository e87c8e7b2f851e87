using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>What a ray hit; converts to false when it hit nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>The collider hit, or null for no hit.</summary>
    public Collider2D? Collider { get; }

    /// <summary>Where the ray met the collider's surface (the origin for a ray that starts inside).</summary>
    public Vector2 Point { get; }

    /// <summary>The surface normal at the hit point; against the ray for a ray that starts inside.</summary>
    public Vector2 Normal { get; }

    /// <summary>World distance from the origin to the hit point.</summary>
    public float Distance { get; }

    /// <summary>Distance as a fraction of the distance asked for (0 for an unlimited ray).</summary>
    public float Fraction { get; }

    /// <summary>The transform of the collider hit, or null.</summary>
    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
