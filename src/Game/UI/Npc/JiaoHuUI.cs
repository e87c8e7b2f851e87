using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The NPC interaction panel. Declared with the redraw the UI root calls. It only draws: the healing at the
/// statue and the sage happens once, in the UI root, when the panel is opened.
/// </summary>
public class JiaoHuUI : Behaviour
{
    /// <summary>Redraws the panel for the NPC.</summary>
    public virtual void SetUI(NPC npc)
    {
    }
}
