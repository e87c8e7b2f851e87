using System.Text;

namespace Cindervale.Bench.Harness;

/// <summary>The ASCII maps the crowd benchmarks run on.</summary>
public static class BenchMaps
{
    /// <summary>A square of the cells with an outer wall and a pillar of 2 × 2 cells every 10 cells ('#' wall, '.' floor).</summary>
    public static string[] WalledWithPillars(int cells)
    {
        var rows = new string[cells];
        for (int y = 0; y < cells; y++)
        {
            var row = new StringBuilder(cells);
            for (int x = 0; x < cells; x++)
            {
                bool edge = x == 0 || y == 0 || x == cells - 1 || y == cells - 1;
                bool pillar = x % 10 is 5 or 6 && y % 10 is 5 or 6;
                row.Append(edge || pillar ? '#' : '.');
            }

            rows[y] = row.ToString();
        }

        return rows;
    }
}
