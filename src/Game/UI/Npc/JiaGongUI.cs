using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// A right-hand panel of the bag window's NPC tab: the crafting panel of the jeweller, the cook and the
/// exchange (kinds 2, 4 and 13). Declared with the redraw the bag window calls, with the largest count of
/// one craft (10 for the jeweller and the exchange, 999 for the cook); its content comes with the NPC panels.
/// </summary>
public class JiaGongUI : Behaviour
{
    /// <summary>Redraws the panel for the NPC within reach.</summary>
    public virtual void SetUI(int shuLiangMax)
    {
    }
}
