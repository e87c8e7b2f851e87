using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>A text toast at the right edge: icon, exclamation mark, title and body.</summary>
public class UI_TiShi_R_WenBen : Behaviour
{
    public TipAnimator? DongHua;

    /// <summary>Its frame, sized by the body's length.</summary>
    public RectTransform? RT;

    public Image? IconImage;

    /// <summary>The exclamation mark.</summary>
    public GameObject? TanHaoGO;

    public Text? BiaoTiText;

    public Text? NeiRongText;

    /// <summary>The end of the toast's animation: hidden, then back to the text toasts' pool.</summary>
    public void YinCang()
    {
        TipPools.Return(this, TiShiManager.TiShiPool_R_WenBen, hideFirst: true);
    }

    protected override void Awake()
    {
        if (DongHua is not null)
        {
            DongHua.End = YinCang;
        }
    }
}
