using Cindervale.Game.Rules;
using Cindervale.Game.Tables.MapData;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>
/// The map of the fake neighbourhood: loaded at the level and row a test sets; keys are counted only while
/// it is loaded, items put on the ground are kept, and one line per push goes here and to the
/// neighbourhood's list.
/// </summary>
internal sealed class RecordingMap(List<string> all) : IGameMap
{
    public List<string> Calls { get; } = [];

    /// <summary>The items put on the ground, in order.</summary>
    public List<ItemClass> Ground { get; } = [];

    /// <summary>Whether a map is loaded (keys are counted only then).</summary>
    public bool Loaded { get; set; } = true;

    public int ChangJingLevel { get; set; }

    public Map? MapEData { get; set; }

    public bool AddYaoShi(BaoXiangLeiXing kind, int count)
    {
        if (!Loaded)
        {
            return false;
        }

        Add($"keys {kind} {count}");
        return true;
    }

    public void DiuQiItem(ItemClass item, bool beiBao)
    {
        Ground.Add(item);
        Add($"ground {item.ItemID} x{item.ItemConut} {(beiBao ? "bag" : "box")}");
    }

    public void LoadMap(string mapID, int point) => Add($"load {mapID} {point}");

    public void GengXinNPCZhuangTai() => Add("npc markers");

    private void Add(string call)
    {
        Calls.Add(call);
        all.Add(call);
    }
}
