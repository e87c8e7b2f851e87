using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The language choice screen. Declared with the redraw the UI root calls; its screen comes with the settings.</summary>
public class SheZhiYuYanUI : Behaviour
{
    /// <summary>Redraws the screen from the current language.</summary>
    public virtual void SetUI()
    {
    }
}
