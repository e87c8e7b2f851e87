namespace Cindervale.Game.GameWorld;

/// <summary>
/// An external tileset of a map: one image cut into equal tiles, numbered from <see cref="FirstGid"/> in
/// the map. Paths are resource paths from the content root.
/// </summary>
public sealed class TiledTileset
{
    /// <summary>The map's number of the tileset's first tile.</summary>
    public uint FirstGid { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The tileset file ("maps/tilesets/Ground.tsj").</summary>
    public string Source { get; init; } = "";

    /// <summary>The image file ("maps/tilesets/Ground.png").</summary>
    public string Image { get; init; } = "";

    public int ImageWidth { get; init; }

    public int ImageHeight { get; init; }

    public int TileWidth { get; init; }

    public int TileHeight { get; init; }

    public int TileCount { get; init; }

    public int Columns { get; init; }

    public int Margin { get; init; }

    public int Spacing { get; init; }

    /// <summary>The top-left pixel of a tile in the image (rows counted from the image's top).</summary>
    public (int X, int Y) TileOrigin(int localId) =>
        (Margin + localId % Math.Max(1, Columns) * (TileWidth + Spacing), Margin + localId / Math.Max(1, Columns) * (TileHeight + Spacing));
}
