using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

// Items on the ground and corpses. The map port's drop at the hero's feet and the dying monsters call
// these; the ground loot fills them.
public partial class ChangJingManager
{
    /// <summary>A dying monster's random loot by its level and rarity, put on the ground at the position.</summary>
    public virtual void DiaoLuoWuPin(int monsterLevel, Vector3 position, ShengWuXiYouDu rarity)
    {
    }

    /// <summary>A pooled corpse at the position (a monster that went back to its pool).</summary>
    public virtual void GetShiTi(Vector3 position)
    {
    }

    /// <summary>Puts one item on the ground at the position; <paramref name="byPlayer"/> for what the player drops.</summary>
    public virtual void DiuQiItem(ItemClass item, Vector3 position, bool byPlayer)
    {
    }
}
