using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// One icon of the reward panel: frame, icon, name, count, and for a rare or better item a glow that turns
/// by −100° a second on unscaled time, so it keeps turning while the game is paused.
/// </summary>
public class UI_JiangLi_Item : Behaviour
{
    /// <summary>Degrees the glow turns per second about the screen axis.</summary>
    public const float GlowTurn = -100f;

    /// <summary>How strongly the glow shows over what lies behind it.</summary>
    public const float GlowAlpha = 0.5f;

    public Image? ItemKuang;

    public Image? ItemIcon;

    /// <summary>The glow behind a rare or better item.</summary>
    public Image? GuangXiao;

    public Text? ItemShuLiangText;

    public Text? ItemNameText;

    /// <summary>True while the glow turns.</summary>
    public bool isGuang;

    private float _glowAngle;

    /// <summary>Hides the icon and returns it to the reward icons' pool.</summary>
    public void YinCang()
    {
        TipPools.Return(this, TiShiManager.TiShiPool_JiangLiIcon, hideFirst: true);
    }

    /// <summary>
    /// Fills the icon from an item: the glow on and tinted with the item's colour above <c>Magic</c>, the frame
    /// and the name tinted with it, the count shown from 2.
    /// </summary>
    public void SetItem(ItemClass item, Sprite? icon)
    {
        Color colour = item.ItemColor;
        isGuang = item.ItemQualityEnum > ItemQuality.Magic;
        _glowAngle = 0f;
        if (GuangXiao is not null)
        {
            GuangXiao.GameObject.SetActive(isGuang);
            GuangXiao.Color = new Color(colour.r, colour.g, colour.b, colour.a * GlowAlpha);
            GuangXiao.Transform.LocalEulerAngles = Vector3.zero;
        }

        if (ItemKuang is not null)
        {
            ItemKuang.Color = colour;
        }

        if (ItemIcon is not null)
        {
            ItemIcon.Sprite = icon;
        }

        if (ItemNameText is not null)
        {
            ItemNameText.Content = item.ItemQuanMing;
            ItemNameText.Color = colour;
        }

        if (ItemShuLiangText is not null)
        {
            bool counted = item.ItemConut >= 2;
            ItemShuLiangText.GameObject.SetActive(counted);
            ItemShuLiangText.Content = counted ? NumberText.Of(item.ItemConut) : "";
        }
    }

    protected override void Update()
    {
        if (!isGuang || GuangXiao is null)
        {
            return;
        }

        _glowAngle += GlowTurn * Time.UnscaledDeltaTime;
        GuangXiao.Transform.LocalEulerAngles = new Vector3(0f, 0f, _glowAngle);
    }
}
