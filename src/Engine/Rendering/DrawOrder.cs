namespace Cindervale.Engine.Rendering;

/// <summary>
/// Compares two collected drawables by their key chains (outermost sorting group first, the drawable's own
/// key last): the first level where they differ decides, so a group sorts as one unit against its
/// neighbours. One instance is reused, with a cached delegate, so sorting does not allocate.
/// </summary>
internal sealed class DrawOrder
{
    private DrawEntry[] _entries = [];
    private SortKey[] _keys = [];
    private bool _sortByY;

    public DrawOrder() => Comparison = Compare;

    public Comparison<int> Comparison { get; }

    /// <summary>Sorts entry indices back to front.</summary>
    public void Sort(Span<int> order, DrawEntry[] entries, SortKey[] keys, bool sortByY)
    {
        _entries = entries;
        _keys = keys;
        _sortByY = sortByY;
        order.Sort(Comparison);
        _entries = [];
        _keys = [];
    }

    private int Compare(int x, int y)
    {
        ref readonly var a = ref _entries[x];
        ref readonly var b = ref _entries[y];
        int levels = Math.Min(a.KeyCount, b.KeyCount);
        for (int i = 0; i < levels; i++)
        {
            ref readonly var ka = ref _keys[a.KeyStart + i];
            ref readonly var kb = ref _keys[b.KeyStart + i];
            if (ka.Id != kb.Id)
            {
                return SortKey.Compare(ka, kb, _sortByY);
            }
        }

        return a.KeyCount.CompareTo(b.KeyCount);
    }
}
