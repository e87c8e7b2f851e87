using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A cover over a hidden area of a map, hidden while the hero stands inside the area; its
/// <see cref="index"/> is its place among the map manager's covers, which the area's trigger names.
/// </summary>
public class YinCangCover : Behaviour
{
    /// <summary>The cover's place among the map's covers, 0 to n − 1.</summary>
    public int index;
}
