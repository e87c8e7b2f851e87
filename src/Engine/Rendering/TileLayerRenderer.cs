using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Draws a grid of tiles as one entry of the world pass, emitting only the cells that reach into the
/// camera's view, so a large map costs about as much per frame as the screen holds. Cell (0, 0) has its
/// bottom-left corner at the transform's world position and y grows upwards; the transform's rotation and
/// scale are not applied. A tile is a sprite drawn at its own size with its bottom-left corner on its
/// cell's, so tiles taller or wider than a cell reach up and to the right. Rows are drawn from the top
/// down, so a lower row covers what a taller tile above it pushes into it.
/// </summary>
public sealed class TileLayerRenderer : Behaviour, IWorldDrawable
{
    private readonly List<Tile> _tiles = [];
    private SortingLayerSlot _layer = new();
    private int[] _cells = [];
    private TileFlip[] _flips = [];
    private Vector2 _reach;

    /// <summary>Cells across.</summary>
    public int Width { get; private set; }

    /// <summary>Cells up.</summary>
    public int Height { get; private set; }

    /// <summary>The size of a cell in world units.</summary>
    public Vector2 CellSize { get; private set; } = new(32f, 32f);

    /// <summary>The number of tiles added with <see cref="AddTile"/>.</summary>
    public int TileCount => _tiles.Count;

    /// <summary>The tint of every tile, straight alpha; white by default.</summary>
    public Color Color { get; set; } = Color.white;

    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingOrder { get; set; }

    Behaviour IWorldDrawable.Component => this;

    int IWorldDrawable.SortingLayerIndex => _layer.Index;

    internal override string? DumpState => $"tiles {Width} x {Height}, {_tiles.Count} kinds";

    /// <summary>Empties the grid and gives it a new size; the tiles added stay.</summary>
    public void Resize(int width, int height, Vector2 cellSize)
    {
        if (width < 0 || height < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A tile grid cannot have a negative size.");
        }

        if (!(cellSize.x > 0f) || !(cellSize.y > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), "A cell must have a positive size.");
        }

        Width = width;
        Height = height;
        CellSize = cellSize;
        _cells = new int[width * height];
        Array.Fill(_cells, -1);
        _flips = new TileFlip[width * height];
        UpdateReach();
    }

    /// <summary>Adds a tile drawn with <paramref name="sprite"/> at <paramref name="size"/> world units; returns its number.</summary>
    public int AddTile(Sprite sprite, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!(size.x > 0f) || !(size.y > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(size), "A tile must have a positive size.");
        }

        _tiles.Add(new Tile(sprite, size));
        UpdateReach();
        return _tiles.Count - 1;
    }

    /// <summary>Puts tile number <paramref name="tile"/> (from <see cref="AddTile"/>, or −1 for none) in a cell.</summary>
    public void SetCell(int x, int y, int tile, TileFlip flip = TileFlip.None)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {y}) lies outside the {Width} x {Height} grid.");
        }

        if (tile < -1 || tile >= _tiles.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(tile), $"There is no tile {tile}.");
        }

        _cells[y * Width + x] = tile;
        _flips[y * Width + x] = tile < 0 ? TileFlip.None : flip;
    }

    /// <summary>The tile number in a cell, −1 for an empty cell or one outside the grid.</summary>
    public int GetTile(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? _cells[y * Width + x] : -1;

    public TileFlip GetFlip(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? _flips[y * Width + x] : TileFlip.None;

    /// <summary>
    /// The map of the unit square onto a tile of <paramref name="size"/> with its bottom-left corner at
    /// <paramref name="corner"/>, turned as <paramref name="flip"/> says (a diagonal flip swaps the drawn width and height).
    /// </summary>
    public static Affine2D TileTransform(Vector2 corner, Vector2 size, TileFlip flip)
    {
        // The picture's own unit square, turned: start from the identity and apply the flips in their order.
        float a = 1f, b = 0f, c = 0f, d = 1f, tx = 0f, ty = 0f;
        float w = size.x, h = size.y;
        if ((flip & TileFlip.Diagonal) != 0)
        {
            // (u, v) -> (1 - v, 1 - u): the picture's axes swap, as do the footprint's sides.
            (a, b, c, d, tx, ty) = (0f, -1f, -1f, 0f, 1f, 1f);
            (w, h) = (h, w);
        }

        if ((flip & TileFlip.Horizontal) != 0)
        {
            (a, c, tx) = (-a, -c, 1f - tx);
        }

        if ((flip & TileFlip.Vertical) != 0)
        {
            (b, d, ty) = (-b, -d, 1f - ty);
        }

        return new Affine2D(w * a, h * b, w * c, h * d, corner.x + w * tx, corner.y + h * ty);
    }

    bool IWorldDrawable.IsVisible(in Rect view) => _tiles.Count > 0 && VisibleCells(view, out _, out _, out _, out _);

    void IWorldDrawable.Draw(DrawList list, in Rect view)
    {
        if (!VisibleCells(view, out int x0, out int y0, out int x1, out int y1))
        {
            return;
        }

        var origin = Transform.Position;
        for (int y = y1; y >= y0; y--)
        {
            int row = y * Width;
            float bottom = origin.y + y * CellSize.y;
            bool belowView = bottom + CellSize.y < view.y;
            for (int x = x0; x <= x1; x++)
            {
                int tile = _cells[row + x];
                if (tile < 0)
                {
                    continue;
                }

                var t = _tiles[tile];
                var flip = _flips[row + x];
                var corner = new Vector2(origin.x + x * CellSize.x, bottom);
                // Cells left of or below the view draw only when their tile reaches into it.
                if (belowView || corner.x + CellSize.x < view.x)
                {
                    var size = (flip & TileFlip.Diagonal) != 0 ? new Vector2(t.Size.y, t.Size.x) : t.Size;
                    if (corner.x + size.x < view.x || corner.y + size.y < view.y)
                    {
                        continue;
                    }
                }

                list.AddQuad(t.Sprite, TileTransform(corner, t.Size, flip), Color, Id);
            }
        }
    }

    internal override void OnEngineEnabled() => RenderingSystem.Of(World).AddWorldDrawable(this);

    internal override void OnEngineDisabling() => RenderingSystem.Of(World).RemoveWorldDrawable(this);

    /// <summary>The range of cells whose tiles can reach into the view; false when none can.</summary>
    private bool VisibleCells(in Rect view, out int x0, out int y0, out int x1, out int y1)
    {
        var origin = Transform.Position;
        x0 = Math.Max(0, FloorCell((view.x - origin.x - _reach.x) / CellSize.x));
        y0 = Math.Max(0, FloorCell((view.y - origin.y - _reach.y) / CellSize.y));
        x1 = Math.Min(Width - 1, FloorCell((view.x + view.width - origin.x) / CellSize.x));
        y1 = Math.Min(Height - 1, FloorCell((view.y + view.height - origin.y) / CellSize.y));
        return x0 <= x1 && y0 <= y1;
    }

    private static int FloorCell(float f)
    {
        if (float.IsNaN(f))
        {
            return 0;
        }

        return (int)Math.Clamp(MathF.Floor(f), int.MinValue / 2, int.MaxValue / 2);
    }

    /// <summary>How far past its own cell the largest tile reaches (turned tiles swap their sides).</summary>
    private void UpdateReach()
    {
        float reach = 0f;
        foreach (var t in _tiles)
        {
            reach = MathF.Max(reach, MathF.Max(t.Size.x, t.Size.y));
        }

        _reach = new Vector2(MathF.Max(0f, reach - CellSize.x), MathF.Max(0f, reach - CellSize.y));
    }

    private readonly record struct Tile(Sprite Sprite, Vector2 Size);
}
