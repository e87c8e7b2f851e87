using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A bar: a filled image and, where the bar has one, a "current/maximum" text. Life bars change colour
/// with the share left; mana and experience bars keep theirs; cast bars and the loading bar only fill.
/// Each part is skipped when its widget is missing. A push of the values already shown writes nothing
/// (bars are pushed every tick while nothing changes), so an unchanged bar costs no layout and no text.
/// </summary>
public class XueTiao : Behaviour
{
    /// <summary>Orange, the life bar's colour above a quarter and below a half.</summary>
    public static readonly Color Orange = new(1f, 0.5f, 0f, 1f);

    /// <summary>The filled image of the bar.</summary>
    public Image? XueTiaoImage;

    /// <summary>The "current/maximum" text, where the bar has one.</summary>
    public Text? XueLiangText;

    // What the bar shows now; a push of the same values returns before touching a widget.
    private bool _showsValues;
    private long _current;
    private long _maximum;
    private bool _tinted;
    private float _fill = float.NaN;

    /// <summary>
    /// A life bar: fill current / maximum, green from one half, orange above one quarter, red at one
    /// quarter or less, and the "current/maximum" text. A maximum of 0 or less gives an empty red bar.
    /// </summary>
    public virtual void SetXieTiao(long current, long maximum) => SetValues(current, maximum, tint: true);

    /// <summary>A mana bar: as <see cref="SetXieTiao"/> without the colour change.</summary>
    public virtual void SetLanTiao(long current, long maximum) => SetValues(current, maximum, tint: false);

    /// <summary>An experience bar: as <see cref="SetXieTiao"/> without the colour change.</summary>
    public virtual void SetEXP(long current, long maximum) => SetValues(current, maximum, tint: false);

    /// <summary>Fills the bar to a fraction from 0 to 1 (cast bars, the loading bar); no text, no colour.</summary>
    public virtual void SetTiao(float fraction)
    {
        float fill = float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
        _showsValues = false;
        SetFill(fill);
    }

    /// <summary>The share a life bar shows: current / maximum within 0 and 1, and 0 for a maximum of 0 or less.</summary>
    public static float Share(long current, long maximum) =>
        maximum > 0 ? Math.Clamp((float)((double)current / maximum), 0f, 1f) : 0f;

    /// <summary>The life bar's colour for a share: green from 0.5, orange above 0.25, red at 0.25 or less.</summary>
    public static Color TintFor(float share) => share >= 0.5f ? Color.green : share > 0.25f ? Orange : Color.red;

    private void SetValues(long current, long maximum, bool tint)
    {
        if (_showsValues && current == _current && maximum == _maximum && tint == _tinted)
        {
            return;
        }

        _showsValues = true;
        _current = current;
        _maximum = maximum;
        _tinted = tint;
        float share = Share(current, maximum);
        SetFill(share);
        if (tint && XueTiaoImage is not null)
        {
            XueTiaoImage.Color = TintFor(share);
        }

        if (XueLiangText is not null)
        {
            XueLiangText.Content = NumberText.Of(current) + "/" + NumberText.Of(maximum);
        }
    }

    private void SetFill(float fill)
    {
        if (fill == _fill)
        {
            return;
        }

        _fill = fill;
        if (XueTiaoImage is not null)
        {
            XueTiaoImage.FillAmount = fill;
        }
    }
}
