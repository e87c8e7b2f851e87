using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// A right-hand panel of the bag window's NPC tab: the recruiting panel of the tavern keeper (kind 6). Declared with the redraw the bag
/// window calls; its content comes with the NPC panels.
/// </summary>
public class ZhaoMuUI : Behaviour
{
    /// <summary>Redraws the panel for the NPC within reach.</summary>
    public virtual void SetUI()
    {
    }
}
