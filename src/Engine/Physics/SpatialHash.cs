namespace Cindervale.Engine.Physics;

/// <summary>
/// The broad phase: a uniform grid of square cells, hashed into buckets and rebuilt every step. Each item is
/// entered in every cell its bounds touch. The arrays grow but are never released, so a steady scene
/// rebuilds it without allocating.
/// </summary>
internal sealed class SpatialHash
{
    private const int MaxCellsPerAxis = 64;

    private int[] _heads = new int[64];
    private int _mask = 63;
    private Entry[] _entries = new Entry[256];
    private int _count;
    private float _inverse = 1f / 64f;

    public float CellSize { get; private set; } = 64f;

    /// <summary>Empties the grid and sizes its buckets for about <paramref name="expectedEntries"/> entries.</summary>
    public void Reset(float cellSize, int expectedEntries)
    {
        CellSize = cellSize;
        _inverse = 1f / cellSize;
        int wanted = 64;
        while (wanted < expectedEntries * 2)
        {
            wanted <<= 1;
        }

        if (_heads.Length < wanted)
        {
            _heads = new int[wanted];
        }

        _mask = _heads.Length - 1;
        Array.Fill(_heads, -1);
        _count = 0;
    }

    public int CellOf(float coordinate)
    {
        float f = MathF.Floor(coordinate * _inverse);
        if (f >= 1e9f)
        {
            return 1_000_000_000;
        }

        if (!(f > -1e9f))
        {
            return -1_000_000_000;
        }

        return (int)f;
    }

    /// <summary>
    /// Enters an item in every cell its bounds touch. Refuses (false) an item wider than 64 cells on an axis; the
    /// caller tests such items against everything instead.
    /// </summary>
    public bool TryInsert(int item, float minX, float minY, float maxX, float maxY)
    {
        int x0 = CellOf(minX), y0 = CellOf(minY);
        int x1 = CellOf(maxX), y1 = CellOf(maxY);
        if ((long)x1 - x0 >= MaxCellsPerAxis || (long)y1 - y0 >= MaxCellsPerAxis)
        {
            return false;
        }

        for (int cy = y0; cy <= y1; cy++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                Add(item, cx, cy);
            }
        }
        return true;
    }

    private void Add(int item, int cx, int cy)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        int bucket = Bucket(cx, cy);
        _entries[_count] = new Entry(item, _heads[bucket], cx, cy);
        _heads[bucket] = _count;
        _count++;
    }

    private int Bucket(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & _mask;

    /// <summary>The first entry of a cell's chain, or −1; walk on with <see cref="NextInCell"/>.</summary>
    public int FirstInCell(int cx, int cy) => Skip(_heads[Bucket(cx, cy)], cx, cy);

    public int NextInCell(int entry)
    {
        ref readonly var e = ref _entries[entry];
        return Skip(e.Next, e.CellX, e.CellY);
    }

    public int ItemOf(int entry) => _entries[entry].Item;

    /// <summary>Walks past entries of other cells that share the bucket.</summary>
    private int Skip(int e, int cx, int cy)
    {
        while (e >= 0)
        {
            ref readonly var entry = ref _entries[e];
            if (entry.CellX == cx && entry.CellY == cy)
            {
                return e;
            }

            e = entry.Next;
        }
        return -1;
    }

    private readonly record struct Entry(int Item, int Next, int CellX, int CellY);
}
