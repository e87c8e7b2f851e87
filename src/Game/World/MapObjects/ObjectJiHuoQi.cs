using Cindervale.Engine;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The hero's activation range: a wide circle trigger that wakes what it reaches. Every collider tagged
/// "ZhiBei" (vegetation) or "GuaiWu" (a monster's body) that enters has its object's activator switched on
/// (<c>JiHuo(true)</c>), and off again when it leaves, so monsters far from the hero sleep. The range sits on a
/// layer of its own that meets only the default layer of bodies and map objects.
/// </summary>
public class ObjectJiHuoQi : Behaviour
{
    /// <summary>The tags of what the range wakes.</summary>
    public const string ZhiBeiTag = "ZhiBei", GuaiWuTag = "GuaiWu";

    /// <summary>The physics layer of the range.</summary>
    public const int JiHuoQiLayer = 16;

    public const string JiHuoQiLayerName = "JiHuoQi";

    /// <summary>The range's radius in world units: past the corners of the widest view of the camera.</summary>
    public const float Radius = 600f;

    /// <summary>Names the range's layer and keeps it from every layer but the default one.</summary>
    public static void Register(Engine.World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        LayerMask.Define(JiHuoQiLayer, JiHuoQiLayerName);
        for (int layer = 1; layer < LayerMask.LayerCount; layer++)
        {
            world.Physics2D.IgnoreLayerCollision(JiHuoQiLayer, layer);
        }
    }

    /// <summary>Gives the hero's object its activation range: a child "JiHuoQi" with the circle trigger.</summary>
    public static ObjectJiHuoQi Attach(GameObject hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        var go = hero.World.CreateGameObject("JiHuoQi", hero.Transform);
        go.Layer = JiHuoQiLayer;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = Radius;
        return go.AddComponent<ObjectJiHuoQi>();
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Switch(other, true);

    protected override void OnTriggerExit2D(Collider2D other) => Switch(other, false);

    private static void Switch(Collider2D other, bool on)
    {
        if (!other.CompareTag(ZhiBeiTag) && !other.CompareTag(GuaiWuTag))
        {
            return;
        }

        other.GameObject.GetComponent<JiHuoObject>()?.JiHuo(on);
    }
}
