using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>The area of a hidden place: while the hero's body is inside, the cover <see cref="yinCangID"/> is hidden.</summary>
public class YinCangTrigger : Behaviour
{
    /// <summary>The cover's index among the map's covers.</summary>
    public int yinCangID;
}
