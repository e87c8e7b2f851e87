using Cindervale.Engine;

namespace Cindervale.Game.Tests.World.Spawning;

/// <summary>A stream that answers its scripted draws first (their kinds checked), then a seeded stream for whatever follows.</summary>
internal sealed class ScriptedThenSeeded(ScriptedRandom head, int seed = 5) : IRandom
{
    private readonly SeededRandom _tail = new(seed);

    public int Range(int minInclusive, int maxExclusive) => head.Remaining > 0 ? head.Range(minInclusive, maxExclusive) : _tail.Range(minInclusive, maxExclusive);

    public float Range(float min, float max) => head.Remaining > 0 ? head.Range(min, max) : _tail.Range(min, max);

    public float Value => head.Remaining > 0 ? head.Value : _tail.Value;

    public uint NextUInt() => head.Remaining > 0 ? head.NextUInt() : _tail.NextUInt();
}
