using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hero component on the hero object of the first scene. Only what the game flow calls is declared
/// here: its placement and its initialisation; the fighter itself belongs to the creatures.
/// </summary>
public class Player : Behaviour
{
    /// <summary>Initialises the hero from the hero model when a character enters its first map.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Puts the hero at a position in the map (the arrival point on a map entry).</summary>
    public virtual void SetWeiZhi(Vector3 position) => Transform.Position = position;

    /// <summary>Revives the hero in place: full life and mana, initialised again.</summary>
    public virtual void FuHuo()
    {
    }
}
