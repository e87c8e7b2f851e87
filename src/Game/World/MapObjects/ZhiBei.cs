using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>Vegetation of a map, which turns see-through while the hero or the companion stands inside it.</summary>
public class ZhiBei : Behaviour
{
    public SpriteRenderer? zhiBeiSprite;

    /// <summary>The bodies inside it.</summary>
    public List<Collider2D> zhiBeiInside = [];
}
