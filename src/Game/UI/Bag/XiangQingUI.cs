using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The item detail panel of the bag window: the item's description block, beside it the worn item it
/// would replace, and every action on the item. Which buttons show depends on the item's kind, its owner,
/// where it lies (worn, belt, mount bag, bag, storage page, an NPC's wares) and the NPC within reach. Every
/// action ends in an error tip (the panel stays), in success (as a rule the panel hides, the bag window
/// redraws on its tab and a sound plays) or in nothing.
/// <para>
/// Size: a description of n lines is n × <see cref="HangGao"/> tall plus <see cref="GaoDu_AoCao"/> with a
/// socket row or <see cref="GaoDu"/> without; with a compare block both blocks are
/// <see cref="KuanDu_DuiBi"/> wide and as tall as the taller, at most <see cref="GaoDuMax"/>; alone the
/// block is <see cref="KuanDu"/> wide.
/// </para>
/// </summary>
public partial class XiangQingUI : Behaviour
{
    public const float HangGao = 45f;
    public const float GaoDu_AoCao = 340f;
    public const float GaoDu = 240f;
    public const float GaoDuMax = 1000f;
    public const float KuanDu_DuiBi = 380f;
    public const float KuanDu = 500f;

    /// <summary>The kinds without a main button: gems, runes, jewels, materials, gold, experience and horse gear.</summary>
    private static readonly ItemLeiXing[] WuAnNiu =
    [
        ItemLeiXing.BaoShi, ItemLeiXing.FuWen, ItemLeiXing.ZhuBao, ItemLeiXing.CaiLiao, ItemLeiXing.JinBi, ItemLeiXing.JingYan,
        ItemLeiXing.MaPai_X, ItemLeiXing.MaPai_Z, ItemLeiXing.MaPai_D,
    ];

    public RectTransform? UIRT;

    /// <summary>The compare block (the worn item) and the item's block.</summary>
    public ItemMiaoShu? ZhuangBeiXinXi;

    public ItemMiaoShu? ItemXinXi;

    public Button? AnNiuButton;
    public Button? FangRuButton;
    public Button? KuaiSuFuHuaButton;
    public Button? ZhuanHuanButton;
    public Button? ChuCunButton;
    public Button? XiuLiButton;
    public Button? FenJieButton;
    public Button? MaiChuButton;
    public Button? GouMaiButton;
    public Button? DiuQiButton;
    public Button? XiaoHuiButton;

    public Text? ButtonText;
    public Text? FangRuText;
    public Text? XiuLiText;
    public Text? ChuCunText;
    public Text? MaiChuText;
    public Text? GouMaiText;

    /// <summary>The item shown.</summary>
    public ItemClass? dangQianItem;

    /// <summary>The worn item in the slot and hand the item would take; the item itself when it is worn.</summary>
    public ItemClass? zhuangBeiItem;

    /// <summary>The hand (for rings, the finger) compared and equipped into: 0 or 1.</summary>
    public int shouID;

    /// <summary>The item is an NPC's ware: the panel is in buy mode.</summary>
    public bool isNPCItem;

    /// <summary>The NPC within reach at the last redraw or NPC action.</summary>
    public NPC? dangQianNPC;

    /// <summary>The bag tab the panel was opened from.</summary>
    public int yeMianID;

    /// <summary>The tab is the companion's: the item is handled for the companion.</summary>
    public bool forTongBan;

    /// <summary>The model the panel works on: the companion's or the hero's.</summary>
    public PlayerShuXingClass? dangQianShuXing;

    private bool _inYaoDai;
    private bool _inZuoQi;

    private GameContext Game => GameContext.Of(World);

    private PlayerManager Hero => Game.Player;

    private PlayerShuXingClass Model => dangQianShuXing ?? Hero;

    /// <summary>The NPC within reach, as the HUD knows it.</summary>
    private NPC? NpcDuiXiang => Game.UI?.PlayerUI?.NPCDuiXing is { IsAlive: true } npc ? npc : null;

    private NPCLeiXing? NpcLeiXing => dangQianNPC?.NPCClass?.leiXing;

    /// <summary>The height of a block for a description of that many lines, with or without a socket row.</summary>
    public static float GaoDuOf(int lines, bool sockets) => lines * HangGao + (sockets ? GaoDu_AoCao : GaoDu);

    /// <summary>Draws the panel for an item, a hand, the tab it was opened from and the buy flag.</summary>
    public virtual void SetXinXi(ItemClass item, int hand, int tab, bool isNPCItem)
    {
        ArgumentNullException.ThrowIfNull(item);
        dangQianItem = item;
        shouID = hand;
        yeMianID = tab;
        this.isNPCItem = isNPCItem;
        forTongBan = tab == -2;
        var game = Game;
        dangQianShuXing = forTongBan ? game.TongBan : game.Player;
        var model = dangQianShuXing;
        zhuangBeiItem = model.GetDangQianZhuangBei(item, hand == 1);
        _inYaoDai = model.YaoDaiItemList.Contains(item);
        _inZuoQi = model.ZuoQiItemList.Contains(item);
        dangQianNPC = NpcDuiXiang;

        if (isNPCItem)
        {
            HideActions();
            Show(GouMaiButton, true);
            SetText(GouMaiText, T("Text_Buy") + "(" + NumberText.Of(item.Buy) + ")");
        }
        else
        {
            Show(GouMaiButton, false);
            DrawActions(item);
        }

        Show(ZhuanHuanButton, model.IsKeShuangChi(item) && !ReferenceEquals(zhuangBeiItem, item));
        DrawBlocks(item);
    }

    /// <summary>
    /// Takes an item out of wherever it lies for the panel's model: the worn item is taken off, a belt item
    /// leaves the belt, a chest item the selected page, a mount-bag item the mount bag, any other the bag.
    /// </summary>
    public void RemoveDangQianItem(ItemClass? item)
    {
        if (item is null)
        {
            return;
        }

        var model = Model;
        if (ReferenceEquals(item, zhuangBeiItem))
        {
            model.RemoveZhuangBei(item);
        }
        else if (model.YaoDaiItemList.Contains(item))
        {
            model.YiChuYaoDaiItem(item);
        }
        else if (item.GuiShu == ItemGuiShu.Box)
        {
            Hero.RemoveCangKuItem(item);
        }
        else if (model.ZuoQiItemList.Contains(item))
        {
            model.RemoveMaPai(item);
        }
        else
        {
            Hero.RemoveBeiBaoItem(item, 0);
        }
    }

    protected override void Awake()
    {
        AnNiuButton?.OnClick.AddListener(DianJiAnNiu);
        ZhuanHuanButton?.OnClick.AddListener(DianJiZhuanHuan);
        XiuLiButton?.OnClick.AddListener(DianJiXiuLi);
        FenJieButton?.OnClick.AddListener(DianJiFenJie);
        MaiChuButton?.OnClick.AddListener(DianJiMaiChu);
        FangRuButton?.OnClick.AddListener(DianJiFangRu);
        KuaiSuFuHuaButton?.OnClick.AddListener(DianJiKuaiSuFuHua);
        GouMaiButton?.OnClick.AddListener(DianJiGouMai);
        DiuQiButton?.OnClick.AddListener(DianJiDiuQi);
        XiaoHuiButton?.OnClick.AddListener(DianJiXiaoHui);
        ChuCunButton?.OnClick.AddListener(DianJiChuCun);
    }

    private void DrawActions(ItemClass item)
    {
        var kind = item.ItemLeiXing;
        bool box = item.GuiShu == ItemGuiShu.Box;
        Show(AnNiuButton, Array.IndexOf(WuAnNiu, kind) < 0);
        SetText(ButtonText, T(kind switch
        {
            ItemLeiXing.XiaoHaoPin => "Text_ShiYong",
            ItemLeiXing.SiLiao => "Text_WeiShi",
            _ when zhuangBeiItem is null => "Text_ZhuangBei",
            _ => ReferenceEquals(zhuangBeiItem, item) ? "Text_XieXia" : "Text_TiHuan",
        }));

        bool potion = kind is ItemLeiXing.XiaoHaoPin or ItemLeiXing.SiLiao;
        bool horseGear = kind is ItemLeiXing.MaPai_X or ItemLeiXing.MaPai_Z or ItemLeiXing.MaPai_D;
        Show(FangRuButton, !box && (potion || horseGear));
        if (!box && potion)
        {
            SetText(FangRuText, T(_inYaoDai ? "Text_FangRuBeiBao" : "Text_FangRuYaoDai"));
        }
        else if (!box && horseGear)
        {
            SetText(FangRuText, T(_inZuoQi ? "Text_FangRuBeiBao" : "Text_FangRuZuoQi"));
        }

        Show(KuaiSuFuHuaButton, kind == ItemLeiXing.ChongWu && !item.IsFuHua);

        var npc = NpcLeiXing;
        Show(ChuCunButton, npc == NPCLeiXing.ChuWuXiang);
        if (item.GuiShu is ItemGuiShu.Player or ItemGuiShu.Box)
        {
            SetText(ChuCunText, T(box ? "Text_QuChu" : "Text_ChuCun"));
        }

        bool repair = npc == NPCLeiXing.TieJiang && item.NaiJiuMax > 0 && item.NaiJiu < item.NaiJiuMax && kind != ItemLeiXing.ChongWu;
        Show(XiuLiButton, repair);
        if (repair)
        {
            SetText(XiuLiText, T("Text_XiuLi") + "(" + NumberText.Of(item.GetXiuLiJiaGe()) + ")");
        }

        Show(FenJieButton, npc == NPCLeiXing.ZhuBaoShang && KeFenJie(item));

        int price = item.Price;
        bool sell = dangQianNPC is { IsGongNeng: true } && price > 0 && !item.IsUnknown;
        Show(MaiChuButton, sell);
        Show(DiuQiButton, !sell);
        Show(XiaoHuiButton, !sell && kind != ItemLeiXing.XiaoHaoPin);
        if (sell)
        {
            SetText(MaiChuText, T("Text_Price") + "(" + NumberText.Of(price) + ")");
        }
    }

    /// <summary>Magic or better, no pet and no mount, and a known item.</summary>
    private static bool KeFenJie(ItemClass item) =>
        !item.IsUnknown && item.ItemQualityEnum >= ItemQuality.Magic && item.ItemLeiXing is not (ItemLeiXing.ChongWu or ItemLeiXing.ZuoQi);

    private void DrawBlocks(ItemClass item)
    {
        float width = KuanDu, compare = 0f;
        var worn = zhuangBeiItem;
        if (worn is not null && !ReferenceEquals(worn, item) && ZhuangBeiXinXi is { } wornBlock)
        {
            wornBlock.GameObject.SetActive(true);
            wornBlock.SetUI(worn, forTongBan);
            width = KuanDu_DuiBi;
            compare = GaoDuOf(worn.MiaoShu?.Count ?? 0, worn.KongConst > 0);
        }
        else
        {
            ZhuangBeiXinXi?.GameObject.SetActive(false);
        }

        if (ItemXinXi is not { } block)
        {
            return;
        }

        block.GameObject.SetActive(true);
        block.SetUI(item, forTongBan);
        float height = Math.Min(Math.Max(compare, GaoDuOf(item.MiaoShu?.Count ?? 0, item.KongConst > 0)), GaoDuMax);
        bool beside = ZhuangBeiXinXi is { } other && other.GameObject.ActiveSelf;
        Size(block, width, height, beside ? width / 2f + 10f : 0f);
        if (beside)
        {
            Size(ZhuangBeiXinXi!, width, height, -(width / 2f + 10f));
        }

        if (UIRT is { } panel)
        {
            panel.SizeDelta = new Vector2(0f, height);
        }
    }

    private static void Size(ItemMiaoShu block, float width, float height, float x)
    {
        if (block.GameObject.RectTransform is { } rect)
        {
            rect.SizeDelta = new Vector2(width, height);
            rect.AnchoredPosition = new Vector2(x, 0f);
        }
    }

    private void HideActions()
    {
        foreach (var button in new[] { AnNiuButton, FangRuButton, KuaiSuFuHuaButton, ChuCunButton, XiuLiButton, FenJieButton, MaiChuButton, DiuQiButton, XiaoHuiButton })
        {
            Show(button, false);
        }
    }

    private string T(string key) => Game.Language.GetLanguageText(key);

    private static void Show(Button? button, bool shown) => button?.GameObject.SetActive(shown);

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
