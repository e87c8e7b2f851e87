using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>An item toast at the right edge: frame, icon, glow, level, title, count and note.</summary>
public class TiShi_R : Behaviour
{
    /// <summary>Its frame, sized by the title's length.</summary>
    public RectTransform? RT;

    public TipAnimator? DongHua;

    /// <summary>The frame image, tinted with the item's colour.</summary>
    public Image? IconKuang;

    public Image? IconImage;

    /// <summary>The glow of a rare or better item.</summary>
    public GameObject? ShanGuangGO;

    public Text? LevelText;

    public Text? BiaoTiText;

    public Text? ShuLiangText;

    public Text? TiShiText;

    /// <summary>The end of the toast's animation: hidden, then back to the item toasts' pool.</summary>
    public void YinCangZiJi()
    {
        TipPools.Return(this, TiShiManager.TiShiPool_R, hideFirst: true);
    }

    protected override void Awake()
    {
        if (DongHua is not null)
        {
            DongHua.End = YinCangZiJi;
        }
    }
}
