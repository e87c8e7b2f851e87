using Cindervale.Engine;

namespace Cindervale.Game.Tests.Rules.Fixtures;

/// <summary>
/// Queued values first (ints for integer ranges, floats for float draws), then a seeded stream. Every
/// integer range asked for is recorded, so a test can pin the windows a rule draws from.
/// </summary>
internal sealed class TestRandom(int seed = 3) : IRandom
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _floats = new();
    private readonly SeededRandom _rest = new(seed);

    public List<(int Min, int Max)> IntRanges { get; } = [];

    public TestRandom Ints(params int[] values)
    {
        foreach (int v in values)
        {
            _ints.Enqueue(v);
        }

        return this;
    }

    public TestRandom Floats(params float[] values)
    {
        foreach (float v in values)
        {
            _floats.Enqueue(v);
        }

        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        if (!_ints.TryDequeue(out int value))
        {
            return _rest.Range(minInclusive, maxExclusive);
        }

        if (value < minInclusive || value >= maxExclusive)
        {
            throw new InvalidOperationException($"queued {value} lies outside Range({minInclusive}, {maxExclusive})");
        }

        return value;
    }

    public float Range(float min, float max) => _floats.TryDequeue(out float value) ? value : _rest.Range(min, max);

    public float Value => _floats.TryDequeue(out float value) ? value : _rest.Value;

    public uint NextUInt() => _rest.NextUInt();
}
