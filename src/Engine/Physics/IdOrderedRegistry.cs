namespace Cindervale.Engine.Physics;

/// <summary>Merges newly arrived components into a list kept in id order.</summary>
internal static class IdOrderedRegistry
{
    /// <summary>Sorts the arrivals and merges them in from the back, so the common case costs one pass.</summary>
    public static void Merge<T>(List<T> list, List<T> arriving) where T : Component
    {
        if (arriving.Count == 0)
        {
            return;
        }

        arriving.Sort(IdOrder<T>.Compare);
        int i = list.Count - 1;
        int j = arriving.Count - 1;
        for (int n = 0; n < arriving.Count; n++)
        {
            list.Add(null!);
        }

        for (int k = list.Count - 1; j >= 0; k--)
        {
            if (i >= 0 && list[i]._id > arriving[j]._id)
            {
                list[k] = list[i--];
            }
            else
            {
                list[k] = arriving[j--];
            }
        }
        arriving.Clear();
    }
}
