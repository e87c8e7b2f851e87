/*
 * Finds the cheapest route between two cells of the grid it was built for. Find resets the search
 * state, then keeps popping the most promising cell from a binary heap and pushing neighbours it
 * can now reach more cheaply. It ends when the goal is popped, the heap runs empty or the
 * expansion limit is met. Searches share the arrays, so one must finish before the next begins; a
 * generation number marks which cells the current search has written.
 */
namespace Cindervale.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/>: eight neighbours in a fixed order, no corner cutting, octile heuristic,
/// ties broken by lower f, then lower h, then earlier insertion. The scratch arrays live with the grid and
/// are reused, so a search allocates nothing once the grid has been searched before.
/// </summary>
internal sealed class PathSearch
{
    public const int MaxExpandedNodes = 20000;
    public const float DiagonalCost = 1.41421356f;

    // +x, −x, +y, −y, then (+x+y), (−x+y), (+x−y), (−x−y).
    private static readonly int[] StepX = [1, -1, 0, 0, 1, -1, 1, -1];
    /// <summary>
    /// Pairs with StepX by index. The four straight steps must stay first, because Find treats
    /// index 4 and up as diagonal.
    /// </summary>
    private static readonly int[] StepY = [0, 0, 1, -1, 1, 1, -1, -1];

    /// <summary>
    /// Walkability is read from the grid during each search, so changed cells count from the next
    /// one on. The arrays need no resizing, as the grid's width and height are fixed.
    /// </summary>
    private readonly NavGrid _grid;
    private readonly float[] _g;
    private readonly int[] _parent;
    /// <summary>
    /// A cell's cost and parent are valid only while its mark here equals the current generation;
    /// otherwise they are leftovers from an earlier search.
    /// </summary>
    private readonly int[] _seen;
    private readonly int[] _closed;
    private int _generation;

    private Entry[] _heap = new Entry[256];
    private int _heapCount;
    private int _insertions;

    public PathSearch(NavGrid grid)
    {
        _grid = grid;
        int cells = grid.Width * grid.Height;
        _g = new float[cells];
        _parent = new int[cells];
        _seen = new int[cells];
        _closed = new int[cells];
    }

    /// <summary>The number of nodes the last search expanded.</summary>
    public int Expanded { get; private set; }

    /// <summary>Searches from one walkable cell to another and fills <paramref name="cells"/> with the route, both ends included.</summary>
    public PathSearchOutcome Find(int startX, int startY, int endX, int endY, List<(int X, int Y)> cells)
    {
        cells.Clear();
        int width = _grid.Width;
        NextGeneration();
        _heapCount = 0;
        _insertions = 0;
        Expanded = 0;

        int start = startY * width + startX;
        int goal = endY * width + endX;
        _g[start] = 0f;
        // No cell has index -1, so it tells Rebuild where the route begins.
        _parent[start] = -1;
        _seen[start] = _generation;
        float h0 = Heuristic(startX, startY, endX, endY);
        Push(start, h0, h0);

        while (_heapCount > 0)
        {
            Entry top = Pop();
            int node = top.Node;
            if (_closed[node] == _generation)
            {
                continue; // a stale entry left behind by a cheaper route
            }

            // The goal counts when popped, not when first pushed, since a cheaper route to it may
            // still be waiting in the heap. Testing it before the limit lets a goal popped after
            // exactly 20000 expansions succeed.
            if (node == goal)
            {
                Rebuild(goal, width, cells);
                return PathSearchOutcome.Found;
            }
            if (Expanded >= MaxExpandedNodes)
            {
                return PathSearchOutcome.TooFar;
            }

            _closed[node] = _generation;
            Expanded++;

            int x = node % width;
            int y = node / width;
            float g = _g[node];
            for (int i = 0; i < 8; i++)
            {
                int nx = x + StepX[i];
                int ny = y + StepY[i];
                if (!_grid.IsWalkable(nx, ny))
                {
                    continue;
                }

                bool diagonal = i >= 4;
                // Going from (2, 2) to (3, 3) needs both (3, 2) and (2, 3) walkable.
                if (diagonal && (!_grid.IsWalkable(nx, y) || !_grid.IsWalkable(x, ny)))
                {
                    continue; // no cutting past a blocked corner
                }

                int next = ny * width + nx;
                if (_closed[next] == _generation)
                {
                    continue;
                }

                float ng = g + (diagonal ? DiagonalCost : 1f);
                // On equal cost the first parent found stays, which avoids a needless push and
                // keeps routes repeatable.
                if (_seen[next] == _generation && !(ng < _g[next]))
                {
                    continue;
                }

                _seen[next] = _generation;
                _g[next] = ng;
                _parent[next] = node;
                float h = Heuristic(nx, ny, endX, endY);
                // An older, dearer entry for this cell is not removed from the heap. The cheaper
                // one pops first and closes the cell, and the older is then skipped.
                Push(next, ng + h, h);
            }
        }
        return PathSearchOutcome.NoRoute;
    }

    /// <summary>Octile distance in cells.</summary>
    public static float Heuristic(int x, int y, int endX, int endY)
    {
        int dx = Math.Abs(x - endX);
        int dy = Math.Abs(y - endY);
        int min = Math.Min(dx, dy);
        int max = Math.Max(dx, dy);
        // Takes as many diagonal steps as possible, then straight ones. For dx = 5 and dy = 2 that
        // is 3 + 2 × 1.41421356, about 5.83. Walls can only lengthen a route, so apart from
        // rounding this does not overestimate.
        return (max - min) + DiagonalCost * min;
    }

    private void Rebuild(int goal, int width, List<(int X, int Y)> cells)
    {
        // Parents lead from the goal back to the start, hence the reversal afterwards.
        for (int n = goal; n != -1; n = _parent[n])
        {
            cells.Add((n % width, n / width));
        }

        cells.Reverse();
    }

    private void NextGeneration()
    {
        _generation++;
        // Before the counter can overflow, old marks are wiped so that none matches a reused
        // number. Counting restarts at 1 because 0 is what cleared cells hold.
        if (_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
    }

    private void Push(int node, float f, float h)
    {
        if (_heapCount == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
        }

        var entry = new Entry(node, f, h, _insertions++);
        // The new slot is treated as a hole: later-ranked parents slide down into it, and the
        // entry is written once at its final place.
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(entry, _heap[parent]))
            {
                break;
            }

            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = entry;
    }

    /// <summary>
    /// The heap must not be empty. The last entry fills the gap at the root, sinking while a child
    /// ranks before it.
    /// </summary>
    private Entry Pop()
    {
        Entry top = _heap[0];
        Entry last = _heap[--_heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount)
            {
                break;
            }

            if (child + 1 < _heapCount && Before(_heap[child + 1], _heap[child]))
            {
                child++;
            }

            if (!Before(_heap[child], last))
            {
                break;
            }

            _heap[i] = _heap[child];
            i = child;
        }
        // When the popped entry was the only one, there is nothing to put back.
        if (_heapCount > 0)
        {
            _heap[i] = last;
        }

        return top;
    }

    /// <summary>
    /// Insertion numbers differ within a search, so two entries never tie and the pop order is
    /// fully determined.
    /// </summary>
    private static bool Before(in Entry a, in Entry b)
    {
        if (a.F != b.F)
        {
            return a.F < b.F;
        }

        if (a.H != b.H)
        {
            return a.H < b.H;
        }

        return a.Order < b.Order;
    }

    private readonly record struct Entry(int Node, float F, float H, int Order);
}
