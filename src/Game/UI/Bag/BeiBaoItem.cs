using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The item view inside a cell (pooled under <see cref="PoolKey"/>): icon, quality glow, stack count, crack
/// overlay for low quality, socket row, pet gender and lock mark. A tap opens the item in the bag window
/// (its detail panel, or quick-store).
/// </summary>
public class BeiBaoItem : Behaviour
{
    public const string PoolKey = "BeiBaoItem";

    /// <summary>The lock mark.</summary>
    public GameObject? SuoGO;

    /// <summary>The pet gender mark and its two sprites (gender 1 and 2).</summary>
    public Image? XingBieImage;

    public Sprite?[] XingBieSprites = [];

    public Button? MyButton;

    public Text? ShuLiangText;

    public Image? GuangImage;

    public Image? IconImage;

    /// <summary>The crack overlay of a low-quality item.</summary>
    public GameObject? LieWenGO;

    public RectTransform? itemRect;

    public AoCaos? AoCaoKong;

    /// <summary>The item is an NPC's ware.</summary>
    public bool isNPCItem;

    private ItemClass? _dangQianItem;

    /// <summary>The item shown, or none.</summary>
    public ItemClass? DangQianItem => _dangQianItem;

    /// <summary>
    /// Shows an item, rebuilt for its wearer first (the companion when <paramref name="forTongBan"/>): crack,
    /// icon (red when the wearer cannot use it or a pet has no food left), glow, count from 2, the socket
    /// row, the gender mark and the lock mark. Nothing for no item.
    /// </summary>
    public void SetBeiBaoItem(ItemClass? item, bool forTongBan, bool isNPCItem)
    {
        if (item is null)
        {
            return;
        }

        this.isNPCItem = isNPCItem;
        item.SetItem(forTongBan);
        _dangQianItem = item;
        LieWenGO?.SetActive(item.ItemQualityEnum == ItemQuality.Low);
        if (IconImage is { } icon)
        {
            icon.Sprite = World.Resources.Load<Sprite>(item.ItemSprite);
            bool red = item.IsNoUse || (item.ItemLeiXing == ItemLeiXing.ChongWu && item.NaiJiu == 0);
            icon.Color = red ? new Color(1f, 0f, 0f, 1f) : Color.white;
        }

        if (GuangImage is { } glow)
        {
            glow.Color = item.ItemColor;
        }

        if (ShuLiangText is { } count)
        {
            count.Content = item.ItemConut >= 2 ? NumberText.Of(item.ItemConut) : "";
        }

        if (itemRect is { } rect)
        {
            rect.AnchorMin = Vector2.zero;
            rect.AnchorMax = Vector2.one;
            rect.OffsetMin = Vector2.zero;
            rect.OffsetMax = Vector2.zero;
        }

        if (AoCaoKong is { } sockets)
        {
            bool shown = item.KongConst > 0;
            sockets.GameObject.SetActive(shown);
            if (shown)
            {
                sockets.SetAoCao(item);
            }
        }

        if (XingBieImage is { } gender)
        {
            int g = item.ItemXingBie;
            bool shown = g is 1 or 2 && g - 1 < XingBieSprites.Length;
            gender.GameObject.SetActive(shown);
            if (shown)
            {
                gender.Sprite = XingBieSprites[g - 1];
            }
        }

        GengXinZhuangTai();
    }

    /// <summary>The lock mark: shown exactly for a locked item that is no NPC's ware.</summary>
    public void GengXinZhuangTai() => SuoGO?.SetActive(!isNPCItem && _dangQianItem is { ItemIsSuo: true });

    /// <summary>Hides the view (the cell keeps it).</summary>
    public void YinCang() => GameObject.SetActive(false);

    /// <summary>The tap: opens the shown item in the bag window.</summary>
    public void DianJiItem()
    {
        if (_dangQianItem is { } item && GameContext.Find(World)?.UI?.BeiBaoUI is { IsAlive: true } bag)
        {
            bag.OpenXiangQiangUI(item, isNPCItem);
        }
    }

    protected override void Awake() => MyButton?.OnClick.AddListener(DianJiItem);
}
