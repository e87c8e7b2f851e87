using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The storage chest's right-hand panel of the bag window's NPC tab (kind 9). Declared with the redraw the
/// bag window calls and its quick-store toggle, whose changes switch the bag window's quick-store mode; its
/// pages come with the NPC panels.
/// </summary>
public class ChuWuXiangUI : Behaviour
{
    /// <summary>The quick-store toggle; none until the panel is built.</summary>
    public Toggle? KuaiJieCunFang;

    /// <summary>Redraws the panel on a storage page (0 private, 1 shared).</summary>
    public virtual void SetUI(int page)
    {
    }
}
