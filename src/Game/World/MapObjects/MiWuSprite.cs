using Cindervale.Engine;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.GameWorld;

/// <summary>A piece of fog over a map, revealed once for good when a fog revealer touches it.</summary>
public class MiWuSprite : Behaviour
{
    public BoxCollider2D? fogCollider;

    public Rigidbody2D? fogBody;

    public bool fogRevealed;
}
