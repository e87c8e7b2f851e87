using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// One description block of the item detail panel (the item, and the worn item it is compared with): the
/// frame and name in the quality's colour, the lock button, the pet rename button, the description lines
/// and the socket row, whose tap opens socketing (a socket free) or separation (every socket filled).
/// </summary>
public class ItemMiaoShu : Behaviour
{
    /// <summary>The lock sounds, when the item is now locked and when it is now unlocked.</summary>
    public const string LockedSound = "Music/Medieval Combat Sounds/BONUS/Locker 3";

    public const string UnlockedSound = "Music/Medieval Combat Sounds/BONUS/Locker 2";

    /// <summary>The lock button's tint when locked and when not.</summary>
    public static readonly Color SuoYanSe = new(1f, 1f, 1f, 1f);

    public static readonly Color JieSuoYanSe = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The description text's lower-left corner with and without a socket row.</summary>
    public static readonly Vector2 WenBenWeiZhi_AoCao = new(15f, 100f);

    public static readonly Vector2 WenBenWeiZhi = new(15f, 40f);

    public RectTransform? WenBenRt;
    public Button? SuoButton;

    /// <summary>The two lock sprites: unlocked, locked.</summary>
    public Sprite?[] SuoSprites = [];

    public Button? BianJiButton;
    public Image? UIImage;

    /// <summary>The four frame sprites: ordinary, crafted, set, unique.</summary>
    public Sprite?[] KuangSprites = [];

    public Text? NameText;
    public Text? ShuXingText;
    public AoCaos? AllAoCao;
    public Button? aoCaoButton;
    public XiangQianUI? xiangQianUI;
    public FenLiUI? fenLiUI;
    public BianJiNameUI? bianJiUI;
    public ItemClass? dangQianItem;
    public bool forTongBan;

    /// <summary>The bag window's detail panel this block belongs to, for the redraws after its actions.</summary>
    public XiangQingUI? xiangQingUI;

    /// <summary>Draws the block for an item, described for the companion when asked.</summary>
    public void SetUI(ItemClass item, bool isTongBan)
    {
        ArgumentNullException.ThrowIfNull(item);
        dangQianItem = item;
        forTongBan = isTongBan;
        var colour = item.ItemColor;
        if (UIImage is { } frame)
        {
            frame.Color = colour;
            int index = item.ItemQualityEnum switch
            {
                ItemQuality.Crafted => 1,
                ItemQuality.Sets => 2,
                ItemQuality.Unique => 3,
                _ => 0,
            };
            if (index < KuangSprites.Length)
            {
                frame.Sprite = KuangSprites[index];
            }
        }

        if (NameText is { } name)
        {
            name.Color = colour;
        }

        XianShiMingZi(item);
        XianShiSuo(item);
        XianShiShuXing(item);
    }

    /// <summary>Draws the block again for the item it holds.</summary>
    public void ShuaXinJieMian()
    {
        if (dangQianItem is { } item)
        {
            SetUI(item, forTongBan);
        }
    }

    /// <summary>The lock button: toggles the lock of a player's item, plays its sound and redraws.</summary>
    public void DianJiSuo()
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        item.SetSuo();
        GameContext.Of(World).UI?.Sounds.PlaySeSound(item.ItemIsSuo ? LockedSound : UnlockedSound);
        XianShiSuo(item);
        RedrawBag();
    }

    /// <summary>The rename button: the name dialog for a hatched pet of the player's.</summary>
    public void DianJiBianJi()
    {
        if (dangQianItem is not { } item || !KeBianJi(item) || bianJiUI is not { IsAlive: true } dialog)
        {
            return;
        }

        var language = GameContext.Of(World).Language;
        dialog.GameObject.SetActive(true);
        dialog.SetUI(BianJiWanCheng, language.GetLanguageText("Text_BianJiMingCheng"), language.GetLanguageText("TS_XiuGaiMingCheng"));
    }

    /// <summary>The accepted name: the pet takes it, the bag redraws, the panel closes and the pet shows it.</summary>
    public void BianJiWanCheng(string name)
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        var game = GameContext.Of(World);
        item.SetName(name);
        RedrawBag();
        game.UI?.BeiBaoUI?.CloseXiangQingUI();
        game.Neighbours.HeroBody.Current.PetHatched();
        game.UI?.SetTiShi(game.Language.GetLanguageText("Text_BianJiChengGong"));
    }

    /// <summary>
    /// The socket row: for a player's item, the socketing panel while a socket is free, the separation panel
    /// once every socket is filled; nothing for an item without sockets.
    /// </summary>
    public void XiangQian()
    {
        if (dangQianItem is not { GuiShu: ItemGuiShu.Player } item)
        {
            return;
        }

        switch (item.IsKeXiangQian())
        {
            case 0 when xiangQianUI is { IsAlive: true } socketing:
                socketing.GameObject.SetActive(true);
                socketing.SetUI(item);
                break;
            case 1 when fenLiUI is { IsAlive: true } separation:
                separation.GameObject.SetActive(true);
                separation.SetUI(item);
                break;
            default:
                return;
        }

        GameContext.Of(World).UI?.PlayUISE("OpenUI");
    }

    protected override void Awake()
    {
        SuoButton?.OnClick.AddListener(DianJiSuo);
        BianJiButton?.OnClick.AddListener(DianJiBianJi);
        aoCaoButton?.OnClick.AddListener(XiangQian);
    }

    /// <summary>A pet of the player's that has hatched can be renamed while it has no name of its own.</summary>
    private static bool KeBianJi(ItemClass item) =>
        item.ItemLeiXing == ItemLeiXing.ChongWu && item.GuiShu == ItemGuiShu.Player && item.IsFuHua && string.IsNullOrEmpty(item.ZiDingName);

    private void XianShiMingZi(ItemClass item)
    {
        if (!string.IsNullOrEmpty(item.ZiDingName))
        {
            SetText(NameText, item.ZiDingName);
            BianJiButton?.GameObject.SetActive(false);
            return;
        }

        SetText(NameText, item.CiZhuiName.Length > 0 ? item.CiZhuiName + "\n" + item.ItemName : item.ItemName);
        BianJiButton?.GameObject.SetActive(KeBianJi(item));
    }

    private void XianShiSuo(ItemClass item)
    {
        if (SuoButton is not { } button)
        {
            return;
        }

        button.GameObject.SetActive(item.GuiShu == ItemGuiShu.Player);
        if (button.TargetGraphic is Image face)
        {
            int index = item.ItemIsSuo ? 1 : 0;
            if (index < SuoSprites.Length)
            {
                face.Sprite = SuoSprites[index];
            }

            face.Color = item.ItemIsSuo ? SuoYanSe : JieSuoYanSe;
        }
    }

    private void XianShiShuXing(ItemClass item)
    {
        item.SetItem(forTongBan);
        SetText(ShuXingText, Lines(item));
        bool sockets = item.KongConst > 0;
        if (AllAoCao is { } row)
        {
            row.GameObject.SetActive(sockets);
            if (sockets)
            {
                row.SetAoCao(item);
            }
        }

        if (WenBenRt is { } text)
        {
            text.OffsetMin = sockets ? WenBenWeiZhi_AoCao : WenBenWeiZhi;
        }
    }

    /// <summary>Every description line followed by a line feed.</summary>
    private static string Lines(ItemClass item)
    {
        var lines = item.MiaoShu;
        if (lines is null || lines.Count == 0)
        {
            return "";
        }

        var text = new System.Text.StringBuilder();
        foreach (var line in lines)
        {
            text.Append(line).Append('\n');
        }

        return text.ToString();
    }

    private void RedrawBag()
    {
        if (GameContext.Of(World).UI?.BeiBaoUI is { IsAlive: true } bag)
        {
            bag.SetBeiBao(bag.dangQianUIID);
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
