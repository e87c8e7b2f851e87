using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// Loot lying on the ground (a pooled object under a trigger collider tagged "Item"); the hero picks it up
/// by touching it, the pet by its range trigger.
/// </summary>
public class DiaoLuoItem : Behaviour
{
    /// <summary>Thrown away by the player, or still flying from a throw: the pet's range does not report it entering.</summary>
    public bool isDiuDiao;
}
