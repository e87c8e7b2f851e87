using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Map walls as a grid of solid square cells. <see cref="Origin"/> is the world position of the bottom-left
/// corner of cell (0, 0); the grid ignores its object's transform. Resizing opens every cell that is new.
/// </summary>
public sealed class GridCollider2D : Collider2D
{
    internal readonly CellGrid _cells = new(default, 10f, 0, 0);

    /// <summary>World position of the bottom-left corner of cell (0, 0).</summary>
    public Vector2 Origin
    {
        get => _cells.Origin;
        set => _cells.Origin = value;
    }

    /// <summary>The side of a cell in world units (10 in the shipped maps).</summary>
    public float CellSize
    {
        get => _cells.CellSize;
        set
        {
            if (!(value > 0f))
            {
                World.LogError($"Cell size {value} refused on {Describe()}: it must be positive");
                return;
            }
            _cells.CellSize = value;
        }
    }

    public int Width
    {
        get => _cells.Width;
        set => _cells.Resize(value, _cells.Height);
    }

    public int Height
    {
        get => _cells.Height;
        set => _cells.Resize(_cells.Width, value);
    }

    /// <summary>False for open cells and for every cell outside the grid.</summary>
    public bool IsSolid(int x, int y) => _cells.IsSolid(x, y);

    public void SetSolid(int x, int y, bool solid)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            World.LogError($"SetSolid({x}, {y}) is outside the {Width} x {Height} grid of {Describe()}");
            return;
        }
        _cells.SetSolid(x, y, solid);
    }

    internal override ShapeProxy ComputeShape() => ShapeProxy.Grid(_cells);
}
