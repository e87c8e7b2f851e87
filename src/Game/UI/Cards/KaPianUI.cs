using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The monster-card panel. Declared with the redraw the UI root calls.</summary>
public class KaPianUI : Behaviour
{
    /// <summary>Redraws the panel from the account's cards.</summary>
    public virtual void SetUI()
    {
    }
}
