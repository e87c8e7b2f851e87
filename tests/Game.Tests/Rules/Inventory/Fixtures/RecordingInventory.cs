using Cindervale.Game.Combat;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Inventory.Fixtures;

/// <summary>
/// The neighbours of the containers and item use, recording one line per call: the map (keys counted
/// while a map is loaded, items put on the ground, maps loaded), the screens and sounds, and one creature.
/// </summary>
internal sealed class RecordingInventory : IInventoryMap, IInventoryScreens
{
    public List<string> Calls { get; } = [];

    /// <summary>The items put on the ground, in order.</summary>
    public List<ItemClass> Ground { get; } = [];

    /// <summary>Whether a map is loaded (keys are counted only then).</summary>
    public bool MapLoaded { get; set; } = true;

    public RecordingBody Hero { get; } = new("hero");

    public RecordingBody Companion { get; } = new("companion");

    public bool AddYaoShi(BaoXiangLeiXing kind, int count)
    {
        if (!MapLoaded)
        {
            return false;
        }

        Calls.Add($"keys {kind} {count}");
        return true;
    }

    public void DiuQiItem(ItemClass item, bool beiBao)
    {
        Ground.Add(item);
        Calls.Add($"ground {item.ItemID} x{item.ItemConut} {(beiBao ? "bag" : "box")}");
    }

    public void LoadMap(string mapID, int point) => Calls.Add($"load {mapID} {point}");

    public void SetCuoWuTiShi(string text) => Calls.Add("error " + text);

    public void SetGuaJi() => Calls.Add("auto-battle");

    public void ZiDongHeYao(ItemEffectLeiXing effect) => Calls.Add("auto-use " + effect);

    public void PlayUISE(string name) => Calls.Add("sound " + name);

    public InventoryWorld World(TongBanManager? companion = null) =>
        new() { Map = this, Screens = this, Hero = Hero, Companion = Companion, TongBan = companion };

    public bool Has(string call) => Calls.Contains(call);

    /// <summary>A creature that is alive unless told otherwise and records what it was asked.</summary>
    internal sealed class RecordingBody(string name) : IFighterBody
    {
        public bool IsDead { get; set; }

        public bool IsZiDongDaGuai { get; set; }

        public List<string> Calls { get; } = [];

        public void TongBuHP() => Calls.Add("hp");

        public void TongBuMP() => Calls.Add("mp");

        public void ShiFangYanHua(ItemEffectLeiXing kind, DamageClass damage) =>
            Calls.Add($"{name} firework {kind} {damage.LeiXing} {damage.Damage_Min}-{damage.Damage_Max} {string.Join(",", damage.ZhenDuiIDs ?? [])}");
    }
}
