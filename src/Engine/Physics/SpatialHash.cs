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
    private int[] _next = new int[256];
    private int[] _item = new int[256];
    private int[] _cellX = new int[256];
    private int[] _cellY = new int[256];
    private int _count;
    private float _inverse = 1f / 64f;

    public float CellSize { get; private set; } = 64f;

    /// <summary>Empties the grid and sizes its buckets for about <paramref name="expectedItems"/> items.</summary>
    public void Reset(float cellSize, int expectedItems)
    {
        CellSize = cellSize;
        _inverse = 1f / cellSize;
        int wanted = 64;
        while (wanted < expectedItems * 2)
            wanted <<= 1;
        if (_heads.Length < wanted)
            _heads = new int[wanted];
        _mask = _heads.Length - 1;
        Array.Fill(_heads, -1);
        _count = 0;
    }

    public int CellOf(float coordinate)
    {
        float f = MathF.Floor(coordinate * _inverse);
        if (f >= 1e9f)
            return 1_000_000_000;
        if (!(f > -1e9f))
            return -1_000_000_000;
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
            return false;
        for (int cy = y0; cy <= y1; cy++)
        {
            for (int cx = x0; cx <= x1; cx++)
                Add(item, cx, cy);
        }
        return true;
    }

    private void Add(int item, int cx, int cy)
    {
        if (_count == _next.Length)
        {
            int size = _next.Length * 2;
            Array.Resize(ref _next, size);
            Array.Resize(ref _item, size);
            Array.Resize(ref _cellX, size);
            Array.Resize(ref _cellY, size);
        }
        int bucket = Bucket(cx, cy);
        _item[_count] = item;
        _cellX[_count] = cx;
        _cellY[_count] = cy;
        _next[_count] = _heads[bucket];
        _heads[bucket] = _count;
        _count++;
    }

    private int Bucket(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & _mask;

    /// <summary>The first entry of a cell's chain, or −1; walk on with <see cref="NextInCell"/>.</summary>
    public int FirstInCell(int cx, int cy)
    {
        int e = _heads[Bucket(cx, cy)];
        while (e >= 0 && (_cellX[e] != cx || _cellY[e] != cy))
            e = _next[e];
        return e;
    }

    public int NextInCell(int entry)
    {
        int cx = _cellX[entry], cy = _cellY[entry];
        int e = _next[entry];
        while (e >= 0 && (_cellX[e] != cx || _cellY[e] != cy))
            e = _next[e];
        return e;
    }

    public int ItemOf(int entry) => _item[entry];
}
