using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>A collider's shape in world space, taken once per step or per query.</summary>
internal struct ShapeProxy
{
    public ShapeKind Kind;
    public Vector2 Center;
    /// <summary>Circle radius.</summary>
    public float Radius;
    /// <summary>Box half size along its own axes.</summary>
    public float HalfX, HalfY;
    /// <summary>Box rotation (cosine and sine of the world z angle).</summary>
    public float Cos, Sin;
    public float MinX, MinY, MaxX, MaxY;
    /// <summary>The cells of a grid shape.</summary>
    public CellGrid? Cells;

    public static ShapeProxy Circle(Vector2 center, float radius)
    {
        float r = MathF.Max(0f, radius);
        return new ShapeProxy
        {
            Kind = ShapeKind.Circle,
            Center = center,
            Radius = r,
            MinX = center.x - r,
            MinY = center.y - r,
            MaxX = center.x + r,
            MaxY = center.y + r,
        };
    }

    public static ShapeProxy Box(Vector2 center, float halfX, float halfY, float angleDegrees)
    {
        halfX = MathF.Abs(halfX);
        halfY = MathF.Abs(halfY);
        float cos = 1f, sin = 0f;
        float a = angleDegrees % 360f;
        if (a != 0f)
        {
            float rad = a * Mathf.Deg2Rad;
            cos = MathF.Cos(rad);
            sin = MathF.Sin(rad);
        }
        float ex = MathF.Abs(cos) * halfX + MathF.Abs(sin) * halfY;
        float ey = MathF.Abs(sin) * halfX + MathF.Abs(cos) * halfY;
        return new ShapeProxy
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfX = halfX,
            HalfY = halfY,
            Cos = cos,
            Sin = sin,
            MinX = center.x - ex,
            MinY = center.y - ey,
            MaxX = center.x + ex,
            MaxY = center.y + ey,
        };
    }

    public static ShapeProxy Grid(CellGrid cells) => new()
    {
        Kind = ShapeKind.Grid,
        Cells = cells,
        MinX = cells.Origin.x,
        MinY = cells.Origin.y,
        MaxX = cells.MaxX,
        MaxY = cells.MaxY,
        Center = new Vector2((cells.Origin.x + cells.MaxX) * 0.5f, (cells.Origin.y + cells.MaxY) * 0.5f),
    };

    /// <summary>An axis-aligned grid cell as a box.</summary>
    public static ShapeProxy Cell(CellGrid cells, int x, int y)
    {
        float half = cells.CellSize * 0.5f;
        var center = new Vector2(cells.CellMinX(x) + half, cells.CellMinY(y) + half);
        return new ShapeProxy
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfX = half,
            HalfY = half,
            Cos = 1f,
            Sin = 0f,
            MinX = center.x - half,
            MinY = center.y - half,
            MaxX = center.x + half,
            MaxY = center.y + half,
        };
    }

    public readonly bool BoundsOverlap(in ShapeProxy other) =>
        MinX < other.MaxX && other.MinX < MaxX && MinY < other.MaxY && other.MinY < MaxY;

    /// <summary>A world point expressed in the box's own frame, relative to its centre.</summary>
    public readonly Vector2 ToLocal(Vector2 world)
    {
        float dx = world.x - Center.x;
        float dy = world.y - Center.y;
        return new Vector2(Cos * dx + Sin * dy, -Sin * dx + Cos * dy);
    }

    /// <summary>
    /// For a box: a world point in the box's frame, and its offset from the nearest point of the box
    /// (zero when the point lies in the box or on its edge).
    /// </summary>
    public readonly Vector2 OffsetFromBox(Vector2 world, out Vector2 local)
    {
        local = ToLocal(world);
        return new Vector2(local.x - Math.Clamp(local.x, -HalfX, HalfX), local.y - Math.Clamp(local.y, -HalfY, HalfY));
    }

    /// <summary>A direction in the box's own frame turned back into world space.</summary>
    public readonly Vector2 ToWorldDirection(Vector2 local) =>
        new(Cos * local.x - Sin * local.y, Sin * local.x + Cos * local.y);
}
