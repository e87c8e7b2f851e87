namespace Cindervale.Engine.Physics;

/// <summary>
/// Finds the live pairs of a step: a broad phase over a uniform grid, the pair rules, then the exact
/// overlap test. Only triggers look for partners, since two solids never make a contact. Each layer has a
/// grid of its own, and a trigger looks only into the grids of the layers its own layer meets, so crowds of
/// range circles on a layer that ignores itself never walk past each other. Grids are tested cell by cell
/// against triggers instead of entering the broad phase, and shapes too big for it are tested against everyone.
/// </summary>
internal sealed class PairFinder
{
    private const float MinCellSize = 1f;
    private const float MaxCellSize = 4096f;

    private readonly SpatialHash?[] _hashes = new SpatialHash?[LayerMask.LayerCount];
    private readonly int[] _layerEntries = new int[LayerMask.LayerCount];
    private readonly List<int> _triggers = [];
    private readonly List<int> _grids = [];
    private readonly List<int> _oversized = [];
    private bool[] _isOversized = new bool[64];

    // Counting sorts need a count per participant; beyond this many the general sort is cheaper.
    private const int MaxCountingParticipants = 16_384;
    private long[] _sortBuffer = new long[256];
    private int[] _counts = new int[256];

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
        uint usedLayers = EstimateEntries(shapes, parts.Layers, n, cellSize, _layerEntries);
        for (int layer = 0; layer < LayerMask.LayerCount; layer++)
        {
            if ((usedLayers & (1u << layer)) != 0)
            {
                (_hashes[layer] ??= new SpatialHash()).Reset(cellSize, _layerEntries[layer]);
            }
        }

        for (int i = 0; i < n; i++)
        {
            _isOversized[i] = false;
            ref readonly var s = ref shapes[i];
            if (s.Kind == ShapeKind.Grid)
            {
                _grids.Add(i);
                continue;
            }
            if (!_hashes[parts.Layers[i]]!.TryInsert(i, s.MinX, s.MinY, s.MaxX, s.MaxY))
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
            uint met = usedLayers & ~ignoreMatrix[parts.Layers[i]];
            for (int layer = 0; met != 0; layer++, met >>= 1)
            {
                if ((met & 1u) != 0)
                {
                    FindIn(_hashes[layer]!, parts, ignoreMatrix, i, in a, pairs);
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

        SortPairs(pairs, n);
    }

    /// <summary>
    /// Sorts the pairs by (lower index, higher index). With few participants two stable counting passes (by the
    /// higher index, then by the lower) do it in time linear in the pairs, in buffers kept between steps; with
    /// many, the general sort.
    /// </summary>
    private void SortPairs(List<long> pairs, int participants)
    {
        int count = pairs.Count;
        if (count < 64 || participants > MaxCountingParticipants)
        {
            pairs.Sort();
            return;
        }

        if (_sortBuffer.Length < count)
        {
            _sortBuffer = new long[Math.Max(count, _sortBuffer.Length * 2)];
        }

        if (_counts.Length < participants + 1)
        {
            _counts = new int[Math.Max(participants + 1, _counts.Length * 2)];
        }

        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs);
        var buffer = _sortBuffer.AsSpan(0, count);
        CountingPass(span, buffer, participants, high: true);
        CountingPass(buffer, span, participants, high: false);
    }

    private void CountingPass(Span<long> from, Span<long> to, int participants, bool high)
    {
        var counts = _counts.AsSpan(0, participants + 1);
        counts.Clear();
        foreach (long pair in from)
        {
            counts[Key(pair, high) + 1]++;
        }

        for (int k = 1; k < counts.Length; k++)
        {
            counts[k] += counts[k - 1];
        }

        foreach (long pair in from)
        {
            to[counts[Key(pair, high)]++] = pair;
        }
    }

    private static int Key(long pair, bool high) => high ? (int)(uint)pair : (int)(pair >> 32);

    /// <summary>The partners of trigger <paramref name="i"/> among the shapes of one layer's grid.</summary>
    private static void FindIn(SpatialHash hash, StepParticipants parts, uint[] ignoreMatrix, int i, in ShapeProxy a, List<long> pairs)
    {
        var shapes = parts.Shapes;
        int x0 = hash.CellOf(a.MinX), x1 = hash.CellOf(a.MaxX);
        int y0 = hash.CellOf(a.MinY), y1 = hash.CellOf(a.MaxY);
        for (int cy = y0; cy <= y1; cy++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                for (int e = hash.FirstInCell(cx, cy); e >= 0; e = hash.NextInCell(e))
                {
                    int j = hash.ItemOf(e);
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
                    if (hash.CellOf(MathF.Max(a.MinX, b.MinX)) != cx || hash.CellOf(MathF.Max(a.MinY, b.MinY)) != cy)
                    {
                        continue;
                    }

                    TryPair(parts, ignoreMatrix, i, j, pairs);
                }
            }
        }
    }

    /// <summary>
    /// About how many cell entries the shapes of each layer will make (a shape of width w spans w / cell + 1 cells
    /// on average), into <paramref name="perLayer"/>; returns the mask of the layers that have any.
    /// </summary>
    private static uint EstimateEntries(ShapeProxy[] shapes, int[] layers, int n, float cellSize, int[] perLayer)
    {
        Array.Clear(perLayer);
        uint used = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var s = ref shapes[i];
            if (s.Kind == ShapeKind.Grid)
            {
                continue;
            }

            float wide = (s.MaxX - s.MinX) / cellSize + 1f;
            float high = (s.MaxY - s.MinY) / cellSize + 1f;
            int layer = layers[i];
            long entries = perLayer[layer] + (long)((wide < 64f ? wide : 64f) * (high < 64f ? high : 64f));
            perLayer[layer] = (int)Math.Min(entries, 1 << 24);
            used |= 1u << layer;
        }
        return used;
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
