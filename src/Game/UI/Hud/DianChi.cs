using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The battery gauge: every half second the fill is the battery level, red at 0.3 or below, else white.
/// A machine that cannot tell (level −1) shows a full white gauge.
/// </summary>
public class DianChi : HalfSecondWidget
{
    public const float LowLevel = 0.3f;

    public Image? DianLiang;

    /// <summary>The fill a battery level shows: an unknown level (below 0) full, else within 0 and 1.</summary>
    public static float FillOf(float level) => level < 0f || float.IsNaN(level) ? 1f : Math.Clamp(level, 0f, 1f);

    /// <summary>The gauge's colour: red at 0.3 or below, white otherwise (an unknown level too).</summary>
    public static Color ColourOf(float level) => level >= 0f && level <= LowLevel ? Color.red : Color.white;

    protected override void Show()
    {
        if (DianLiang is null)
        {
            return;
        }

        float level = World.App.BatteryLevel;
        DianLiang.FillAmount = FillOf(level);
        DianLiang.Color = ColourOf(level);
    }
}
