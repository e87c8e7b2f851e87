namespace Cindervale.Game.UI;

// The right-hand button: accept or hand in the quest of the quest page, or claim the gift of the
// announcement page. Every action, refused or not, ends on the main page.
public partial class JiaoHuUI
{
    /// <summary>Reward ids that take no bag cell: experience and gold.</summary>
    public const int JingYanID = 998, JinBiID = 999;

    /// <summary>The right button.</summary>
    public void ZhiXingCaoZuo()
    {
        if (chaKanDeRenWu is { } quest)
        {
            switch (quest.ZhuangTai)
            {
                case QuestZhuangTai.keJie:
                    JieShou(quest);
                    break;
                case QuestZhuangTai.DaCheng:
                    JiaoFu(quest);
                    break;
            }
        }
        else if (dangQianGongGao is { } announcement)
        {
            LingQu(announcement);
        }

        if (npcData is { IsAlive: true } npc)
        {
            SetUI(npc);
        }
    }

    /// <summary>The cells a list of rewards takes: one per item other than experience and gold.</summary>
    public static int GeShu(IEnumerable<ItemClass> items) => items.Count(i => i.ItemID is not (JingYanID or JinBiID));

    private void JieShou(QuestClass quest)
    {
        var game = Game;
        switch (game.Quest.AddRenWu(quest))
        {
            case 2:
                game.Tips?.SetCuoWuTiShi(T("TS_RenWuMax"));
                break;
            case 1:
                game.Tips?.SetCuoWuTiShi(T("TS_RenWuCunZai"));
                break;
            case 0:
                game.Tips?.SetTiShi(T("TS_RenWuJieShou"));
                RefreshMarks(game, all: true);
                PlayUISE("JieRenWu");
                break;
        }
    }

    /// <summary>
    /// Hands in a reached quest: the rewards are granted only when the quest log completes it, and as copies
    /// (new items of each reward's id, quality and count), so a repeatable quest never hands one item out twice.
    /// </summary>
    private void JiaoFu(QuestClass quest)
    {
        var game = Game;
        var hero = game.Player;
        if (hero.GetBeiBaoShengYuGe() < GeShu(quest.JiangLiItems))
        {
            game.Tips?.SetCuoWuTiShi(T("TS_BeiBaoMax"));
            return;
        }

        if (!game.Quest.WanChengRenWu(quest.ID))
        {
            return;
        }

        var rewards = quest.JiangLiItems.Select(Copy).ToArray();
        game.Tips?.SetTiShi(T("TS_RenWuWanCheng"));
        game.Tips?.SetJiangLiTiShi(T("Text_HuoDeJiangLi"), rewards);
        Grant(hero, rewards);
        RefreshMarks(game, all: false);
        SyncHud(game, level: true);
        PlayUISE("WanChengRenWu");
    }

    private void LingQu(GongGaoClass announcement)
    {
        var game = Game;
        var hero = game.Player;
        if (announcement.LBS is not { Count: > 0 } gifts || hero.LiBaoIsDuiHuan(announcement.LBK))
        {
            return;
        }

        if (IsGuoQi(announcement, ServerTime(game)))
        {
            game.Tips?.SetCuoWuTiShi(T("TS_LiBaoGuoQi"));
            return;
        }

        if (hero.GetBeiBaoShengYuGe() < gifts.Count(g => g.ID is not (JingYanID or JinBiID)))
        {
            game.Tips?.SetCuoWuTiShi(T("TS_BeiBaoMax"));
            return;
        }

        if (dangQianLiBaoItems is not { } items || !hero.AddLiBaoKey(announcement.LBK))
        {
            return;
        }

        var granted = items.Select(Copy).ToArray();
        game.Tips?.SetJiangLiTiShi(T("Text_HuoDeLiBao"), granted);
        Grant(hero, granted);
        SyncHud(game, level: false);
        PlayUISE("WanChengRenWu");
    }

    /// <summary>A new item of the reward's id, quality and count, the hero's.</summary>
    private ItemClass Copy(ItemClass reward) => new(Game.ItemRules, reward.ItemID, reward.ItemQualityEnum, ItemGuiShu.Player, reward.ItemConut);

    private static void Grant(PlayerManager hero, IEnumerable<ItemClass> items)
    {
        using var operation = hero.BeginOperation();
        foreach (var item in items)
        {
            hero.AddBeiBaoItem(item, false);
        }
    }

    /// <summary>The map's NPC marks; after an accepted quest the monsters' and gathering nodes' marks too.</summary>
    private static void RefreshMarks(GameContext game, bool all)
    {
        game.Neighbours.Map.Current.GengXinNPCZhuangTai();
        if (all && game.Registered<ChangJingManager>() is { } map)
        {
            map.GengXinGuaiWuZhuangTai();
            map.GengXinCaijiWuZhuangTai();
        }
    }

    /// <summary>The HUD's experience, and its level when asked.</summary>
    private static void SyncHud(GameContext game, bool level)
    {
        if (game.UI?.PlayerUI is not { IsAlive: true } hud)
        {
            return;
        }

        var hero = game.Player;
        if (level)
        {
            hud.TongBuLevel(hero.Level);
        }

        hud.TongBuEXP(hero.EXP, hero.EXPMax);
    }
}
