using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A layered character figure (the hero's, the companion's, or a figure on a podium or a screen). Declared
/// with what the map objects call; the layered drawing belongs to the characters' appearance.
/// </summary>
public class PlayerXingXiang : Behaviour
{
    /// <summary>Redraws the figure from a looks record; the four flags show or hide helmet, body armour, gloves and boots.</summary>
    public virtual void SetXingXiang(XingXiangClass? looks, bool head, bool body, bool hands, bool feet)
    {
    }
}
