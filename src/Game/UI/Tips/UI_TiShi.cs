using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>An info tip: a floating line of text that pops in, rises and returns itself to its pool.</summary>
public class UI_TiShi : Behaviour
{
    public TipAnimator? animator;

    public Text? tiShiText;

    /// <summary>The end of the tip's animation: back to the info tips' pool, then hidden.</summary>
    public void YinCang()
    {
        TipPools.Return(this, TiShiManager.TiShiPool, hideFirst: false);
    }

    /// <summary>A hook the rise of the animation may call; it does nothing.</summary>
    public void ShangSheng()
    {
    }

    protected override void Awake()
    {
        if (animator is not null)
        {
            animator.End = YinCang;
        }
    }
}
