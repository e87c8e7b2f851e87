using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// Where a map object came from: its object id in the map file (what references name), its kind and
/// family, and its shape in world units, so behaviours can size their areas to what the designer drew.
/// </summary>
public sealed class MapObjectInfo : Component
{
    /// <summary>The object id in the map file.</summary>
    public int TiledId { get; internal set; }

    public string Kind { get; internal set; } = "";

    /// <summary>The family parent it was put under.</summary>
    public string Family { get; internal set; } = "";

    public TiledShape Shape { get; internal set; }

    /// <summary>Width and height in world units (0 for points), before the object's turn.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>A polygon's corners relative to the object, before its turn.</summary>
    public Vector2[] Polygon { get; internal set; } = [];

    /// <summary>The explicit save index, when the object has one.</summary>
    public int? SaveIndex { get; internal set; }
}
