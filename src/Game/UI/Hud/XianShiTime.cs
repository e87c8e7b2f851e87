using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>The HUD clock: every half second the device's local time as "hh:mm".</summary>
public class XianShiTime : HalfSecondWidget
{
    public Text? TimeText;

    private int _shownMinute = -1;

    // The text is written only when the minute changes.
    protected override void Show()
    {
        var app = World.App;
        var local = TimeZoneInfo.ConvertTime(app.Now, app.LocalTimeZone);
        int minute = local.Hour * 60 + local.Minute;
        if (minute == _shownMinute || TimeText is null)
        {
            return;
        }

        _shownMinute = minute;
        TimeText.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", local.Hour, local.Minute);
    }
}
