namespace Cindervale.Engine;

/// <summary>
/// xoshiro128** seeded through SplitMix64, so one seed reproduces every roll of a run.
/// The first two SplitMix64 outputs seed the gameplay stream, the next two the visual stream.
/// </summary>
public sealed class SeededRandom : IRandom
{
    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    /// <summary>The gameplay stream of the given seed.</summary>
    public SeededRandom(int seed)
        : this(seed, visual: false)
    {
    }

    private SeededRandom(int seed, bool visual)
    {
        ulong splitMix = (uint)seed;
        if (visual)
        {
            NextSplitMix(ref splitMix);
            NextSplitMix(ref splitMix);
        }

        ulong first = NextSplitMix(ref splitMix);
        ulong second = NextSplitMix(ref splitMix);
        _s0 = (uint)first;
        _s1 = (uint)(first >> 32);
        _s2 = (uint)second;
        _s3 = (uint)(second >> 32);
    }

    /// <summary>The gameplay stream of a seed.</summary>
    public static SeededRandom CreateGameplay(int seed) => new(seed, visual: false);

    /// <summary>The visual stream of a seed, independent of its gameplay stream.</summary>
    public static SeededRandom CreateVisual(int seed) => new(seed, visual: true);

    /// <summary>Both streams of a seed, as a world uses them.</summary>
    public static (SeededRandom Gameplay, SeededRandom Visual) CreateStreams(int seed) =>
        (CreateGameplay(seed), CreateVisual(seed));

    public uint NextUInt()
    {
        uint result = RotateLeft(_s1 * 5u, 7) * 9u;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    public float Value => UnitFloat(NextUInt());

    public float Range(float min, float max)
    {
        float value = Value;
        return min + (max - min) * value;
    }

    public int Range(int minInclusive, int maxExclusive) => RangeFrom(this, minInclusive, maxExclusive);

    /// <summary>
    /// Lemire's multiply-shift with rejection over the span, so every value is equally likely.
    /// An empty range returns its minimum without drawing.
    /// </summary>
    internal static int RangeFrom(IRandom source, int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        uint span = (uint)((long)maxExclusive - minInclusive);
        ulong product = (ulong)source.NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)source.NextUInt() * span;
                low = (uint)product;
            }
        }

        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>The top 24 bits over 2^24 − 1, so both 0 and 1 can come out.</summary>
    internal static float UnitFloat(uint bits) => (bits >> 8) / 16777215f;

    private static ulong NextSplitMix(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));
}
