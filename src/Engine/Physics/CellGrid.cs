/*
 * Stores which cells of a grid are solid, together with a count of solid cells per block that lets
 * area queries skip empty blocks. SetSolid adjusts the count as it changes a cell, while
 * construction and Resize recount everything. A caller turns a world-space box into cell indices
 * with CellRange and can pass that range to AnySolid, which does no bounds checks of its own.
 */
using System.Runtime.CompilerServices;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>The solid cells of a grid collider: axis-aligned squares, cell (0, 0) at the bottom-left origin.</summary>
internal sealed class CellGrid
{
    // Solid cells are counted per block of 8 × 8, so a shape far from any wall is cleared at a glance.
    private const int BlockShift = 3;

    /// <summary>
    /// Row by row from the bottom: cell (x, y) sits at y * Width + x.
    /// </summary>
    private bool[] _solid;
    /// <summary>
    /// Must match _solid at all times; a count wrongly at zero would make AnySolid miss walls.
    /// </summary>
    private int[] _blockSolids = [];
    private int _blocksWide;

    public CellGrid(Vector2 origin, float cellSize, int width, int height)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Height = height;
        _solid = new bool[Math.Max(0, width) * Math.Max(0, height)];
        CountBlocks();
    }

    public Vector2 Origin;
    public float CellSize;
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Resizes the grid, keeping the cells both sizes share; new cells are open.</summary>
    public void Resize(int width, int height)
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        var solid = new bool[width * height];
        for (int y = 0; y < Math.Min(height, Height); y++)
        {
            for (int x = 0; x < Math.Min(width, Width); x++)
            {
                // The two arrays have different row lengths, so each side needs its own width in
                // the index.
                solid[y * width + x] = _solid[y * Width + x];
            }
        }
        Width = width;
        Height = height;
        _solid = solid;
        CountBlocks();
    }

    /// <summary>
    /// Casting to uint turns a negative index into a huge one, so one comparison covers both ends.
    /// Cells outside the grid count as open.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsSolid(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height && _solid[y * Width + x];

    public void SetSolid(int x, int y, bool solid)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {y}) lies outside the {Width} x {Height} grid.");
        }

        ref bool cell = ref _solid[y * Width + x];
        // Setting a cell to the value it already has must not touch the block count, or the cell
        // would be counted twice.
        if (cell == solid)
        {
            return;
        }

        cell = solid;
        _blockSolids[(y >> BlockShift) * _blocksWide + (x >> BlockShift)] += solid ? 1 : -1;
    }

    /// <summary>Whether any cell in the inclusive range (already clamped to the grid) is solid.</summary>
    public bool AnySolid(int x0, int y0, int x1, int y1)
    {
        int bx0 = x0 >> BlockShift, bx1 = x1 >> BlockShift;
        int by0 = y0 >> BlockShift, by1 = y1 >> BlockShift;
        for (int by = by0; by <= by1; by++)
        {
            for (int bx = bx0; bx <= bx1; bx++)
            {
                if (_blockSolids[by * _blocksWide + bx] == 0)
                {
                    continue;
                }

                // Cuts the block down to the requested range. For x from 5 to 20, the blocks
                // contribute 5–7, 8–15 and 16–20.
                int cx0 = Math.Max(x0, bx << BlockShift), cx1 = Math.Min(x1, ((bx + 1) << BlockShift) - 1);
                int cy0 = Math.Max(y0, by << BlockShift), cy1 = Math.Min(y1, ((by + 1) << BlockShift) - 1);
                for (int y = cy0; y <= cy1; y++)
                {
                    int row = y * Width;
                    for (int x = cx0; x <= cx1; x++)
                    {
                        if (_solid[row + x])
                        {
                            return true;
                        }
                    }
                }
            }
        }
        return false;
    }

    private void CountBlocks()
    {
        // Rounds up so a partial block at the edge gets a counter: a width of 20 gives (20 + 7) >>
        // 3 = 3 blocks.
        _blocksWide = (Width + (1 << BlockShift) - 1) >> BlockShift;
        int blocksHigh = (Height + (1 << BlockShift) - 1) >> BlockShift;
        _blockSolids = new int[_blocksWide * blocksHigh];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (_solid[y * Width + x])
                {
                    _blockSolids[(y >> BlockShift) * _blocksWide + (x >> BlockShift)]++;
                }
            }
        }
    }

    public float MaxX => Origin.x + Width * CellSize;
    public float MaxY => Origin.y + Height * CellSize;

    public bool IsUsable => Width > 0 && Height > 0 && CellSize > 0f;

    /// <summary>The cell range (clamped to the grid) that an axis-aligned box touches; false when it misses the grid.</summary>
    public bool CellRange(float minX, float minY, float maxX, float maxY, out int x0, out int y0, out int x1, out int y1)
    {
        // On a miss the range is left empty, with the end before the start, so a loop over it runs
        // zero times.
        x0 = y0 = 0;
        x1 = y1 = -1;
        // A box that only shares an edge with the grid's outline counts as a miss.
        if (!IsUsable || maxX <= Origin.x || maxY <= Origin.y || minX >= MaxX || minY >= MaxY)
        {
            return false;
        }

        float inv = 1f / CellSize;
        // With the origin at 0, cells of size 2 and a width of 10, a box from 3 to 6.5 covers
        // cells 1 to 3.
        x0 = ClampedCell((minX - Origin.x) * inv, Width);
        y0 = ClampedCell((minY - Origin.y) * inv, Height);
        x1 = ClampedCell((maxX - Origin.x) * inv, Width);
        y1 = ClampedCell((maxY - Origin.y) * inv, Height);
        return x0 <= x1 && y0 <= y1;
    }

    /// <summary>The cell holding a coordinate given in cells, clamped into [0, count − 1] before any cast can overflow.</summary>
    public static int ClampedCell(float cells, int count)
    {
        float f = MathF.Floor(cells);
        // Written as a negation so that NaN, which fails every ordered comparison, also lands on
        // cell 0.
        if (!(f > 0f))
        {
            return 0;
        }

        return f >= count - 1 ? count - 1 : (int)f;
    }

    public float CellMinX(int x) => Origin.x + x * CellSize;
    public float CellMinY(int y) => Origin.y + y * CellSize;
}
