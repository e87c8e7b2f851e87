using Cindervale.Game.Tables.MapData;

namespace Cindervale.Game.Rules;

/// <summary>
/// The map port: the loaded map as the models, the loot generator and the quest log reach it. The map
/// manager <c>ChangJingManager</c> of each loaded map implements it and binds itself to
/// <see cref="GameNeighbours.Map"/> when it is created, unbinding when its map is unloaded; until then no
/// map is loaded: level 0, no row, no keys counted, nothing put on the ground. Main thread only.
/// </summary>
public interface IGameMap
{
    /// <summary>The level of the current map (gathering loot and shop stock).</summary>
    int ChangJingLevel { get; }

    /// <summary>The current map's row of the map sheet, or none.</summary>
    Map? MapEData { get; }

    /// <summary>Adds chest keys of a kind to the map's key counter; false while no map is loaded.</summary>
    bool AddYaoShi(BaoXiangLeiXing kind, int count);

    /// <summary>Puts an item on the ground at the hero's feet as loot; the flag is set for what a full bag could not take.</summary>
    void DiuQiItem(ItemClass item, bool beiBao);

    /// <summary>Loads a map with the loading screen, the hero arriving at the point (the game controller's map load).</summary>
    void LoadMap(string mapID, int point);

    /// <summary>Redraws the quest markers of every NPC of the current map from the quest log.</summary>
    void GengXinNPCZhuangTai();
}
