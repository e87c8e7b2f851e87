using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

// Items on the ground. The map port's drop at the hero's feet calls this; the ground loot fills it.
public partial class ChangJingManager
{
    /// <summary>Puts one item on the ground at the position; <paramref name="byPlayer"/> for what the player drops.</summary>
    public virtual void DiuQiItem(ItemClass item, Vector3 position, bool byPlayer)
    {
    }
}
