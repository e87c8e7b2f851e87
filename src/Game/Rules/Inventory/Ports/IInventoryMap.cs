namespace Cindervale.Game.Rules;

/// <summary>The loaded map and the game flow as the hero's containers and item use reach them.</summary>
public interface IInventoryMap
{
    /// <summary>Adds chest keys of a kind to the map's key counter; false while no map is loaded.</summary>
    bool AddYaoShi(BaoXiangLeiXing kind, int count);

    /// <summary>Puts an item on the ground at the hero's feet; the flag is set for what the bag could not take.</summary>
    void DiuQiItem(ItemClass item, bool beiBao);

    /// <summary>Loads a map with the loading screen, the hero arriving at the point.</summary>
    void LoadMap(string mapID, int point);
}
