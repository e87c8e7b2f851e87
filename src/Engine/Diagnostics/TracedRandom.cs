/*
 * Draws from the wrapped stream first, then folds the result into the trace under the stream's
 * name, so the run's hash depends on the values and order of draws.
 */
namespace Cindervale.Engine;

/// <summary>Folds every draw of a world stream into the world's trace, then hands the value on.</summary>
internal sealed class TracedRandom : IRandom
{
    private readonly Trace _trace;
    private readonly string _stream;

    public TracedRandom(IRandom inner, Trace trace, string stream)
    {
        Inner = inner;
        _trace = trace;
        _stream = stream;
    }

    /// <summary>
    /// World unwraps this when a traced stream is assigned back to it; otherwise each draw would be
    /// folded twice.
    /// </summary>
    public IRandom Inner { get; }

    public int Range(int minInclusive, int maxExclusive)
    {
        int value = Inner.Range(minInclusive, maxExclusive);
        // The int widens to long, so a gameplay draw of 3 shows in the tail as "random.gameplay 3
        // 0 0".
        _trace.Add(_stream, value);
        return value;
    }

    public float Range(float min, float max)
    {
        float value = Inner.Range(min, max);
        // Picks the float overload, which folds the exact bits without rounding.
        _trace.Add(_stream, value);
        return value;
    }

    public float Value
    {
        get
        {
            float value = Inner.Value;
            _trace.Add(_stream, value);
            return value;
        }
    }

    public uint NextUInt()
    {
        uint value = Inner.NextUInt();
        _trace.Add(_stream, value);
        return value;
    }
}
