using System.Globalization;
using Cindervale.Engine;

namespace Cindervale.Game.Online;

/// <summary>
/// The server clock (a scene singleton): milliseconds since 1970-01-01 UTC, or -1 while no time is
/// known. Only what the save and hero models read is declared here; fetching and advancing the time belong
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

    /// <summary>
    /// A duration as two-digit numbers, each followed by its unit text: seconds alone below a minute, then
    /// minutes and seconds, hours, minutes and seconds, and from a day on days, hours, minutes and seconds.
    /// </summary>
    public string JiSuanTime(long seconds)
    {
        seconds = Math.Max(0, seconds);
        var texts = LanguageDataManager.Instance;
        string Part(long value, string key) => value.ToString("00", CultureInfo.InvariantCulture) + texts.GetLanguageText(key);
        string text = Part(seconds % 60, "Text_Miao");
        if (seconds >= 60)
            text = Part(seconds / 60 % 60, "Text_Fen") + text;
        if (seconds >= 3600)
            text = Part(seconds / 3600 % 24, "Text_Shi") + text;
        if (seconds >= 86400)
            text = Part(seconds / 86400, "Text_Tian") + text;
        return text;
    }

    protected override void Awake() => instance = this;
}
