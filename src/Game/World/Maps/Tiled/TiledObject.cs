namespace Cindervale.Game.GameWorld;

/// <summary>
/// An object of a map as the file holds it, in map pixels with y growing downwards and the layer offsets
/// already added. <see cref="MapCoordinates"/> turns it into world positions.
/// </summary>
public sealed class TiledObject
{
    /// <summary>The object id, unique in its map and never reused.</summary>
    public int Id { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The kind: the object's "type", or its "class" when the type is empty.</summary>
    public string Kind { get; init; } = "";

    /// <summary>The raw "type" and "class" fields, for the check that they agree.</summary>
    public string TypeField { get; init; } = "";

    public string ClassField { get; init; } = "";

    public TiledShape Shape { get; init; }

    public double X { get; init; }

    public double Y { get; init; }

    public double Width { get; init; }

    public double Height { get; init; }

    /// <summary>Degrees clockwise about the object's origin.</summary>
    public double Rotation { get; init; }

    /// <summary>A tile object's tile number with its flip bits.</summary>
    public uint Gid { get; init; }

    /// <summary>A polygon's corners relative to the object's origin, in map pixels (y down).</summary>
    public IReadOnlyList<(double X, double Y)> Polygon { get; init; } = [];

    public IReadOnlyList<TiledProperty> Properties { get; init; } = [];

    public TiledLayer Layer { get; init; } = null!;

    public TiledProperty? Property(string name) => Properties.FirstOrDefault(p => p.Name == name);

    /// <summary>How messages name the object.</summary>
    public string Describe() => Name.Length > 0 ? $"object {Id} \"{Name}\"" : $"object {Id}";

    public override string ToString() => Describe();
}
