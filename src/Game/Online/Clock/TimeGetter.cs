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

    private const long Day = 86_400_000;
    private const long MidnightUtc8 = 57_600_000;

    // A day inside either end of the calendar, so the zone shift stays inside it too.
    private const long MinMilliseconds = -62_135_596_800_000 + Day;
    private const long MaxMilliseconds = 253_402_300_799_999 - Day;

    /// <summary>The current game's registered clock, or none.</summary>
    public static TimeGetter? Instance => GameContext.Current.Clock;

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
        {
            return NoTimeChongZhiTime;
        }

        return t - (t - MidnightUtc8) % Day + Day;
    }

    /// <summary>The language texts of the unit words; the game's own unless a test gives others.</summary>
    public LanguageDataManager? Texts { get; set; }

    /// <summary>
    /// A moment (milliseconds since 1970-01-01 UTC) in the device's time zone, as
    /// year/month/day hour:minute:second without leading zeros.
    /// </summary>
    public string ZhuanHuanRiQi(long milliseconds)
    {
        var zone = IsAlive ? World.App.LocalTimeZone : TimeZoneInfo.Local;
        // Clamped to the dates the calendar can hold, so no stored time can make it throw.
        milliseconds = Math.Clamp(milliseconds, MinMilliseconds, MaxMilliseconds);
        var t = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(milliseconds), zone);
        return string.Create(CultureInfo.InvariantCulture, $"{t.Year}/{t.Month}/{t.Day} {t.Hour}:{t.Minute}:{t.Second}");
    }

    /// <summary>
    /// A duration in seconds as two-digit numbers, each followed by its unit text: seconds alone
    /// below a minute, then minutes, hours and days as the duration grows.
    /// </summary>
    public string JiSuanTime(long seconds)
    {
        var texts = Texts ?? GameContext.Of(World).Language;
        string Part(long value, string key) => value.ToString("00", CultureInfo.InvariantCulture) + texts.GetLanguageText(key);
        var s = Part(seconds % 60, "Text_Miao");
        if (seconds < 60)
        {
            return s;
        }

        var m = Part(seconds / 60 % 60, "Text_Fen") + s;
        if (seconds < 3600)
        {
            return m;
        }

        var h = Part(seconds / 3600 % 24, "Text_Shi") + m;
        if (seconds < 86400)
        {
            return h;
        }

        return Part(seconds / 86400, "Text_Tian") + h;
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
