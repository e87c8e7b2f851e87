namespace Cindervale.Engine.Rendering;

/// <summary>
/// Compares two drawables by their key chains (outermost sorting group first, the drawable's own key last):
/// the first level where they differ decides, so a group sorts as one unit against its neighbours.
/// </summary>
internal readonly struct DrawOrder(DrawEntry[] entries, SortKey[] keys, bool sortByY) : IComparer<int>
{
    public int Compare(int x, int y)
    {
        ref readonly var a = ref entries[x];
        ref readonly var b = ref entries[y];
        int levels = Math.Min(a.KeyCount, b.KeyCount);
        for (int i = 0; i < levels; i++)
        {
            ref readonly var ka = ref keys[a.KeyStart + i];
            ref readonly var kb = ref keys[b.KeyStart + i];
            if (ka.Id != kb.Id)
                return SortKey.Compare(ka, kb, sortByY);
        }

        return a.KeyCount.CompareTo(b.KeyCount);
    }
}
