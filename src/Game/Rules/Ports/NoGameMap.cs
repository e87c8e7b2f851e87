using Cindervale.Game.Tables.MapData;

namespace Cindervale.Game.Rules;

/// <summary>No map loaded: level 0, no row, keys not counted, nothing reaches the ground and no map loads.</summary>
public sealed class NoGameMap : IGameMap
{
    public int ChangJingLevel => 0;

    public Map? MapEData => null;

    public bool AddYaoShi(BaoXiangLeiXing kind, int count) => false;

    public void DiuQiItem(ItemClass item, bool beiBao)
    {
    }

    public void LoadMap(string mapID, int point)
    {
    }

    public void GengXinNPCZhuangTai()
    {
    }
}
