namespace Cindervale.Engine.Physics;

/// <summary>
/// Folds many values into one number for a single trace record, so a step with thousands of bodies or
/// contacts costs the trace one line instead of thousands while any difference still changes the hash.
/// </summary>
internal struct TraceDigest
{
    private const ulong Prime = 1099511628211UL;

    private ulong _hash;

    public int Count { get; private set; }

    public readonly long Value => (long)_hash;

    public void Reset()
    {
        _hash = 14695981039346656037UL;
        Count = 0;
    }

    public void Add(long a, long b)
    {
        _hash = Mix(Mix(_hash, a), b);
        Count++;
    }

    private static ulong Mix(ulong h, long value)
    {
        h = (h ^ (ulong)value) * Prime;
        return h ^ (h >> 29);
    }
}
