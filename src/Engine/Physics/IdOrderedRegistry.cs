namespace Cindervale.Engine.Physics;

/// <summary>Keeps a list of components in id order between steps: drops those that left, merges those that came.</summary>
internal static class IdOrderedRegistry
{
    public static void Sweep<T>(List<T> list, List<T> arriving, Func<T, bool> keep, Action<T> dropped) where T : Component
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (keep(item))
                list[kept++] = item;
            else
                dropped(item);
        }
        list.RemoveRange(kept, list.Count - kept);
        if (arriving.Count == 0)
            return;
        foreach (var item in arriving)
        {
            if (keep(item))
                list.Add(item);
            else
                dropped(item);
        }
        arriving.Clear();
        list.Sort(IdOrder<T>.Instance);
    }

    private sealed class IdOrder<T> : IComparer<T> where T : Component
    {
        public static readonly IdOrder<T> Instance = new();

        public int Compare(T? x, T? y) => x!._id.CompareTo(y!._id);
    }
}
