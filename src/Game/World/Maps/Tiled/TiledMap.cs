namespace Cindervale.Game.GameWorld;

/// <summary>
/// A map file read into the subset the game supports: an orthogonal, finite grid of tiles with tile
/// layers, object layers (group layers flattened into them), external tilesets and custom properties.
/// </summary>
public sealed class TiledMap
{
    private readonly Dictionary<int, TiledObject> _byId = [];

    /// <summary>The map id: the file name without its extension.</summary>
    public string Id { get; init; } = "";

    /// <summary>The file, from the content root ("maps/Map0.tmj").</summary>
    public string File { get; init; } = "";

    /// <summary>Tiles across and down.</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    public int TileWidth { get; init; }

    public int TileHeight { get; init; }

    /// <summary>The map's height in pixels, which is also its height in world units.</summary>
    public int PixelHeight => Height * TileHeight;

    public int PixelWidth => Width * TileWidth;

    public IReadOnlyList<TiledProperty> Properties { get; init; } = [];

    /// <summary>By first tile number, ascending.</summary>
    public IReadOnlyList<TiledTileset> Tilesets { get; init; } = [];

    /// <summary>Tile and object layers in drawing order, back to front.</summary>
    public IReadOnlyList<TiledLayer> Layers { get; init; } = [];

    /// <summary>Every object in file order.</summary>
    public IEnumerable<TiledObject> Objects => Layers.SelectMany(l => l.Objects);

    public TiledProperty? Property(string name) => Properties.FirstOrDefault(p => p.Name == name);

    public TiledObject? FindObject(int id) => _byId.GetValueOrDefault(id);

    /// <summary>The tileset a tile number (flip bits masked off) belongs to, and the tile's number in it.</summary>
    public (TiledTileset Tileset, int LocalId)? FindTile(uint gid)
    {
        uint id = TileGid.Id(gid);
        if (id == 0)
        {
            return null;
        }

        for (int i = Tilesets.Count - 1; i >= 0; i--)
        {
            var tileset = Tilesets[i];
            if (tileset.FirstGid <= id)
            {
                return id - tileset.FirstGid < (uint)tileset.TileCount ? (tileset, (int)(id - tileset.FirstGid)) : null;
            }
        }

        return null;
    }

    internal void Index(TiledObject o) => _byId.TryAdd(o.Id, o);
}
