using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The bag window, redrawn by the models while it is open. Declared with the calls the UI root and the
/// models make; its grids and tabs come with the bag.
/// </summary>
public class BeiBaoUI : Behaviour
{
    /// <summary>Redraws the window on a tab: 0 the hero's own equipment, 1 the service NPC in reach.</summary>
    public virtual void SetBeiBao(int tab)
    {
    }

    /// <summary>Redraws the window on its current page; callers call it only while the window is active.</summary>
    public virtual void ShuaXinJieMian()
    {
    }

    /// <summary>Switches the quick-store mode (a tap stores an item at once) on or off.</summary>
    public virtual void SetKuaiSuCunFang(bool on)
    {
    }

    /// <summary>Closes the item detail panel of the window.</summary>
    public virtual void CloseXiangQingUI()
    {
    }
}
