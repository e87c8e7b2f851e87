using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A piece of fog over a map: it starts with its picture off and its area on (tagged "MiWu", carried by its
/// body), and the first activation (a fog revealer touching it) turns the area off, the picture on, and
/// removes the body and the area for good. Later activations do nothing.
/// </summary>
public class MiWuSprite : MapObjectBehaviour, JiHuoObject
{
    public Collider2D? fogCollider;

    public Rigidbody2D? fogBody;

    public bool fogRevealed;

    /// <summary>The fog's picture.</summary>
    public SpriteRenderer? fogRenderer;

    /// <summary>True reveals the piece, once; false does nothing.</summary>
    public void JiHuo(bool on)
    {
        if (!on || fogRevealed)
        {
            return;
        }

        fogRevealed = true;
        if (fogCollider is { IsAlive: true } area)
        {
            area.Enabled = false;
            Destroy(area);
        }

        if (fogRenderer is { IsAlive: true } picture)
        {
            picture.Enabled = true;
        }

        if (fogBody is { IsAlive: true } body)
        {
            Destroy(body);
        }
    }

    protected override void Awake()
    {
        fogRenderer ??= GetComponent<SpriteRenderer>();
        fogCollider ??= GetComponent<Collider2D>();
        fogBody ??= GetComponent<Rigidbody2D>();
        if (fogRenderer is { IsAlive: true } picture)
        {
            picture.Enabled = false;
        }
    }
}
