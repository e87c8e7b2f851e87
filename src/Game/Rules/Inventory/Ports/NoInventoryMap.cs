namespace Cindervale.Game.Rules;

/// <summary>No map is loaded: keys are not counted, nothing reaches the ground and no map loads.</summary>
public sealed class NoInventoryMap : IInventoryMap
{
    public bool AddYaoShi(BaoXiangLeiXing kind, int count) => false;

    public void DiuQiItem(ItemClass item, bool beiBao)
    {
    }

    public void LoadMap(string mapID, int point)
    {
    }
}
