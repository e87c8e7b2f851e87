/*
 * Test discards pairs whose bounds are apart, then picks an exact routine from the two shape
 * kinds. Grids have no routine of their own: ShapeGrid turns each solid cell under the other shape
 * into a box and reuses the circle and box tests. ContainsPoint is a separate entry for single
 * points. The circle and box comparisons are strict, which is what makes mere contact count as no
 * overlap.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Whether two world shapes share interior points. Touching is not overlapping: two circles overlap when
/// d &lt; r1 + r2. Supported pairs: circle–circle, circle–box, box–box, circle–grid and box–grid.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(in ShapeProxy a, in ShapeProxy b)
    {
        if (!a.BoundsOverlap(b))
        {
            return false;
        }

        // Mirrored pairs swap their arguments to share one routine. The grid–grid arm must stay
        // above the wildcard arms, or ShapeGrid would receive a grid as its moving shape.
        return (a.Kind, b.Kind) switch
        {
            (ShapeKind.Circle, ShapeKind.Circle) => CircleCircle(a.Center, a.Radius, b.Center, b.Radius),
            (ShapeKind.Circle, ShapeKind.Box) => CircleBox(a.Center, a.Radius, b),
            (ShapeKind.Box, ShapeKind.Circle) => CircleBox(b.Center, b.Radius, a),
            (ShapeKind.Box, ShapeKind.Box) => BoxBox(a, b),
            (ShapeKind.Grid, ShapeKind.Grid) => false,
            (ShapeKind.Grid, _) => ShapeGrid(b, a.Cells!),
            (_, ShapeKind.Grid) => ShapeGrid(a, b.Cells!),
            _ => false,
        };
    }

    public static bool CircleCircle(Vector2 c1, float r1, Vector2 c2, float r2)
    {
        float dx = c2.x - c1.x;
        float dy = c2.y - c1.y;
        float r = r1 + r2;
        // Comparing squares avoids a square root. Radii 2 and 3 with centres 5 apart give 25 < 25,
        // so they only touch.
        return dx * dx + dy * dy < r * r;
    }

    public static bool CircleBox(Vector2 center, float radius, in ShapeProxy box)
    {
        if (box.HalfX <= 0f || box.HalfY <= 0f)
        {
            return false;
        }

        // The offset is in the box's frame, but rotation preserves length, so it compares directly
        // with the radius. With half sizes of 1 and a local centre of (4, 5) the offset is (3, 4),
        // so a radius of 5 only touches.
        Vector2 away = box.OffsetFromBox(center, out _);
        if (away.x == 0f && away.y == 0f)
        {
            return radius > 0f; // the centre lies in the box or on its edge
        }

        return away.SqrMagnitude < radius * radius;
    }

    /// <summary>Separating axes of both boxes; overlap needs a strict overlap on all four.</summary>
    public static bool BoxBox(in ShapeProxy a, in ShapeProxy b)
    {
        if (a.HalfX <= 0f || a.HalfY <= 0f || b.HalfX <= 0f || b.HalfY <= 0f)
        {
            return false;
        }

        float dx = b.Center.x - a.Center.x;
        float dy = b.Center.y - a.Center.y;
        // The axes are the edge directions of a, then of b. One axis with a gap proves the boxes
        // apart, so the chain stops at the first failure.
        return OverlapOnAxis(a.Cos, a.Sin, a, b, dx, dy)
            && OverlapOnAxis(-a.Sin, a.Cos, a, b, dx, dy)
            && OverlapOnAxis(b.Cos, b.Sin, a, b, dx, dy)
            && OverlapOnAxis(-b.Sin, b.Cos, a, b, dx, dy);
    }

    private static bool OverlapOnAxis(float ux, float uy, in ShapeProxy a, in ShapeProxy b, float dx, float dy)
    {
        // ra and rb are half the length of each box's shadow on the axis. A box with half sizes of
        // 1 turned 45° against the axis gives 0.707 + 0.707 = 1.414.
        float ra = a.HalfX * MathF.Abs(ux * a.Cos + uy * a.Sin) + a.HalfY * MathF.Abs(-ux * a.Sin + uy * a.Cos);
        float rb = b.HalfX * MathF.Abs(ux * b.Cos + uy * b.Sin) + b.HalfY * MathF.Abs(-ux * b.Sin + uy * b.Cos);
        return MathF.Abs(ux * dx + uy * dy) < ra + rb;
    }

    /// <summary>A circle or a box against every solid cell under its bounds.</summary>
    public static bool ShapeGrid(in ShapeProxy shape, CellGrid cells)
    {
        // AnySolid settles empty regions before any cell is turned into a box.
        if (!cells.CellRange(shape.MinX, shape.MinY, shape.MaxX, shape.MaxY, out int x0, out int y0, out int x1, out int y1)
            || !cells.AnySolid(x0, y0, x1, y1))
        {
            return false;
        }

        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (!cells.IsSolid(x, y))
                {
                    continue;
                }

                // The range comes from the shape's bounds, whose corners a circle or turned box
                // may not reach, so each solid cell still needs an exact test.
                var cell = ShapeProxy.Cell(cells, x, y);
                bool hit = shape.Kind == ShapeKind.Circle
                    ? CircleBox(shape.Center, shape.Radius, cell)
                    : BoxBox(shape, cell);
                if (hit)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether a world point lies strictly inside a shape.</summary>
    public static bool ContainsPoint(in ShapeProxy shape, Vector2 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Circle:
                return (point - shape.Center).SqrMagnitude < shape.Radius * shape.Radius;
            case ShapeKind.Box:
                Vector2 local = shape.ToLocal(point);
                return MathF.Abs(local.x) < shape.HalfX && MathF.Abs(local.y) < shape.HalfY;
            default:
                CellGrid cells = shape.Cells!;
                // Checked before the cell lookup, because clamping would pull an outside point
                // into a border cell. A point on the minimum edge belongs to the first cell, while
                // one on the maximum edge is outside, matching the bounds rule in
                // RayGeometry.Grid.
                if (!cells.IsUsable || point.x < cells.Origin.x || point.y < cells.Origin.y || point.x >= cells.MaxX || point.y >= cells.MaxY)
                {
                    return false;
                }

                int cx = CellGrid.ClampedCell((point.x - cells.Origin.x) / cells.CellSize, cells.Width);
                int cy = CellGrid.ClampedCell((point.y - cells.Origin.y) / cells.CellSize, cells.Height);
                return cells.IsSolid(cx, cy);
        }
    }
}
