using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// Random draws shared by the game's rules. Each draw takes the stream to use; without one it uses the
/// gameplay stream of the current world, so a seed reproduces every roll.
/// </summary>
public static class JiSuanTools
{
    /// <summary>
    /// A value between a and b: r is drawn uniformly from [0, 1.1]; r = 0 gives a, r of 1 or more gives
    /// b, any other r gives a + r × (b − a) (the product in single precision, truncated toward zero). The
    /// maximum therefore comes up in about one roll of eleven.
    /// </summary>
    public static long RandomLong(long a, long b, IRandom? random = null)
    {
        float r = Stream(random).Range(0f, 1.1f);
        if (r == 0f)
        {
            return a;
        }

        if (r >= 1f)
        {
            return b;
        }

        return a + (long)(r * (float)(b - a));
    }

    /// <summary>
    /// n elements of the array chosen at random without repetition, in the order they have in the array;
    /// every subset of that size is equally likely. n of 0 or less gives nothing, n beyond the length all.
    /// </summary>
    public static int[] GetRandomChilds(int[] s, int n, IRandom? random = null) => GetRandomChilds<int>(s, n, random);

    /// <inheritdoc cref="GetRandomChilds(int[], int, IRandom?)"/>
    public static T[] GetRandomChilds<T>(T[] s, int n, IRandom? random = null)
    {
        ArgumentNullException.ThrowIfNull(s);
        n = Math.Clamp(n, 0, s.Length);
        var result = new T[n];
        if (n == 0)
        {
            return result;
        }

        IRandom stream = Stream(random);
        // Selection sampling from the end: element i is taken with chance (still wanted) / (still left).
        for (int i = s.Length - 1; i >= 0 && n > 0; i--)
        {
            if (stream.Range(0, i + 1) < n)
            {
                result[n - 1] = s[i];
                n--;
            }
        }
        return result;
    }

    /// <summary>A shuffled copy of the list cut to its first n elements (n clamped to 0 and the length).</summary>
    public static List<T> GetRandomChilds<T>(List<T> list, int n, IRandom? random = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        List<T> copy = SortRandom(new List<T>(list), random);
        n = Math.Clamp(n, 0, copy.Count);
        copy.RemoveRange(n, copy.Count - n);
        return copy;
    }

    /// <summary>Shuffles the list in place into a random cycle (no element keeps its place) and returns it.</summary>
    public static List<T> SortRandom<T>(List<T> list, IRandom? random = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        Shuffle(list, random);
        return list;
    }

    /// <summary>Shuffles the array in place into a random cycle (no element keeps its place) and returns it.</summary>
    public static T[] SortRandom<T>(T[] array, IRandom? random = null)
    {
        ArgumentNullException.ThrowIfNull(array);
        Shuffle(array, random);
        return array;
    }

    /// <summary>Exchanges the elements at i and j.</summary>
    public static void Swap<T>(IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    /// <summary>Milliseconds from 1970-01-01 00:00 to now, both read as local wall-clock times.</summary>
    public static long ConvertDateTimeToLong() => ConvertDateTimeToLong(LocalNow());

    /// <summary>Milliseconds from 1970-01-01 00:00 to the date, both read as wall-clock times of one zone.</summary>
    public static long ConvertDateTimeToLong(DateTime date) =>
        (long)(DateTime.SpecifyKind(date, DateTimeKind.Unspecified) - LocalEpoch).TotalMilliseconds;

    /// <summary>The wall-clock time 1970-01-01 00:00 plus the value read as seconds.</summary>
    public static DateTime ConvertLongToDateTime(long value) => LocalEpoch.AddSeconds(value);

    private static readonly DateTime LocalEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Sattolo's shuffle: the partner is drawn below m, never m itself.
    private static void Shuffle<T>(IList<T> list, IRandom? random)
    {
        if (list.Count < 2)
        {
            return;
        }

        IRandom stream = Stream(random);
        for (int m = list.Count - 1; m >= 1; m--)
        {
            Swap(list, stream.Range(0, m), m);
        }
    }

    private static DateTime LocalNow()
    {
        Engine.World world = CurrentWorld();
        return TimeZoneInfo.ConvertTime(world.App.Now, world.App.LocalTimeZone).DateTime;
    }

    private static IRandom Stream(IRandom? random) => random ?? CurrentWorld().GameplayRandom;

    private static Engine.World CurrentWorld() =>
        Engine.World.Current ?? throw new InvalidOperationException("A random draw without a stream needs a current world.");
}
