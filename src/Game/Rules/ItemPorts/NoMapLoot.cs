using Cindervale.Game.Tables.MapData;

namespace Cindervale.Game.Rules;

/// <summary>No map is loaded: level 0 and no map row.</summary>
public sealed class NoMapLoot : IMapLoot
{
    public int ChangJingLevel => 0;

    public Map? MapEData => null;
}
