using System.Globalization;
using Cindervale.Engine;

namespace Cindervale.Game.Online;

/// <summary>
/// The server clock (a scene singleton): milliseconds since 1970-01-01 UTC, or -1 while no time is
/// known. Only what the save model reads is declared here; fetching and advancing the time belong
/// to the online services.
/// </summary>
public class TimeGetter : Behaviour
{
    /// <summary>The next day boundary while no time is known.</summary>
    public const long NoTimeChongZhiTime = 144_000_000;

    const long Day = 86_400_000;
    const long MidnightUtc8 = 57_600_000;

    static TimeGetter? instance;

    /// <summary>The registered clock, or none.</summary>
    public static TimeGetter? Instance => instance;

    /// <summary>
    /// The server time in milliseconds since 1970-01-01 UTC, or -1 while no time is known. It hides the
    /// component's world time, which the clock reaches as <c>World.Time</c>.
    /// </summary>
    public new long Time { get; protected set; } = -1;

    /// <summary>The next midnight of UTC+8 after the current server time.</summary>
    public long ChongZhiTime()
    {
        long t = Time;
        if (t < 0)
            return NoTimeChongZhiTime;
        return t - (t - MidnightUtc8) % Day + Day;
    }

    /// <summary>A moment as year/month/day hour:minute:second in the device's time zone, plain decimals.</summary>
    public string ZhuanHuanRiQi(long milliseconds)
    {
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(milliseconds), World.App.LocalTimeZone);
        return string.Create(CultureInfo.InvariantCulture, $"{local.Year}/{local.Month}/{local.Day} {local.Hour}:{local.Minute}:{local.Second}");
    }

    protected override void Awake() => instance = this;
}
