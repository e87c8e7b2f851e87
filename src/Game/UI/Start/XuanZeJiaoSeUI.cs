using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The character-select screen. Declared with what the deletion request touches: the slot list it shows
/// and the redraw of its slot cards; its cards and buttons belong to the interface.
/// </summary>
public class XuanZeJiaoSeUI : Behaviour
{
    /// <summary>The slot summaries the cards show, in the account record's order.</summary>
    public List<DataXinXi> playerXinXiList = [];

    /// <summary>Redraws the screen when it opens.</summary>
    public virtual void SetUI()
    {
    }

    /// <summary>Redraws the slot cards from <see cref="playerXinXiList"/>.</summary>
    public virtual void ShuaXinCunDang()
    {
    }
}
