using Cindervale.Game.Tables.MapData;

namespace Cindervale.Game.Rules;

/// <summary>The loaded map as the loot generator reads it: its level and its row of the map sheet.</summary>
public interface IMapLoot
{
    /// <summary>The level of the current map (gathering loot and shop stock).</summary>
    int ChangJingLevel { get; }

    /// <summary>The current map's row, or null while no map is loaded.</summary>
    Map? MapEData { get; }
}
