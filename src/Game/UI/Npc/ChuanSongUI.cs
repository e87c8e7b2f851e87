using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// A right-hand panel of the bag window's NPC tab: the teleport panel of the tower of light (kind 8). Declared with the redraw the bag
/// window calls; its content comes with the NPC panels.
/// </summary>
public class ChuanSongUI : Behaviour
{
    /// <summary>Redraws the panel for the NPC within reach.</summary>
    public virtual void SetUI()
    {
    }
}
