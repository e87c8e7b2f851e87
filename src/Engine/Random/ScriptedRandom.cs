using System.Globalization;

namespace Cindervale.Engine;

/// <summary>
/// A random stream for tests that returns queued values exactly. It throws when the queue is empty,
/// when the next value is of another kind than the draw, or when it lies outside the requested range,
/// so the test also pins the order of draws.
/// </summary>
public sealed class ScriptedRandom : IRandom
{
    private enum Kind
    {
        Int,
        Float,
        UInt,
    }

    private readonly Queue<(Kind Kind, double Value)> _queue = new();

    /// <summary>Queues values for <see cref="Range(int, int)"/>.</summary>
    public ScriptedRandom Ints(params int[] values)
    {
        foreach (int v in values)
        {
            _queue.Enqueue((Kind.Int, v));
        }

        return this;
    }

    /// <summary>Queues values returned as they are by <see cref="Range(float, float)"/> and <see cref="Value"/>.</summary>
    public ScriptedRandom Floats(params float[] values)
    {
        foreach (float v in values)
        {
            _queue.Enqueue((Kind.Float, v));
        }

        return this;
    }

    /// <summary>Queues raw values for <see cref="NextUInt"/>.</summary>
    public ScriptedRandom UInts(params uint[] values)
    {
        foreach (uint v in values)
        {
            _queue.Enqueue((Kind.UInt, v));
        }

        return this;
    }

    /// <summary>The number of queued values not drawn yet.</summary>
    public int Remaining => _queue.Count;

    /// <summary>Like the seeded stream, an empty range returns its minimum without drawing.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        int value = (int)Take(Kind.Int, $"Range({minInclusive}, {maxExclusive})");
        if (value < minInclusive || value >= maxExclusive)
        {
            throw Fail($"scripted int {value} lies outside Range({minInclusive}, {maxExclusive})");
        }

        return value;
    }

    public float Range(float min, float max)
    {
        string draw = string.Format(CultureInfo.InvariantCulture, "Range({0}f, {1}f)", min, max);
        float value = (float)Take(Kind.Float, draw);
        if (value < MathF.Min(min, max) || value > MathF.Max(min, max) || float.IsNaN(value))
        {
            throw Fail(string.Format(CultureInfo.InvariantCulture, "scripted float {0} lies outside {1}", value, draw));
        }

        return value;
    }

    public float Value
    {
        get
        {
            float value = (float)Take(Kind.Float, "Value");
            if (!(value >= 0f && value <= 1f))
            {
                throw Fail(string.Format(CultureInfo.InvariantCulture, "scripted float {0} lies outside Value's [0, 1]", value));
            }

            return value;
        }
    }

    public uint NextUInt() => (uint)Take(Kind.UInt, "NextUInt()");

    private double Take(Kind kind, string draw)
    {
        if (!_queue.TryDequeue(out var next))
        {
            throw Fail($"no scripted value left for {draw}");
        }

        if (next.Kind != kind)
        {
            throw Fail(string.Format(CultureInfo.InvariantCulture, "{0} drew, but the next scripted value is {1} {2}", draw, next.Kind, next.Value));
        }

        return next.Value;
    }

    private static InvalidOperationException Fail(string message) => new("ScriptedRandom: " + message);
}
