using Cindervale.Engine;

namespace Cindervale.Game.Composition;

/// <summary>
/// The gameplay stream of the game's world, read at each draw (a test may replace the world's stream), so a
/// seed reproduces every item and loot roll.
/// </summary>
internal sealed class WorldGameplayRandom(Engine.World world) : IRandom
{
    public int Range(int minInclusive, int maxExclusive) => world.GameplayRandom.Range(minInclusive, maxExclusive);

    public float Range(float min, float max) => world.GameplayRandom.Range(min, max);

    public float Value => world.GameplayRandom.Value;

    public uint NextUInt() => world.GameplayRandom.NextUInt();
}
