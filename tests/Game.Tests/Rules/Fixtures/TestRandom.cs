using Cindervale.Engine;

namespace Cindervale.Game.Tests.Rules.Fixtures;

/// <summary>
/// Queued values first (ints for integer ranges, floats for float draws), then a seeded stream. Every
/// integer range asked for is recorded, so a test can pin the windows a rule draws from.
/// </summary>
internal sealed class TestRandom(int seed = 3) : IRandom
{
    private readonly Queue<int> ints = new();
    private readonly Queue<float> floats = new();
    private readonly SeededRandom rest = new(seed);

    public List<(int Min, int Max)> IntRanges { get; } = [];

    public TestRandom Ints(params int[] values)
    {
        foreach (int v in values)
            ints.Enqueue(v);
        return this;
    }

    public TestRandom Floats(params float[] values)
    {
        foreach (float v in values)
            floats.Enqueue(v);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        if (maxExclusive <= minInclusive)
            return minInclusive;
        if (!ints.TryDequeue(out int value))
            return rest.Range(minInclusive, maxExclusive);
        if (value < minInclusive || value >= maxExclusive)
            throw new InvalidOperationException($"queued {value} lies outside Range({minInclusive}, {maxExclusive})");
        return value;
    }

    public float Range(float min, float max) => floats.TryDequeue(out float value) ? value : rest.Range(min, max);

    public float Value => floats.TryDequeue(out float value) ? value : rest.Value;

    public uint NextUInt() => rest.NextUInt();
}
