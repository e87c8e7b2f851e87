using Cindervale.Engine;

namespace Cindervale.Game.Rules;

/// <summary>The gameplay stream of the world current at each draw, so a seed reproduces every loot roll.</summary>
internal sealed class WorldGameplayRandom : IRandom
{
    private static IRandom Stream => (Engine.World.Current ?? throw new InvalidOperationException("no world is current")).GameplayRandom;

    public int Range(int minInclusive, int maxExclusive) => Stream.Range(minInclusive, maxExclusive);

    public float Range(float min, float max) => Stream.Range(min, max);

    public float Value => Stream.Value;

    public uint NextUInt() => Stream.NextUInt();
}
