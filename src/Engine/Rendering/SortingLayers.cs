namespace Cindervale.Engine.Rendering;

/// <summary>
/// The process-wide order of sorting layers, back to front, defined once at start-up. "Default" exists from
/// the start. Defining merges: names already known keep their place, new names go right after the name
/// before them in the call, so the game and several tests can each define the layers they use.
/// </summary>
public static class SortingLayers
{
    /// <summary>The layer every renderer starts on.</summary>
    public const string Default = "Default";

    private static readonly Lock s_lock = new();
    private static List<string> s_names = [Default];
    private static int s_version;

    /// <summary>Changes whenever the order changes, so renderers can cache their layer's index.</summary>
    internal static int Version => Volatile.Read(ref s_version);

    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (s_lock)
            {
                return s_names.ToArray();
            }
        }
    }

    /// <summary>
    /// Sets the order of the given layers, back to front. Returns false, with an error line, and changes
    /// nothing when the order contradicts layers defined before.
    /// </summary>
    public static bool Define(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        lock (s_lock)
        {
            var merged = new List<string>(s_names);
            int previous = -1;
            foreach (string name in names)
            {
                if (string.IsNullOrEmpty(name))
                {
                    continue;
                }

                int index = merged.IndexOf(name);
                if (index < 0)
                {
                    index = previous + 1;
                    merged.Insert(index, name);
                }
                else if (index <= previous)
                {
                    Log.Error($"Sorting layer \"{name}\" is already defined before \"{merged[previous]}\"; the order {string.Join(", ", names)} is refused");
                    return false;
                }

                previous = index;
            }

            s_names = merged;
            Interlocked.Increment(ref s_version);
            return true;
        }
    }

    /// <summary>The position of a layer, back to front, or −1 for a name never defined.</summary>
    public static int IndexOf(string? name)
    {
        lock (s_lock)
        {
            return name is null ? -1 : s_names.IndexOf(name);
        }
    }

    /// <summary>True when the layer was defined.</summary>
    public static bool Exists(string? name) => IndexOf(name) >= 0;

    /// <summary>The layer index used for drawing: an unknown name draws on "Default", with one warning.</summary>
    internal static int DrawIndex(string? name)
    {
        int index = IndexOf(name);
        if (index >= 0)
        {
            return index;
        }

        Log.WarningOnce("sorting-layer:" + name, $"Unknown sorting layer \"{name}\"; drawn on \"{Default}\"");
        return IndexOf(Default);
    }
}
