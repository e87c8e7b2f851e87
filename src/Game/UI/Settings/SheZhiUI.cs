using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The settings panel. Declared with the redraw the UI root calls; its controls come with the settings.</summary>
public class SheZhiUI : Behaviour
{
    /// <summary>Redraws the panel from the character's settings.</summary>
    public virtual void SetUI()
    {
    }
}
