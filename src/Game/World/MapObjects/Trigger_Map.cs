using Cindervale.Engine;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The contact relay of a map trigger: once armed with a tag and a target, a collider of that tag that
/// enters its area activates the target. Its area is off until it is armed.
/// </summary>
public class Trigger_Map : Behaviour
{
    /// <summary>The tag of the colliders that set it off.</summary>
    public string armedTag = "";

    /// <summary>What it activates.</summary>
    public JiHuoObject? armedTarget;

    /// <summary>The relay's area (a box over the trigger's drawn area).</summary>
    public Collider2D? relayCollider;

    /// <summary>Arms the relay: its area comes on, and a collider tagged <paramref name="tag"/> that enters activates <paramref name="target"/>.</summary>
    public void Arm(string tag, JiHuoObject target)
    {
        armedTag = tag;
        armedTarget = target;
        if (relayCollider is { IsAlive: true } area)
        {
            area.Enabled = true;
        }
    }

    protected override void Awake()
    {
        relayCollider ??= GetComponent<Collider2D>();
        if (relayCollider is { IsAlive: true } area)
        {
            area.Enabled = false;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (armedTarget is not null && armedTag.Length > 0 && other.CompareTag(armedTag))
        {
            armedTarget.JiHuo(true);
        }
    }
}
