namespace Cindervale.Engine.Physics;

/// <summary>
/// Finds the live pairs of a step: a broad phase over a uniform grid, the pair rules, then the exact
/// overlap test. Only triggers look for partners, since two solids never make a contact. Grids are tested
/// cell by cell against triggers instead of entering the broad phase, and shapes too big for it are tested
/// against everyone.
/// </summary>
internal sealed class PairFinder
{
    private const float MinCellSize = 1f;
    private const float MaxCellSize = 4096f;

    private readonly SpatialHash _hash = new();
    private readonly List<int> _triggers = [];
    private readonly List<int> _grids = [];
    private readonly List<int> _oversized = [];
    private bool[] _isOversized = new bool[64];

    /// <summary>Fills <paramref name="pairs"/> with (lower index &lt;&lt; 32 | higher index) of every live pair, sorted.</summary>
    public void Find(StepParticipants parts, uint[] ignoreMatrix, List<long> pairs)
    {
        pairs.Clear();
        _triggers.Clear();
        _grids.Clear();
        _oversized.Clear();
        int n = parts.Count;
        if (_isOversized.Length < n)
        {
            _isOversized = new bool[Math.Max(n, _isOversized.Length * 2)];
        }

        var shapes = parts.Shapes;
        float sizeSum = 0f;
        int sized = 0;
        bool anyTrigger = false;
        for (int i = 0; i < n; i++)
        {
            if (parts.Triggers[i])
            {
                anyTrigger = true;
            }

            if (shapes[i].Kind == ShapeKind.Grid)
            {
                continue;
            }

            float extent = MathF.Max(shapes[i].MaxX - shapes[i].MinX, shapes[i].MaxY - shapes[i].MinY);
            if (float.IsFinite(extent))
            {
                sizeSum += extent;
                sized++;
            }
        }
        if (!anyTrigger)
        {
            return;
        }

        // Cells twice the mean shape size: each shape touches a few cells, and a range trigger looks at few.
        float cellSize = sized > 0 ? Math.Clamp(2f * sizeSum / sized, MinCellSize, MaxCellSize) : 64f;
        _hash.Reset(cellSize, EstimateEntries(shapes, n, cellSize));
        for (int i = 0; i < n; i++)
        {
            _isOversized[i] = false;
            ref readonly var s = ref shapes[i];
            if (s.Kind == ShapeKind.Grid)
            {
                _grids.Add(i);
                continue;
            }
            if (!_hash.TryInsert(i, s.MinX, s.MinY, s.MaxX, s.MaxY))
            {
                _isOversized[i] = true;
                _oversized.Add(i);
            }
            if (parts.Triggers[i])
            {
                _triggers.Add(i);
            }
        }

        foreach (int i in _triggers)
        {
            if (_isOversized[i])
            {
                continue;
            }

            ref readonly var a = ref shapes[i];
            int x0 = _hash.CellOf(a.MinX), x1 = _hash.CellOf(a.MaxX);
            int y0 = _hash.CellOf(a.MinY), y1 = _hash.CellOf(a.MaxY);
            for (int cy = y0; cy <= y1; cy++)
            {
                for (int cx = x0; cx <= x1; cx++)
                {
                    for (int e = _hash.FirstInCell(cx, cy); e >= 0; e = _hash.NextInCell(e))
                    {
                        int j = _hash.ItemOf(e);
                        if (j == i || (parts.Triggers[j] && j < i))
                        {
                            continue; // a trigger pair is found from its lower index
                        }

                        ref readonly var b = ref shapes[j];
                        if (!a.BoundsOverlap(b))
                        {
                            continue;
                        }
                        // Report the pair only in the one cell that holds the corner of the bounds' overlap.
                        if (_hash.CellOf(MathF.Max(a.MinX, b.MinX)) != cx || _hash.CellOf(MathF.Max(a.MinY, b.MinY)) != cy)
                        {
                            continue;
                        }

                        TryPair(parts, ignoreMatrix, i, j, pairs);
                    }
                }
            }
        }

        foreach (int o in _oversized)
        {
            for (int j = 0; j < n; j++)
            {
                if (j == o || shapes[j].Kind == ShapeKind.Grid || (_isOversized[j] && j < o))
                {
                    continue;
                }

                TryPair(parts, ignoreMatrix, o, j, pairs);
            }
        }

        foreach (int g in _grids)
        {
            if (parts.Triggers[g])
            {
                for (int j = 0; j < n; j++)
                {
                    if (shapes[j].Kind != ShapeKind.Grid)
                    {
                        TryPair(parts, ignoreMatrix, g, j, pairs);
                    }
                }
            }
            else
            {
                foreach (int j in _triggers)
                {
                    TryPair(parts, ignoreMatrix, g, j, pairs);
                }
            }
        }

        pairs.Sort();
    }

    /// <summary>About how many cell entries the shapes will make (a shape of width w spans w / cell + 1 cells on average).</summary>
    private static int EstimateEntries(ShapeProxy[] shapes, int n, float cellSize)
    {
        long entries = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var s = ref shapes[i];
            if (s.Kind == ShapeKind.Grid)
            {
                continue;
            }

            float wide = (s.MaxX - s.MinX) / cellSize + 1f;
            float high = (s.MaxY - s.MinY) / cellSize + 1f;
            entries += (long)((wide < 64f ? wide : 64f) * (high < 64f ? high : 64f));
        }
        return (int)Math.Min(entries, 1 << 24);
    }

    private static void TryPair(StepParticipants parts, uint[] ignoreMatrix, int i, int j, List<long> pairs)
    {
        if (!parts.Triggers[i] && !parts.Triggers[j])
        {
            return;
        }

        var bodyA = parts.Bodies[i];
        var bodyB = parts.Bodies[j];
        if (bodyA is null && bodyB is null)
        {
            return;
        }

        if (bodyA is not null && ReferenceEquals(bodyA, bodyB))
        {
            return;
        }

        if ((ignoreMatrix[parts.Layers[i]] & (1u << parts.Layers[j])) != 0)
        {
            return;
        }

        if (!ShapeOverlap.Test(parts.Shapes[i], parts.Shapes[j]))
        {
            return;
        }

        pairs.Add(i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i);
    }
}
