using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The cell count of a growing grid (the bag, the mount bag): cells are taken from the pool
/// "BeiBaoGe" and appended until the list holds the count, and surplus cells go back to the pool from the
/// end of the list, so a container that holds more items than its size still shows every item.
/// </summary>
public static class GeZiGrid
{
    /// <summary>Makes the list hold exactly <paramref name="count"/> cells under the parent; new cells start empty.</summary>
    public static void Resize(World world, List<BeiBaoGe> cells, int count, GameObjectTemplate? template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (template is null || parent is null)
        {
            // A window built without its grid (a stand-in) has no cells to count.
            return;
        }

        while (cells.Count > count)
        {
            var last = cells[^1];
            cells.RemoveAt(cells.Count - 1);
            if (last.IsAlive)
            {
                last.YinCangBiBaoGe();
            }
        }

        while (cells.Count < count)
        {
            var cell = PooledRows.Spawn<BeiBaoGe>(world, BeiBaoGe.PoolKey, template, parent);
            if (cell is null)
            {
                return;
            }

            cell.YinCang();
            cells.Add(cell);
        }
    }
}
