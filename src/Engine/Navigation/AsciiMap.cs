using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Navigation;

/// <summary>
/// A small map drawn in text for tests: <c>#</c> is a wall cell, <c>.</c> is floor, and any other letter is a
/// named marker standing on floor. Row 0 is the top row. One fixture feeds physics and path-finding alike.
/// </summary>
public sealed class AsciiMap
{
    /// <summary>The layer and tag of the walls a map builds.</summary>
    public const string WallName = "ZuDang";

    private readonly bool[] _walls;
    private readonly Dictionary<char, (int X, int Y)> _markers;

    private AsciiMap(int width, int height, float cellSize, Vector2 origin, bool[] walls, Dictionary<char, (int X, int Y)> markers)
    {
        Width = width;
        Height = height;
        CellSize = cellSize;
        Origin = origin;
        _walls = walls;
        _markers = markers;
    }

    public int Width { get; }
    public int Height { get; }
    public float CellSize { get; }

    /// <summary>The world position of the bottom-left corner of the bottom row.</summary>
    public Vector2 Origin { get; }

    /// <summary>Reads the rows; throws <see cref="ArgumentException"/> on ragged rows, unknown characters or a repeated marker.</summary>
    public static AsciiMap Parse(string[] rows, float cellSize = 10f, Vector2 origin = default)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Length == 0 || rows[0].Length == 0)
        {
            throw new ArgumentException("A map needs at least one cell.", nameof(rows));
        }

        if (!(cellSize > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be positive.");
        }

        int width = rows[0].Length;
        int height = rows.Length;
        var walls = new bool[width * height];
        var markers = new Dictionary<char, (int X, int Y)>();
        for (int row = 0; row < height; row++)
        {
            string line = rows[row] ?? throw new ArgumentException($"Row {row} is missing.", nameof(rows));
            if (line.Length != width)
            {
                throw new ArgumentException($"Row {row} has {line.Length} cells; the first row has {width}.", nameof(rows));
            }

            int y = height - 1 - row;
            for (int x = 0; x < width; x++)
            {
                char c = line[x];
                if (c == '#')
                {
                    walls[y * width + x] = true;
                }
                else if (char.IsLetter(c))
                {
                    if (!markers.TryAdd(c, (x, y)))
                    {
                        throw new ArgumentException($"Marker '{c}' appears more than once.", nameof(rows));
                    }
                }
                else if (c != '.')
                {
                    throw new ArgumentException($"Unknown map character '{c}' in row {row}, column {x}.", nameof(rows));
                }
            }
        }
        return new AsciiMap(width, height, cellSize, origin, walls, markers);
    }

    /// <summary>True for a wall cell; cells outside the map are not walls.</summary>
    public bool IsWall(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height && _walls[y * Width + x];

    /// <summary>The cell of a marker letter.</summary>
    public (int X, int Y) MarkerCell(char marker) =>
        _markers.TryGetValue(marker, out var cell) ? cell : throw new KeyNotFoundException($"The map has no marker '{marker}'.");

    /// <summary>The world centre of a marker's cell.</summary>
    public Vector2 Marker(char marker)
    {
        var (x, y) = MarkerCell(marker);
        return CellCenter(x, y);
    }

    public Vector2 CellCenter(int x, int y) => new(Origin.x + (x + 0.5f) * CellSize, Origin.y + (y + 0.5f) * CellSize);

    /// <summary>
    /// Creates the "Walls" object (layer and tag "ZuDang") with a <see cref="GridCollider2D"/> of this map, and
    /// sets the world's path grid to match it.
    /// </summary>
    public GameObject Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var walls = world.CreateGameObject("Walls", active: false);
        walls.Layer = LayerMask.NameToLayer(WallName);
        walls.Tag = WallName;
        var grid = walls.AddComponent<GridCollider2D>();
        grid.Origin = Origin;
        grid.CellSize = CellSize;
        grid.Width = Width;
        grid.Height = Height;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (_walls[y * Width + x])
                {
                    grid.SetSolid(x, y, true);
                }
            }
        }
        walls.SetActive(true);
        world.Navigation.Grid = NavGrid.FromCollider(grid);
        return walls;
    }
}
