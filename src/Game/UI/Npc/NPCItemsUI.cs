using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The shop panel of the smith and the item trader (kinds 1 and 10), a right-hand panel of the bag window's
/// NPC tab: the NPC's wares in shop mode (bought through the item detail panel), sell-all by the highest
/// quality chosen, the smith's restock through an advert and his repair of everything worn.
/// </summary>
public class NPCItemsUI : NpcPanel
{
    /// <summary>The sell-all choices: up to <c>Kong</c>, and up to <c>Unique</c>.</summary>
    public const ItemQuality HuiShou_00 = ItemQuality.Kong, HuiShou_01 = ItemQuality.Unique;

    public Transform? GeZiFuJi;

    /// <summary>The ware cells found under <see cref="GeZiFuJi"/> when the panel wakes.</summary>
    public readonly List<BeiBaoGe> geZis = [];

    /// <summary>The sell-all chooser.</summary>
    public GameObject? HuiShouXuanZeUI;

    public Button? HuiShouButton;
    public Button? ChongZhiButton;
    public Button? XiuLiButton;
    public Button? HuiShouButton_00;
    public Button? HuiShouButton_01;
    public Button? CloseHuiShouUIButton;

    /// <summary>The price of repairing everything worn.</summary>
    public Text? XiuLiText;

    /// <summary>The NPC drawn last.</summary>
    public NPC? shopNPC;

    /// <summary>The items of the current sell-all.</summary>
    public readonly List<ItemClass> huiShouList = [];

    /// <summary>Draws the wares of the NPC within reach and the buttons its kind offers.</summary>
    public virtual void SetUI()
    {
        shopNPC = NpcInReach;
        if (shopNPC is not { } npc)
        {
            return;
        }

        var wares = npc.XieDaiItemsList;
        int count = wares?.Count ?? 0;
        for (int i = 0; i < geZis.Count; i++)
        {
            var cell = geZis[i];
            bool shown = i < count;
            cell.GameObject.SetActive(shown);
            cell.SetGe(shown ? wares![i] : null, false, true);
        }

        bool smith = npc.NPCClass?.leiXing == NPCLeiXing.TieJiang;
        ChongZhiButton?.GameObject.SetActive(smith);
        int price = smith ? Hero.GetAllXiuLiJiaGe() : 0;
        XiuLiButton?.GameObject.SetActive(price > 0);
        if (XiuLiText is { } text)
        {
            text.Content = NumberText.Of(price);
        }
    }

    /// <summary>
    /// Sells every unlocked weapon and armour piece of the bag up to a quality at once: the sum of their
    /// prices is paid in one, with an item toast of the gold; nothing to sell gives "TS_NoHuiShou".
    /// </summary>
    public void HuiShou(ItemQuality highest)
    {
        HuiShouXuanZeUI?.SetActive(false);
        var hero = Hero;
        if (hero.BeiBaoItems is not { } bag)
        {
            return;
        }

        HuiShouButton?.GameObject.SetActive(false);
        long sum = Collect(bag, huiShouList,
            item => item.ItemQualityEnum <= highest && (int)item.ItemLeiXing is >= 0 and <= (int)ItemLeiXing.SiLingTouLu && !item.ItemIsSuo,
            item => Math.Max(0, item.Price));

        if (huiShouList.Count == 0)
        {
            ErrorTip("TS_NoHuiShou");
        }
        else
        {
            int gold = (int)Math.Min(sum, int.MaxValue);
            using (hero.BeginOperation())
            {
                foreach (var item in huiShouList)
                {
                    hero.RemoveBeiBaoItem(item, 0);
                }

                hero.AddJinBi(gold);
            }

            Game.Tips?.SetTiShi_R(new ItemClass(Game.ItemRules, JiaoHuUI.JinBiID, ItemQuality.Noraml, ItemGuiShu.Player, gold), gold, T("TS_HuiShou"));
            Tip("TS_HuiShouChengGong");
            RedrawBag();
            Sound("JinBi");
        }

        HuiShouButton?.GameObject.SetActive(true);
    }

    /// <summary>The smith's restock: an advert regenerates his wares.</summary>
    public void ChongZhi() => AdvertOffer("Text_ChongZhiShop", "Text_ChongZhiShop_NR", () =>
    {
        (shopNPC ?? NpcInReach)?.GengXinXieDaiItems();
        RedrawBag();
    });

    /// <summary>Repairs everything worn for gold; then the bag window and the durability warning are redrawn.</summary>
    public void XiuLi()
    {
        var hero = Hero;
        if (hero.XiuLiAllZhuangBei() == -1)
        {
            ErrorTip("TS_JinBiBuZu");
        }
        else
        {
            hero.GetAllMagic();
            Tip("TS_XiuLiWanCheng");
            Sound("XiuLi");
        }

        RedrawBag();
        Game.UI?.SetNaiJiuTiShi();
    }

    protected override void Awake()
    {
        if (GeZiFuJi is { } cells)
        {
            geZis.AddRange(cells.GetComponentsInChildren<BeiBaoGe>(includeInactive: true));
        }

        HuiShouButton?.OnClick.AddListener(() => HuiShouXuanZeUI?.SetActive(true));
        CloseHuiShouUIButton?.OnClick.AddListener(() => HuiShouXuanZeUI?.SetActive(false));
        HuiShouButton_00?.OnClick.AddListener(() => HuiShou(HuiShou_00));
        HuiShouButton_01?.OnClick.AddListener(() => HuiShou(HuiShou_01));
        ChongZhiButton?.OnClick.AddListener(ChongZhi);
        XiuLiButton?.OnClick.AddListener(XiuLi);
    }
}
