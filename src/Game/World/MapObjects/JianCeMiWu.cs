using Cindervale.Engine;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.GameWorld;

/// <summary>The hero's fog revealer: an area around the hero that activates every fog piece (a trigger tagged "MiWu") it touches.</summary>
public class JianCeMiWu : Behaviour
{
    /// <summary>How far around the hero the fog lifts.</summary>
    public const float Radius = 160f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.IsTrigger && other.CompareTag(MapKinds.MiWuTag))
        {
            JiHuoObject.Activate(other.GameObject, true);
        }
    }
}
