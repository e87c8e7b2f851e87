using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The bag window, redrawn by the models while it is open.</summary>
public class BeiBaoUI : Behaviour
{
    /// <summary>Redraws the window on its current page; callers call it only while the window is active.</summary>
    public virtual void ShuaXinJieMian()
    {
    }
}
