using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A marker placed in a map: a point where monsters, the boss or gathering nodes appear, or an arrival
/// point of the hero. Markers register their own transform with the map manager on their first frame.
/// </summary>
public class ChuaXinDian : Behaviour
{
    /// <summary>What this marker marks.</summary>
    public ShuaXinDianLeiXing leiXing;

    /// <summary>The arrival point's id (arrival points only).</summary>
    public int ID;
}
