/*
 * Decides whether the straight segment between two world points crosses only walkable cells. It
 * steps from the start cell towards the end cell, crossing whichever cell boundary comes next
 * along the segment, and gives up at the first blocked cell. It keeps no state between calls.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Navigation;

/// <summary>Walks the cells a segment touches; a segment through a cell corner needs both side cells walkable.</summary>
internal static class GridLineOfSight
{
    private const float CornerTolerance = 1e-6f;

    public static bool IsClear(NavGrid grid, Vector2 from, Vector2 to)
    {
        float fx0 = (from.x - grid.Origin.x) / grid.CellSize;
        float fy0 = (from.y - grid.Origin.y) / grid.CellSize;
        float fx1 = (to.x - grid.Origin.x) / grid.CellSize;
        float fy1 = (to.y - grid.Origin.y) / grid.CellSize;
        var (x, y) = grid.WorldToCell(from);
        var (endX, endY) = grid.WorldToCell(to);
        // The loop tests only cells it steps into, so the start is checked here. Rejecting cells
        // outside the grid also keeps the step count below small.
        if (!grid.IsWalkable(x, y) || !grid.IsWalkable(endX, endY))
        {
            return false;
        }

        float dx = fx1 - fx0;
        float dy = fy1 - fy0;
        int stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        int stepY = dy > 0f ? 1 : dy < 0f ? -1 : 0;
        float deltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaY = stepY != 0 ? 1f / MathF.Abs(dy) : float.PositiveInfinity;
        // These are fractions of the segment at the next boundary. From 0.5 to 2.5, dx is 2, so
        // nextX is 0.25 and deltaX 0.5: crossings at 0.25 and 0.75. A motionless axis stays at
        // infinity and loses to a moving one.
        float nextX = stepX > 0 ? (x + 1 - fx0) / dx : stepX < 0 ? (fx0 - x) / -dx : float.PositiveInfinity;
        float nextY = stepY > 0 ? (y + 1 - fy0) / dy : stepY < 0 ? (fy0 - y) / -dy : float.PositiveInfinity;

        // Bounded walk: rounding can never make it wander past the end cell.
        int remaining = Math.Abs(endX - x) + Math.Abs(endY - y);
        while (remaining > 0 && (x != endX || y != endY))
        {
            if (MathF.Abs(nextX - nextY) <= CornerTolerance && stepX != 0 && stepY != 0)
            {
                if (!grid.IsWalkable(x + stepX, y) || !grid.IsWalkable(x, y + stepY))
                {
                    return false;
                }

                x += stepX;
                y += stepY;
                nextX += deltaX;
                nextY += deltaY;
                // A corner step crosses a boundary on both axes, so it uses up two.
                remaining -= 2;
            }
            else if (nextX < nextY)
            {
                x += stepX;
                nextX += deltaX;
                remaining--;
            }
            else
            {
                y += stepY;
                nextY += deltaY;
                remaining--;
            }
            if (!grid.IsWalkable(x, y))
            {
                return false;
            }
        }
        return true;
    }
}
