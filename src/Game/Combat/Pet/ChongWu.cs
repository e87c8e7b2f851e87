using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hero's pet: a plain scene component (not a fighting creature) that follows the hero and walks to
/// loot in reach so that it is picked up. The hero shows its object only while a pet item with durability
/// above 0 is worn, and tells it about every change of its numbers (<see cref="SetChongWu"/>) and every
/// placement (<see cref="InitZuoBiao"/>).
/// </summary>
public partial class ChongWu : Behaviour
{
    /// <summary>Takes the hero's worn pet item: with one the pet refreshes from it, without one it goes away.</summary>
    public virtual void SetChongWu()
    {
    }

    /// <summary>Places the pet near the hero (after every placement of the hero).</summary>
    public virtual void InitZuoBiao()
    {
    }
}
