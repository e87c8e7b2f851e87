namespace Cindervale.Game.UI;

// What the character panels (skills, attributes) tell the HUD: the unspent-point mark, and a carried
// skill's new learned level or strategy on the skill bar. The HUD draws them.
public partial class PlayerUIXinXi
{
    /// <summary>Redraws the marks of unspent attribute and skill points.</summary>
    public virtual void GengXinShuXingTiShi()
    {
    }

    /// <summary>A carried skill of a fighter has a new learned level.</summary>
    public virtual void GengXinLevel(int jiNengID, int level, ShengWuTag who)
    {
    }

    /// <summary>A carried skill of a fighter has a new strategy.</summary>
    public virtual void GengXinCeLue(int jiNengID, int ceLue, ShengWuTag who)
    {
    }
}
