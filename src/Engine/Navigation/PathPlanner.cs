using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Navigation;

/// <summary>Turns a request into a <see cref="Path"/>: snaps blocked ends, runs the search, lays out and smooths the waypoints.</summary>
internal static class PathPlanner
{
    /// <summary>How far (in cells, each way) a blocked start or end looks for a walkable cell.</summary>
    public const int SnapRadius = 3;

    public static Path Plan(NavGrid? grid, Vector3 start, Vector3 end, bool smooth)
    {
        if (grid is null)
        {
            var free = new Path();
            free.VectorPath.Add(start);
            free.VectorPath.Add(end);
            return free;
        }

        if (!TrySnap(grid, start, out var startCell, out bool startSnapped))
        {
            return Path.Failed("start blocked");
        }

        if (!TrySnap(grid, end, out var endCell, out bool endSnapped))
        {
            return Path.Failed("end blocked");
        }

        Vector3 last = endSnapped ? (Vector3)grid.CellCenter(endCell.X, endCell.Y) : end;
        var path = new Path { EndSnapped = endSnapped };
        path.VectorPath.Add(start);
        if (startCell == endCell)
        {
            path.VectorPath.Add(last);
            return path;
        }

        var cells = new List<(int X, int Y)>();
        switch (grid.Search.Find(startCell.X, startCell.Y, endCell.X, endCell.Y, cells))
        {
            case PathSearchOutcome.NoRoute:
                return Path.Failed("no route");
            case PathSearchOutcome.TooFar:
                return Path.Failed("too far");
        }

        // A snapped start first walks to the centre of the cell it snapped to.
        int first = startSnapped ? 0 : 1;
        for (int i = first; i < cells.Count - 1; i++)
        {
            path.VectorPath.Add(grid.CellCenter(cells[i].X, cells[i].Y));
        }

        path.VectorPath.Add(last);

        if (smooth)
        {
            Smooth(grid, path.VectorPath);
        }

        return path;
    }

    /// <summary>
    /// The point's own cell when walkable; otherwise the walkable cell within <see cref="SnapRadius"/> whose centre is
    /// nearest to the point (ties: lower y, then lower x).
    /// </summary>
    public static bool TrySnap(NavGrid grid, Vector2 point, out (int X, int Y) cell, out bool snapped)
    {
        cell = grid.WorldToCell(point);
        snapped = false;
        if (grid.IsWalkable(cell.X, cell.Y))
        {
            return true;
        }

        var (cx, cy) = cell;
        bool found = false;
        float best = float.PositiveInfinity;
        for (int y = cy - SnapRadius; y <= cy + SnapRadius; y++)
        {
            for (int x = cx - SnapRadius; x <= cx + SnapRadius; x++)
            {
                if (!grid.IsWalkable(x, y))
                {
                    continue;
                }

                float d = (grid.CellCenter(x, y) - point).SqrMagnitude;
                // Rows go up and columns go right, so a strict "<" keeps the lower y, then the lower x, on ties.
                if (d < best)
                {
                    best = d;
                    cell = (x, y);
                    found = true;
                }
            }
        }
        snapped = found;
        return found;
    }

    /// <summary>From each kept point, jumps to the farthest later waypoint in line of sight.</summary>
    public static void Smooth(NavGrid grid, List<Vector3> points)
    {
        if (points.Count <= 2)
        {
            return;
        }

        int kept = 1;
        int i = 0;
        int lastIndex = points.Count - 1;
        while (i < lastIndex)
        {
            int j = lastIndex;
            while (j > i + 1 && !GridLineOfSight.IsClear(grid, points[i], points[j]))
            {
                j--;
            }

            points[kept++] = points[j];
            i = j;
        }
        points.RemoveRange(kept, points.Count - kept);
    }
}
