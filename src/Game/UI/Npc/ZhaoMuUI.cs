using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The recruiting panel of the tavern keeper (kind 6), a right-hand panel of the bag window's NPC tab: one
/// row per recruit the tavern offers, the revive of a dead companion for gold (shown only while a companion
/// fighter is in the scene and dead), and the refresh of the recruits through an advert.
/// </summary>
public class ZhaoMuUI : NpcPanel
{
    public GameObjectTemplate? TongBanTiaoPrefabe;

    public Transform? FuJi;

    public Button? chongZhiButton;

    public Button? fuHuoButton;

    /// <summary>The revive price.</summary>
    public Text? needJinBiText;

    /// <summary>The tavern keeper drawn last.</summary>
    public NPC? zhaoMuNPC;

    /// <summary>The revive price in gold.</summary>
    public int fuHuoJiaGe;

    /// <summary>True while a companion fighter is in the scene and dead.</summary>
    private bool CompanionDead => Game.Neighbours.CompanionBody is { IsBound: true } body && body.Current.IsDead;

    /// <summary>Draws the recruits of the tavern keeper within reach and the revive offer.</summary>
    public virtual void SetUI()
    {
        foreach (var old in ShownRows.Under<TongBanTiao>(FuJi))
        {
            old.YinCang();
        }

        zhaoMuNPC = NpcInReach;
        if (zhaoMuNPC is not { } npc)
        {
            return;
        }

        if (CompanionDead)
        {
            fuHuoJiaGe = Game.TongBan.GetFuHuoJiaGe();
            if (needJinBiText is { } price)
            {
                price.Content = NumberText.Of(fuHuoJiaGe);
            }

            fuHuoButton?.GameObject.SetActive(true);
        }
        else
        {
            fuHuoButton?.GameObject.SetActive(false);
        }

        if (npc.YongBingList is not { Count: > 0 } recruits)
        {
            ErrorTip("TS_LvDianNoTongBan");
            return;
        }

        foreach (var record in recruits)
        {
            PooledRows.Spawn<TongBanTiao>(World, TongBanTiao.PoolKey, TongBanTiaoPrefabe, FuJi)?.SetUI(TongBanTiao.PoolKey, record, ZhaoMuChengGong);
        }
    }

    /// <summary>
    /// The hire, once paid: the recruit becomes the companion (the old one's gear going to the bag), and only
    /// then leaves the tavern; the panel and the bag window are redrawn on the new companion.
    /// </summary>
    public void ZhaoMuChengGong(TongBanDate record)
    {
        if (!Hero.SetTongBan(record))
        {
            return;
        }

        (zhaoMuNPC ?? NpcInReach)?.ZhaoMuYongBing(record);
        SetUI();
        RedrawBag(0);
        Tip("TS_ZhaoMuChengGong");
    }

    /// <summary>The refresh: an advert regenerates the tavern's recruits.</summary>
    public void ChongZhi() => AdvertOffer("Text_ChongZhiLvDian", "Text_ChongZhiLvDian_NR", () =>
    {
        (zhaoMuNPC ?? NpcInReach)?.GengXinXieDaiItems();
        Tip("Text_ShuaXinChengGong");
        SetUI();
    });

    /// <summary>Revives the dead companion for its price in gold; nothing while no companion fighter lies dead.</summary>
    public void FuHuo()
    {
        var hero = Hero;
        if (!CompanionDead)
        {
            return;
        }

        if (!hero.IsGou(JiaoHuUI.JinBiID, fuHuoJiaGe))
        {
            ErrorTip("TS_JinBiBuZu");
            return;
        }

        hero.RemoveBeiBaoItem(JiaoHuUI.JinBiID, fuHuoJiaGe);
        Game.Neighbours.CompanionBody.Current.FuHuo();
        SetUI();
        RedrawBag(0);
        Tip("TS_FuHuoChengGong");
    }

    protected override void Awake()
    {
        chongZhiButton?.OnClick.AddListener(ChongZhi);
        fuHuoButton?.OnClick.AddListener(FuHuo);
    }
}
