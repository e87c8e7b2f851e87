using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

/// <summary>A recording map manager whose auto-battle search answers the nearest living hostile creature of <see cref="Monsters"/> (3D distance, the first of equals).</summary>
public sealed class HeroMapManager : RecordingMapManager
{
    public List<ShengWuClass> Monsters { get; } = [];

    public int Searches { get; private set; }

    public override ShengWuClass? GetRandomGuai(Vector3 position)
    {
        Searches++;
        return ArenaMap.Nearest(Monsters, position);
    }
}
