namespace Cindervale.Engine;

/// <summary>A stream of random numbers; the world owns one for gameplay and one for looks.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when maxExclusive ≤ minInclusive.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float between min and max, both ends possible.</summary>
    float Range(float min, float max);

    /// <summary>A uniform float in [0, 1], both ends possible.</summary>
    float Value { get; }

    /// <summary>The next raw 32-bit value.</summary>
    uint NextUInt();
}
