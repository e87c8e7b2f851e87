namespace Cindervale.Game.GameWorld;

/// <summary>
/// A tile layer or an object layer of a map, with what its group layers add: offsets summed, visibility
/// combined, and the family it belongs to (its own name or the nearest enclosing group's that names one).
/// </summary>
public sealed class TiledLayer
{
    public TiledLayerKind Kind { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The names of the enclosing groups and the layer, joined by "/".</summary>
    public string Path { get; init; } = "";

    /// <summary>False when the layer or a group around it is hidden.</summary>
    public bool Visible { get; init; } = true;

    /// <summary>The summed offsets of the layer and its groups, in map pixels (y down).</summary>
    public double OffsetX { get; init; }

    public double OffsetY { get; init; }

    /// <summary>True when the layer or a group around it sets parallax or a tint, which the game ignores.</summary>
    public bool HasParallaxOrTint { get; init; }

    /// <summary>The family layer name it belongs to (see <see cref="MapFamilies"/>), or null.</summary>
    public string? Family { get; init; }

    public IReadOnlyList<TiledProperty> Properties { get; init; } = [];

    /// <summary>Cells across and down (tile layers).</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>The tile numbers with their flip bits, row by row from the top-left (tile layers).</summary>
    public uint[] Data { get; init; } = [];

    /// <summary>The objects, in file order (object layers).</summary>
    public List<TiledObject> Objects { get; } = [];

    /// <summary>True for a tile layer with the bool property "solid" set: its tiles are obstacles.</summary>
    public bool IsSolid => Kind == TiledLayerKind.Tiles && Properties.Any(p => p.Name == MapFamilies.SolidProperty && p.Type == TiledPropertyType.Bool && p.Bool);

    public TiledProperty? Property(string name) => Properties.FirstOrDefault(p => p.Name == name);

    public override string ToString() => $"layer \"{Path}\"";
}
