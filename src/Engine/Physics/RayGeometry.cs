/*
 * Cast picks a routine by shape kind: a quadratic for circles, a slab test in the box's own frame
 * for boxes, and a cell-to-cell walk for grids. Grid also calls Box to find where a ray from
 * outside enters the grid's bounds. Rays that begin inside a shape end in StartedInside, which
 * lets the caller's flag decide between hit and miss. The normal may be filled in even on a miss,
 * so read the outputs only when the result is true.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Ray casts against single world shapes. The direction is a unit vector and distances are world units.
/// A ray that starts inside a shape hits it at distance 0 (normal against the ray) when <c>startInside</c> is
/// set, and ignores that shape otherwise; for a grid only the starting cell is ignored.
/// </summary>
internal static class RayGeometry
{
    /// <summary>
    /// Local direction components smaller than this count as parallel to a slab, which avoids
    /// dividing by almost zero.
    /// </summary>
    private const float Parallel = 1e-12f;

    public static bool Cast(in ShapeProxy shape, Vector2 origin, Vector2 dir, float maxDistance, bool startInside,
        out float distance, out Vector2 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Circle:
                return Circle(origin, dir, maxDistance, shape.Center, shape.Radius, startInside, out distance, out normal);
            case ShapeKind.Box:
                return Box(origin, dir, maxDistance, shape, startInside, out distance, out normal);
            default:
                return Grid(origin, dir, maxDistance, shape.Cells!, startInside, out distance, out normal);
        }
    }

    /// <summary>
    /// Solves |m + t·dir| = radius, where m runs from the centre to the origin. The unit direction
    /// makes the leading coefficient 1, so the near root is -b - sqrt(b² - c). From (-5, 0) along
    /// (1, 0) at radius 2 around zero: c = 21, b = -5, disc = 4, t = 3, normal (-1, 0).
    /// </summary>
    public static bool Circle(Vector2 origin, Vector2 dir, float maxDistance, Vector2 center, float radius, bool startInside,
        out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = default;
        float mx = origin.x - center.x;
        float my = origin.y - center.y;
        float c = mx * mx + my * my - radius * radius;
        // Strictly inside only. An origin exactly on the edge goes on: heading outward it misses,
        // heading inward it hits at distance 0.
        if (c < 0f)
        {
            return StartedInside(dir, startInside, out normal);
        }

        float b = mx * dir.x + my * dir.y;
        if (b > 0f)
        {
            return false; // outside and heading away
        }

        float disc = b * b - c;
        if (disc < 0f)
        {
            return false;
        }

        // Max removes a slightly negative root caused by rounding when the origin is on the edge.
        float t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t > maxDistance)
        {
            return false;
        }

        distance = t;
        var surface = new Vector2(origin.x + dir.x * t - center.x, origin.y + dir.y * t - center.y);
        // The surface offset has the radius as its length, so the division yields a unit normal; a
        // circle of radius 0 has no such offset.
        normal = radius > 0f ? surface / radius : -dir;
        return true;
    }

    public static bool Box(Vector2 origin, Vector2 dir, float maxDistance, in ShapeProxy box, bool startInside,
        out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = default;
        if (box.HalfX <= 0f || box.HalfY <= 0f)
        {
            return false;
        }

        Vector2 o = box.ToLocal(origin);
        // The direction is turned into the box's frame but not shifted. Rotation keeps its length
        // at 1, so distances found there are world distances.
        var d = new Vector2(box.Cos * dir.x + box.Sin * dir.y, -box.Sin * dir.x + box.Cos * dir.y);
        if (MathF.Abs(o.x) < box.HalfX && MathF.Abs(o.y) < box.HalfY)
        {
            return StartedInside(dir, startInside, out normal);
        }

        float tMin = float.NegativeInfinity;
        float tMax = float.PositiveInfinity;
        var localNormal = Vector2.zero;
        if (!Slab(o.x, d.x, box.HalfX, new Vector2(1f, 0f), ref tMin, ref tMax, ref localNormal)
            || !Slab(o.y, d.y, box.HalfY, new Vector2(0f, 1f), ref tMin, ref tMax, ref localNormal))
        {
            return false;
        }

        // An origin on a face can give a negative entry, hence the clamp. A box behind the ray has
        // tMax at or below 0 and is rejected. With half sizes of 1, local origin (-4, 0) and
        // direction (1, 0), the x slab gives 3 to 5, so the ray enters at 3 with normal (-1, 0).
        float enter = MathF.Max(tMin, 0f);
        if (tMax <= enter || enter > maxDistance)
        {
            return false;
        }

        distance = enter;
        normal = box.ToWorldDirection(localNormal);
        return true;
    }

    /// <summary>
    /// Narrows [tMin, tMax] to the part of the ray between two opposite faces, and returns false
    /// once nothing is left. The normal follows whichever slab raises tMin last, since that is the
    /// face where the ray enters the box. A parallel ray leaves the interval alone and passes only
    /// when strictly between the faces.
    /// </summary>
    private static bool Slab(float o, float d, float half, Vector2 axis, ref float tMin, ref float tMax, ref Vector2 normal)
    {
        if (MathF.Abs(d) < Parallel)
        {
            return MathF.Abs(o) < half;
        }

        float t1 = (-half - o) / d;
        float t2 = (half - o) / d;
        Vector2 faceNormal = d > 0f ? -axis : axis;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > tMin)
        {
            tMin = t1;
            normal = faceNormal;
        }
        if (t2 < tMax)
        {
            tMax = t2;
        }

        return tMin < tMax;
    }

    /// <summary>Walks the grid cell by cell from the ray's entry point to the first solid cell.</summary>
    public static bool Grid(Vector2 origin, Vector2 dir, float maxDistance, CellGrid cells, bool startInside,
        out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = default;
        if (!cells.IsUsable)
        {
            return false;
        }

        float t0;
        Vector2 p;
        // The bounds are half-open, so an origin on the maximum edge is treated as outside and
        // enters through Box.
        bool inBounds = origin.x >= cells.Origin.x && origin.x < cells.MaxX && origin.y >= cells.Origin.y && origin.y < cells.MaxY;
        Vector2 entryNormal = -dir;
        if (inBounds)
        {
            t0 = 0f;
            p = origin;
        }
        else
        {
            // Box reads only the centre, half sizes and rotation, so the min and max fields can
            // stay unset.
            var bounds = new ShapeProxy
            {
                Kind = ShapeKind.Box,
                Center = new Vector2((cells.Origin.x + cells.MaxX) * 0.5f, (cells.Origin.y + cells.MaxY) * 0.5f),
                HalfX = (cells.MaxX - cells.Origin.x) * 0.5f,
                HalfY = (cells.MaxY - cells.Origin.y) * 0.5f,
                Cos = 1f,
            };
            if (!Box(origin, dir, maxDistance, bounds, false, out t0, out entryNormal))
            {
                return false;
            }

            p = new Vector2(origin.x + dir.x * t0, origin.y + dir.y * t0);
        }

        float inv = 1f / cells.CellSize;
        int x = CellGrid.ClampedCell((p.x - cells.Origin.x) * inv, cells.Width);
        int y = CellGrid.ClampedCell((p.y - cells.Origin.y) * inv, cells.Height);
        // A solid first cell is an immediate hit for a ray entering from outside. For one starting
        // in the grid it counts only with startInside; otherwise the walk leaves that cell and
        // looks for the next solid one.
        if (cells.IsSolid(x, y))
        {
            if (inBounds)
            {
                if (startInside)
                {
                    return StartedInside(dir, true, out normal);
                }
            }
            else
            {
                distance = t0;
                normal = entryNormal;
                return true;
            }
        }

        int stepX = dir.x > 0f ? 1 : dir.x < 0f ? -1 : 0;
        int stepY = dir.y > 0f ? 1 : dir.y < 0f ? -1 : 0;
        // nextX and nextY are ray distances to the next cell border on each axis, and the deltas
        // are the distances between borders. With cell size 1, grid origin 0, start (0.25, 0.5)
        // and direction (0.6, 0.8), nextX is 1.25 and nextY is 0.625, so y steps first. An axis
        // without movement gets infinity and is not chosen while the other is finite.
        float nextX = stepX > 0 ? t0 + (cells.CellMinX(x + 1) - p.x) / dir.x
            : stepX < 0 ? t0 + (cells.CellMinX(x) - p.x) / dir.x : float.PositiveInfinity;
        float nextY = stepY > 0 ? t0 + (cells.CellMinY(y + 1) - p.y) / dir.y
            : stepY < 0 ? t0 + (cells.CellMinY(y) - p.y) / dir.y : float.PositiveInfinity;
        float deltaX = stepX != 0 ? cells.CellSize / MathF.Abs(dir.x) : float.PositiveInfinity;
        float deltaY = stepY != 0 ? cells.CellSize / MathF.Abs(dir.y) : float.PositiveInfinity;

        // A straight ray never turns back on an axis, so it crosses at most about Width + Height
        // borders; the count ends the loop whatever the float values are.
        int guard = cells.Width + cells.Height + 2;
        while (guard-- > 0)
        {
            float t;
            // On a tie, at an exact corner, y steps first, so the cell above or below is tested
            // before the diagonal one.
            if (nextX < nextY)
            {
                x += stepX;
                t = nextX;
                nextX += deltaX;
                normal = new Vector2(-stepX, 0f);
            }
            else
            {
                y += stepY;
                t = nextY;
                nextY += deltaY;
                normal = new Vector2(0f, -stepY);
            }
            // The unsigned casts turn negative indices into huge ones, so one comparison covers
            // both ends. This must precede IsSolid, and a ray that has left the grid cannot
            // re-enter it.
            if (t > maxDistance || (uint)x >= (uint)cells.Width || (uint)y >= (uint)cells.Height)
            {
                return false;
            }

            if (cells.IsSolid(x, y))
            {
                distance = MathF.Max(t, 0f);
                return true;
            }
        }
        return false;
    }

    private static bool StartedInside(Vector2 dir, bool startInside, out Vector2 normal)
    {
        normal = -dir;
        return startInside;
    }
}
