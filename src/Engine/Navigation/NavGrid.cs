using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Navigation;

/// <summary>
/// The walkable grid seekers plan over: square cells of <see cref="CellSize"/> world units, with cell (0, 0)
/// at <see cref="Origin"/> (the world bottom-left corner) and y growing upwards.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _walkable;

    // Search scratch, reused by every path on this grid (one thread per world).
    private PathSearch? _search;

    public NavGrid(int width, int height, float cellSize = 10f, Vector2 origin = default)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one cell in each direction.");
        }

        if (!(cellSize > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be positive.");
        }

        Width = width;
        Height = height;
        CellSize = cellSize;
        Origin = origin;
        _walkable = new bool[width * height];
        Array.Fill(_walkable, true);
    }

    /// <summary>The world position of the bottom-left corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Builds a grid whose walkable cells are the grid collider's open cells.</summary>
    public static NavGrid FromCollider(GridCollider2D walls)
    {
        ArgumentNullException.ThrowIfNull(walls);
        var grid = new NavGrid(walls.Width, walls.Height, walls.CellSize, walls.Origin);
        for (int y = 0; y < walls.Height; y++)
        {
            for (int x = 0; x < walls.Width; x++)
            {
                grid._walkable[y * walls.Width + x] = !walls.IsSolid(x, y);
            }
        }
        return grid;
    }

    /// <summary>False for blocked cells and for every cell outside the grid.</summary>
    public bool IsWalkable(int x, int y) => InBounds(x, y) && _walkable[y * Width + x];

    public void SetWalkable(int x, int y, bool walkable)
    {
        if (!InBounds(x, y))
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {y}) lies outside the {Width} x {Height} grid.");
        }

        _walkable[y * Width + x] = walkable;
    }

    public bool InBounds(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The cell that holds a world point; points on a shared edge belong to the cell above or to the right.</summary>
    public (int X, int Y) WorldToCell(Vector2 position) =>
        (FloorToCell((position.x - Origin.x) / CellSize), FloorToCell((position.y - Origin.y) / CellSize));

    /// <summary>The world position of a cell's centre.</summary>
    public Vector2 CellCenter(int x, int y) =>
        new(Origin.x + (x + 0.5f) * CellSize, Origin.y + (y + 0.5f) * CellSize);

    internal PathSearch Search => _search ??= new PathSearch(this);

    private static int FloorToCell(float f)
    {
        // Far-away points clamp instead of overflowing, so they simply land outside the grid.
        float floor = MathF.Floor(f);
        if (floor >= int.MaxValue / 2)
        {
            return int.MaxValue / 2;
        }

        if (floor <= int.MinValue / 2 || float.IsNaN(floor))
        {
            return int.MinValue / 2;
        }

        return (int)floor;
    }
}
