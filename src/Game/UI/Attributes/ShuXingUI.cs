using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The attribute panel of the hero or the companion. Declared with the redraw the UI root calls.</summary>
public class ShuXingUI : Behaviour
{
    /// <summary>Redraws the panel on a page: 0 the hero, 1 the companion.</summary>
    public virtual void SetUI(int page)
    {
    }
}
