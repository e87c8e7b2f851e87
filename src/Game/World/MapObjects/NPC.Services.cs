namespace Cindervale.Game.GameWorld;

// What the bag window and the item detail panel read of the NPC within reach: its model, whether it offers
// a service panel, and what it hands out when a ware is bought. The NPC actor loads the model and keeps the
// blacksmith's stock.
public partial class NPC
{
    /// <summary>The NPC's model, built from its row when its data is loaded; none before.</summary>
    public NPCClass? npc;

    public NPCClass? NPCClass => npc;

    /// <summary>The NPC id of the model, or the scene id while no model is loaded.</summary>
    public int NPCID => npc?.NPCID ?? id;

    /// <summary>True when the NPC's kind opens a service panel in the bag window: kinds 1, 2, 4, 6, 8, 9, 10 and 13.</summary>
    public bool IsGongNeng => npc is { } model && IsGongNengLeiXing(model.leiXing);

    /// <summary>The kinds with a service panel: smith, jeweller, cook, tavern, tower of light, storage chest, item trader, exchange.</summary>
    public static bool IsGongNengLeiXing(NPCLeiXing kind) => kind is NPCLeiXing.TieJiang or NPCLeiXing.ZhuBaoShang
        or NPCLeiXing.ChuShi or NPCLeiXing.JiuGuanBoss or NPCLeiXing.GuangZhiTa or NPCLeiXing.ChuWuXiang
        or NPCLeiXing.DaoJuShang or NPCLeiXing.DuiHuanYuan;

    /// <summary>
    /// Hands out a bought ware: a fresh copy of it (same id, quality, owner and count), as every NPC but the
    /// blacksmith gives; the NPC actor makes the blacksmith hand out his own ware once. None for no ware.
    /// </summary>
    public virtual ItemClass? GouMaiItem(ItemClass? item) =>
        item is null || item.IsUnknown ? null : new ItemClass(item.Rules, item.ItemID, item.ItemQualityEnum, item.GuiShu, item.ItemConut);
}
