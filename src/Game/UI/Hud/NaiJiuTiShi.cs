using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The HUD's durability warning: a figure of the hero's helmet, armour, belt, gloves, boots, pet and both
/// hands, each icon red at durability 0, yellow at 1 to 3 and white from 4, shown while at least one worn item
/// of these slots is below 4. Redrawn at creation and after every durability change of a worn item. An item
/// without durability (a maximum of 0) never wears out, so it counts as whole.
/// </summary>
public class NaiJiuTiShi : Behaviour
{
    /// <summary>The yellow of a worn item with durability 1 to 3.</summary>
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Below this durability an item warns.</summary>
    public const int WarnBelow = 4;

    /// <summary>The warning itself, shown while an item warns.</summary>
    public GameObject? FuJi;

    public Image? Tou;

    public Image? Shen;

    public Image? YaoDai;

    public Image? ShouTao;

    public Image? XieZi;

    public Image? ZuoShou;

    public Image? YouShou;

    public Image? ChongWu;

    /// <summary>The right hand's two icons: 0 a shield, 1 a weapon.</summary>
    public Sprite?[] JianDunSprites = [];

    protected override void Start() => SetNaiJiuTiShi();

    /// <summary>The icon's colour at a durability: red at 0, yellow at 1 to 3, white from 4.</summary>
    public static Color ColourOf(int durability) => durability <= 0 ? Color.red : durability < WarnBelow ? Yellow : Color.white;

    /// <summary>Redraws the warning from the hero's worn items.</summary>
    public virtual void SetNaiJiuTiShi()
    {
        if (GameContext.Find(World)?.Player is not { } hero)
        {
            return;
        }

        bool warns = false;
        warns |= Paint(Tou, hero.GetZhuangBei(ZhuangBeiBuWei.Tou), hideEmpty: false);
        warns |= Paint(Shen, hero.GetZhuangBei(ZhuangBeiBuWei.YiFu), hideEmpty: false);
        warns |= Paint(YaoDai, hero.GetZhuangBei(ZhuangBeiBuWei.YaoDai), hideEmpty: false);
        warns |= Paint(ShouTao, hero.GetZhuangBei(ZhuangBeiBuWei.ShouTao), hideEmpty: false);
        warns |= Paint(XieZi, hero.GetZhuangBei(ZhuangBeiBuWei.XieZi), hideEmpty: false);
        warns |= Paint(ChongWu, hero.GetZhuangBei(ZhuangBeiBuWei.ChongWu), hideEmpty: false);
        warns |= Paint(ZuoShou, hero.GetZhuangBei(ZhuangBeiBuWei.Shou_L), hideEmpty: true);
        var right = hero.GetZhuangBei(ZhuangBeiBuWei.Shou_R);
        warns |= Paint(YouShou, right, hideEmpty: true);
        if (right is not null && YouShou is not null && JianDunSprites.Length > 1)
        {
            YouShou.Sprite = JianDunSprites[right.ItemLeiXing == ItemLeiXing.DunPai ? 0 : 1];
        }

        FuJi?.SetActive(warns);
    }

    /// <summary>The durability an item shows: its own, or whole for an item without durability.</summary>
    public static int DurabilityOf(ItemClass item) => item.NaiJiuMax > 0 ? item.NaiJiu : int.MaxValue;

    // Colours the icon of a worn item (an empty slot keeps its colour, an empty hand hides); true when it warns.
    private static bool Paint(Image? icon, ItemClass? item, bool hideEmpty)
    {
        if (item is null)
        {
            if (hideEmpty)
            {
                icon?.GameObject.SetActive(false);
            }

            return false;
        }

        int durability = DurabilityOf(item);
        if (icon is not null)
        {
            icon.GameObject.SetActive(true);
            icon.Color = ColourOf(durability);
        }

        return durability < WarnBelow;
    }
}
