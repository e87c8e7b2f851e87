using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>A bar over a creature: the casting bar or a health bar.</summary>
public class XueTiao : Behaviour
{
    /// <summary>The filled image of the bar.</summary>
    public Image? tiaoImage;

    /// <summary>The "current/maximum" text of a health bar, where the bar has one.</summary>
    public Text? tiaoText;

    /// <summary>Fills the bar to a fraction from 0 to 1.</summary>
    public virtual void SetTiao(float fraction)
    {
        if (tiaoImage is not null)
        {
            tiaoImage.FillAmount = float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
        }
    }

    /// <summary>
    /// Fills a health bar to current / maximum, green from one half up, yellow above one quarter and red
    /// below, and shows "current/maximum" where the bar has a text. A maximum of 0 or less shows an empty
    /// bar instead of dividing by it.
    /// </summary>
    public virtual void SetXieTiao(long current, long maximum)
    {
        float fraction = maximum > 0 ? Math.Clamp((float)((double)current / maximum), 0f, 1f) : 0f;
        if (tiaoImage is not null)
        {
            tiaoImage.FillAmount = fraction;
            tiaoImage.Color = fraction >= 0.5f ? Color.green : fraction > 0.25f ? Color.yellow : Color.red;
        }
        if (tiaoText is not null)
        {
            tiaoText.Content = current.ToString(CultureInfo.InvariantCulture) + "/" + maximum.ToString(CultureInfo.InvariantCulture);
        }
    }
}
