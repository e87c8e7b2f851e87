using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The big map. Declared with the redraw the UI root calls; opening it plays its own sound.</summary>
public class MaxMapUI : Behaviour
{
    /// <summary>Redraws the map of the current scene.</summary>
    public virtual void SetUI()
    {
    }
}
