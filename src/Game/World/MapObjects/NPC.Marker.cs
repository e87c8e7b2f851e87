namespace Cindervale.Game.GameWorld;

// The name plate and the quest marker.
public partial class NPC
{
    /// <summary>The marker icons: no quest, available, in progress, ready to hand in, repeatable available, repeatable ready.</summary>
    public const int IconNone = 0, IconKeJie = 2, IconWeiDaCheng = 3, IconDaCheng = 4, IconChongShuaKeJie = 5, IconChongShuaDaCheng = 6;

    /// <summary>The name plate: the NPC's name and, for a kind other than 0, its kind in brackets; then the marker.</summary>
    public void GengXinNPCName()
    {
        if (npc is null)
        {
            return;
        }

        if (NameText is not null)
        {
            NameText.Content = npc.leiXing == NPCLeiXing.PingMin
                ? npc.NPCName
                : npc.NPCName + "(" + Context.Language.GetNPCLanguageText("LeiXing_" + NumberText.Of((int)npc.leiXing)) + ")";
        }

        GengXinZhuangTai();
    }

    /// <summary>
    /// Redraws the quest marker and the minimap icon from the quest log: a quest ready to hand in (6 when
    /// repeatable, else 4), else one in progress (3), else one available (5 when repeatable, else 2); with every
    /// quest done or none to offer the marker hides and the minimap shows icon 0. An accepted quest that asks
    /// for a visit shows 4 on both. The announcement NPC then refreshes its badge.
    /// </summary>
    public virtual void GengXinZhuangTai()
    {
        int icon = MarkerIcon();
        if (Context.Quest.IsBaiFang(id) is not null)
        {
            icon = IconDaCheng;
        }

        if (icon == IconNone)
        {
            RenWuTiShiImage?.GameObject.SetActive(false);
        }
        else if (RenWuTiShiImage is not null)
        {
            RenWuTiShiImage.GameObject.SetActive(true);
            RenWuTiShiImage.Sprite = Icon(icon);
        }

        if (MiNiMapIcon is not null)
        {
            MiNiMapIcon.Sprite = Icon(icon);
        }

        if (id == GongGaoNpcId)
        {
            GengXinGongGaoTiShi();
        }
    }

    /// <summary>The marker icon the NPC's quests give (0 when all are done or there are none).</summary>
    public int MarkerIcon()
    {
        if (npc?.RenWus is not { Length: > 0 } quests)
        {
            return IconNone;
        }

        var log = Context.Quest;
        int available = 0, inProgress = 0, ready = 0, done = 0;
        QuestClass? lastAvailable = null, lastReady = null;
        foreach (var quest in quests)
        {
            switch (log.GetQuestZhuangTai(quest))
            {
                case QuestZhuangTai.keJie:
                    available++;
                    lastAvailable = quest;
                    break;
                case QuestZhuangTai.WeiDaCheng:
                    inProgress++;
                    break;
                case QuestZhuangTai.DaCheng:
                    ready++;
                    lastReady = quest;
                    break;
                case QuestZhuangTai.WanCheng:
                    done++;
                    break;
            }
        }

        if (done == quests.Length)
        {
            return IconNone;
        }

        if (ready > 0)
        {
            return lastReady!.IsChongShua ? IconChongShuaDaCheng : IconDaCheng;
        }

        if (inProgress > 0)
        {
            return IconWeiDaCheng;
        }

        if (available > 0)
        {
            return lastAvailable!.IsChongShua ? IconChongShuaKeJie : IconKeJie;
        }

        return IconNone;
    }

    private Engine.Rendering.Sprite? Icon(int index) => index < renWuIcons.Count ? renWuIcons[index] : null;
}
