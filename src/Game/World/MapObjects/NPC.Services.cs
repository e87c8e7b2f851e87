namespace Cindervale.Game.GameWorld;

// What the bag window, the item detail panel and the HUD read of the NPC within reach: its id and whether it
// offers a service panel.
public partial class NPC
{
    /// <summary>The NPC id of the model, or the scene id while no model is loaded.</summary>
    public int NPCID => npc?.NPCID ?? id;

    /// <summary>True when the NPC's kind opens a service panel in the bag window: kinds 1, 2, 4, 6, 8, 9, 10 and 13.</summary>
    public bool IsGongNeng => npc is { } model && IsGongNengLeiXing(model.leiXing);

    /// <summary>The kinds with a service panel: smith, jeweller, cook, tavern, tower of light, storage chest, item trader, exchange.</summary>
    public static bool IsGongNengLeiXing(NPCLeiXing kind) => kind is NPCLeiXing.TieJiang or NPCLeiXing.ZhuBaoShang
        or NPCLeiXing.ChuShi or NPCLeiXing.JiuGuanBoss or NPCLeiXing.GuangZhiTa or NPCLeiXing.ChuWuXiang
        or NPCLeiXing.DaoJuShang or NPCLeiXing.DuiHuanYuan;
}
