using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Foundation;

/// <summary>The 2D ray test of skill effects' lines of sight, in the current world.</summary>
public static class JianCeSheXian
{
    /// <summary>The first collider of the layers in the mask along the ray over the distance, or no hit.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        Engine.World world = Engine.World.Current ?? throw new InvalidOperationException("A ray test needs a current world.");
        return world.Physics2D.Raycast(origin, direction, distance, layerMask);
    }
}
