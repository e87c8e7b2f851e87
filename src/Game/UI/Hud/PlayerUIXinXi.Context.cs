using Cindervale.Engine;

namespace Cindervale.Game.UI;

// The context buttons: what is in reach registers itself (an NPC, a portal, the summoning tower, the podium,
// a chest or a switch), the HUD remembers it and shows its button; the buttons call back into it. Leaving
// forgets the object, hides its button and closes its panels only when it is the one remembered (or when the
// caller names none), so with two NPCs in reach, leaving the first keeps the second's button and panel.
public partial class PlayerUIXinXi
{
    /// <summary>The NPC within reach, set while the hero stands by it (the bag window and the detail panel read it).</summary>
    public NPC? npcDuiXiang;

    /// <summary>The portal in reach.</summary>
    public ChuanSongDian? chuanSongMen;

    /// <summary>The summoning tower in reach.</summary>
    public ZhaoHuanTa? zhaoHuanBossTa;

    /// <summary>The podium in reach.</summary>
    public BanJiangTai? banJiangTai;

    /// <summary>The chest or switch in reach.</summary>
    public JiHuoObject? jiHuoQi;

    public NPC? NPCDuiXing => npcDuiXiang;

    public ChuanSongDian? ChuanSongMen => chuanSongMen;

    public ZhaoHuanTa? ZhaoHuanBossTa => zhaoHuanBossTa;

    public JiHuoObject? JiHuoQi => jiHuoQi;

    /// <summary>The service button's caption key by NPC kind, or none for a kind without a service.</summary>
    public static string? GongNengKey(NPCLeiXing kind) => kind switch
    {
        NPCLeiXing.TieJiang or NPCLeiXing.DaoJuShang => "Text_JiaoYi",
        NPCLeiXing.ZhuBaoShang => "Text_JiaGong",
        NPCLeiXing.ChuShi => "Text_PengRen",
        NPCLeiXing.JiuGuanBoss => "Text_ZhaoMu",
        NPCLeiXing.GuangZhiTa => "Text_ChuanSong",
        NPCLeiXing.ChuWuXiang => "Text_ChuCun",
        NPCLeiXing.DuiHuanYuan => "Text_DuiHuan",
        _ => null,
    };

    /// <summary>
    /// An NPC comes in reach (talk button; the service button with its caption for a service NPC) or leaves;
    /// leaving also closes the NPC panel and the bag when they are open.
    /// </summary>
    public virtual void SetNPC(bool inReach, NPC? npc)
    {
        if (inReach)
        {
            npcDuiXiang = npc;
            Show(JiaoTanButton, npc is not null);
            ShowService(npc);
            return;
        }

        if (!Forgets(npcDuiXiang, npc))
        {
            return;
        }

        npcDuiXiang = null;
        Show(JiaoTanButton, false);
        Show(GongNengButton, false);
        if (Game?.UI is { } root)
        {
            if (root.jiaoHuUI is { IsAlive: true } talk && talk.GameObject.ActiveSelf)
            {
                root.OpenCloseJiaoHuUI(false, null);
            }

            if (root.beiBaoUI is { IsAlive: true } bag && bag.GameObject.ActiveSelf)
            {
                root.OpenCloseBeiBao(false, 0);
            }
        }
    }

    /// <summary>A portal in reach offers itself to the enter button, or is left.</summary>
    public virtual void SetChuanSongMen(bool inReach, ChuanSongDian? portal)
    {
        if (inReach || Forgets(chuanSongMen, portal))
        {
            chuanSongMen = inReach ? portal : null;
            Show(JinRuButton, chuanSongMen is not null);
        }
    }

    /// <summary>A summoning tower in reach offers itself to the summon button, or is left.</summary>
    public virtual void SetZhaoHuanBossTa(bool inReach, ZhaoHuanTa? tower)
    {
        if (inReach || Forgets(zhaoHuanBossTa, tower))
        {
            zhaoHuanBossTa = inReach ? tower : null;
            Show(ZhaoHuanButton, zhaoHuanBossTa is not null);
        }
    }

    /// <summary>A podium in reach offers itself to the leaderboard button, or is left (the leaderboard panel closes).</summary>
    public virtual void SetPaiMingTa(bool inReach, BanJiangTai? podium)
    {
        if (inReach)
        {
            banJiangTai = podium;
            Show(PaiMingButton, podium is not null);
            return;
        }

        if (!Forgets(banJiangTai, podium))
        {
            return;
        }

        banJiangTai = null;
        Show(PaiMingButton, false);
        if (Game?.UI is { paiMingUI: { IsAlive: true } board } root && board.GameObject.ActiveSelf)
        {
            root.OpenClosePaiHangBang(false, default, 0, null);
        }
    }

    /// <summary>A chest or switch in reach offers itself to the open button, or is left.</summary>
    public virtual void SetJiHuoQi(bool inReach, JiHuoObject? target)
    {
        if (inReach || Forgets(jiHuoQi, target))
        {
            jiHuoQi = inReach ? target : null;
            Show(DaKaiBaoXiangButton, jiHuoQi is not null);
        }
    }

    /// <summary>The talk button: a visit to the NPC in reach is counted for the quests, then its panel opens.</summary>
    public virtual void OpenJiaoHuUI()
    {
        if (Game is not { } game || Alive(npcDuiXiang) is not { } npc)
        {
            return;
        }

        game.Quest.AddBaiFang(npc.NPCID, 1);
        game.UI?.OpenCloseJiaoHuUI(true, npc);
    }

    /// <summary>The service button: the bag window on the NPC's tab while the NPC in reach is a service NPC.</summary>
    public void GongNeng()
    {
        if (Alive(npcDuiXiang) is { IsGongNeng: true })
        {
            Game?.UI?.OpenCloseBeiBao(true, 1);
        }
    }

    /// <summary>The enter button: the portal in reach takes the hero.</summary>
    public void JinRu() => Alive(chuanSongMen)?.ChuanSong();

    /// <summary>The summon button: the tower in reach summons.</summary>
    public void ZhaoHuan() => Alive(zhaoHuanBossTa)?.ZhaoHuan();

    /// <summary>The leaderboard button: the podium in reach opens its board.</summary>
    public void PaiMing() => Alive(banJiangTai)?.OpenPaiMing();

    /// <summary>The open button: the chest or switch in reach is activated, then forgotten (its button hides at once).</summary>
    public void DaKai()
    {
        if (jiHuoQi is not { } target || (target is Component component && !component.IsAlive))
        {
            return;
        }

        target.JiHuo(true);
        SetJiHuoQi(false, target);
    }

    // Leaving forgets the remembered object when the caller names it, or names none.
    private static bool Forgets(object? remembered, object? leaving) => leaving is null || ReferenceEquals(remembered, leaving);

    private static T? Alive<T>(T? component)
        where T : Component => component is { IsAlive: true } ? component : null;

    private void ShowService(NPC? npc)
    {
        string? key = npc?.NPCClass is { } model && npc.IsGongNeng ? GongNengKey(model.leiXing) : null;
        Show(GongNengButton, key is not null);
        if (key is not null && Game is { } game)
        {
            SetText(GongNengButtonText, game.Language.GetLanguageText(key));
        }
    }
}
