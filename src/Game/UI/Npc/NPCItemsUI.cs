using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// A right-hand panel of the bag window's NPC tab: the shop panel of the smith and the item trader (kinds 1 and 10). Declared with the redraw the bag
/// window calls; its content comes with the NPC panels.
/// </summary>
public class NPCItemsUI : Behaviour
{
    /// <summary>Redraws the panel for the NPC within reach.</summary>
    public virtual void SetUI()
    {
    }
}
