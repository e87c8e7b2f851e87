using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.Creatures.Fixtures;

/// <summary>A map manager that records the damage reported to it.</summary>
public sealed class RecordingMapManager : ChangJingManager
{
    public List<long> Damage { get; } = [];

    public override void AddDamage(long amount) => Damage.Add(amount);
}
