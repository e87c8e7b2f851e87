using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Minimum translations that move a circle out of a static solid: the depth of the overlap and the unit
/// direction to push the circle along.
/// </summary>
internal static class Penetration
{
    public static bool CircleCircle(Vector2 center, float radius, Vector2 other, float otherRadius, out float depth, out Vector2 normal)
    {
        depth = 0f;
        normal = default;
        float dx = center.x - other.x;
        float dy = center.y - other.y;
        float r = radius + otherRadius;
        float d2 = dx * dx + dy * dy;
        if (d2 >= r * r)
        {
            return false;
        }

        float d = MathF.Sqrt(d2);
        depth = r - d;
        // Exactly concentric: push straight up, the same way every run.
        normal = d > 1e-6f ? new Vector2(dx / d, dy / d) : new Vector2(0f, 1f);
        return true;
    }

    /// <summary>
    /// A circle against a box. When the centre is inside, the circle leaves through the nearest face among those
    /// <paramref name="openFaces"/> allows (bits: 1 +x, 2 −x, 4 +y, 8 −y), so it never gets pushed into a neighbouring wall cell.
    /// </summary>
    public static bool CircleBox(Vector2 center, float radius, in ShapeProxy box, int openFaces, out float depth, out Vector2 normal)
    {
        depth = 0f;
        normal = default;
        if (box.HalfX <= 0f || box.HalfY <= 0f)
        {
            return false;
        }

        Vector2 away = box.OffsetFromBox(center, out Vector2 local);
        if (away.x != 0f || away.y != 0f)
        {
            float d2 = away.SqrMagnitude;
            if (d2 >= radius * radius)
            {
                return false;
            }

            float d = MathF.Sqrt(d2);
            depth = radius - d;
            normal = box.ToWorldDirection(away / d);
            return true;
        }
        if (radius <= 0f && (MathF.Abs(local.x) >= box.HalfX || MathF.Abs(local.y) >= box.HalfY))
        {
            return false;
        }

        if ((openFaces & 15) == 0)
        {
            openFaces = 15;
        }

        float best = float.PositiveInfinity;
        var bestNormal = new Vector2(0f, 1f);
        Consider(openFaces, 1, box.HalfX - local.x, new Vector2(1f, 0f), ref best, ref bestNormal);
        Consider(openFaces, 2, local.x + box.HalfX, new Vector2(-1f, 0f), ref best, ref bestNormal);
        Consider(openFaces, 4, box.HalfY - local.y, new Vector2(0f, 1f), ref best, ref bestNormal);
        Consider(openFaces, 8, local.y + box.HalfY, new Vector2(0f, -1f), ref best, ref bestNormal);
        depth = radius + best;
        normal = box.ToWorldDirection(bestNormal);
        return true;
    }

    private static void Consider(int openFaces, int bit, float distance, Vector2 faceNormal, ref float best, ref Vector2 bestNormal)
    {
        if ((openFaces & bit) != 0 && distance < best)
        {
            best = distance;
            bestNormal = faceNormal;
        }
    }

    /// <summary>The deepest overlap of a circle with the solid cells of a grid; ties keep the lower cell index (y · width + x).</summary>
    public static bool CircleGrid(Vector2 center, float radius, CellGrid cells, out float depth, out Vector2 normal, out int cellIndex)
    {
        depth = 0f;
        normal = default;
        cellIndex = -1;
        if (!cells.CellRange(center.x - radius, center.y - radius, center.x + radius, center.y + radius,
                out int x0, out int y0, out int x1, out int y1)
            || !cells.AnySolid(x0, y0, x1, y1))
        {
            return false;
        }

        bool found = false;
        float size = cells.CellSize;
        for (int y = y0; y <= y1; y++)
        {
            float minY = cells.CellMinY(y);
            for (int x = x0; x <= x1; x++)
            {
                if (!cells.IsSolid(x, y))
                {
                    continue;
                }

                float minX = cells.CellMinX(x);
                if (CircleCell(center, radius, cells, x, y, minX, minY, size, out float d, out Vector2 n) && d > depth)
                {
                    depth = d;
                    normal = n;
                    cellIndex = y * cells.Width + x;
                    found = true;
                }
            }
        }
        return found;
    }

    /// <summary>
    /// A circle against one solid cell. A centre inside the cell leaves through the nearest face whose neighbour
    /// is open, so it is never pushed deeper into the wall.
    /// </summary>
    private static bool CircleCell(Vector2 center, float radius, CellGrid cells, int x, int y, float minX, float minY, float size,
        out float depth, out Vector2 normal)
    {
        float maxX = minX + size, maxY = minY + size;
        float dx = center.x - Math.Clamp(center.x, minX, maxX);
        float dy = center.y - Math.Clamp(center.y, minY, maxY);
        if (dx != 0f || dy != 0f)
        {
            float d2 = dx * dx + dy * dy;
            if (d2 >= radius * radius)
            {
                depth = 0f;
                normal = default;
                return false;
            }
            float d = MathF.Sqrt(d2);
            depth = radius - d;
            normal = new Vector2(dx / d, dy / d);
            return true;
        }
        int open = (cells.IsSolid(x + 1, y) ? 0 : 1) | (cells.IsSolid(x - 1, y) ? 0 : 2)
            | (cells.IsSolid(x, y + 1) ? 0 : 4) | (cells.IsSolid(x, y - 1) ? 0 : 8);
        var cell = ShapeProxy.Cell(cells, x, y);
        return CircleBox(center, radius, cell, open, out depth, out normal);
    }
}
