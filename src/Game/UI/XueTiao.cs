using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>A bar over a creature: the casting bar or a health bar.</summary>
public class XueTiao : Behaviour
{
    /// <summary>Fills the bar to a fraction from 0 to 1.</summary>
    public virtual void SetTiao(float fraction)
    {
    }

    /// <summary>Fills a health bar to current / maximum.</summary>
    public virtual void SetXieTiao(long current, long maximum)
    {
    }
}
