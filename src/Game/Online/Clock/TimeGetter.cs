using System.Globalization;
using Cindervale.Engine;

namespace Cindervale.Game.Online;

/// <summary>
/// The server clock (a scene singleton of the first scene): milliseconds since 1970-01-01 UTC, fetched from
/// the time page with the fallback time service behind it, advanced by the physics step between fetches,
/// and fetched again every 60 s while synchronised, every 3 s while not (when the network is reachable)
/// and whenever the window regains focus. <see cref="Time"/> is -1 while no time is known. It also turns
/// clock values into local dates (the device's zone, with the offset in force at each value) and durations
/// into text.
/// </summary>
public partial class TimeGetter : Behaviour
{
    /// <summary>The next day boundary while no time is known (1970-01-02 16:00 UTC).</summary>
    public const long NoTimeChongZhiTime = 144_000_000;

    /// <summary>The time left until the day boundary while no time is known.</summary>
    public const long NoTimeQiuYu = 144_000_001;

    private const long Day = 86_400_000;
    private const long MidnightUtc8 = 57_600_000;

    // A day inside either end of the calendar, so the zone shift stays inside it too.
    private const long MinMilliseconds = -62_135_596_800_000 + Day;
    private const long MaxMilliseconds = 253_402_300_799_999 - Day;

    private readonly int[] _shiJianShuZu = new int[3];
    private bool _inited;
    private long _time;
    private double _carriedMilliseconds;
    private float _reSyncTimer;
    private bool _reachable;
    private float _sinceReachabilityCheck = ReachabilityCheckPeriod;

    /// <summary>The current game's registered clock, or none.</summary>
    public static TimeGetter? Instance => GameContext.Current.Clock;

    /// <summary>
    /// The server time in milliseconds since 1970-01-01 UTC, or -1 while no time is known. It hides the
    /// component's world time, which the clock reaches as <c>World.Time</c>.
    /// </summary>
    public new long Time => _inited ? _time : -1;

    /// <summary>True while a fetched time is held and advanced.</summary>
    public bool Inited => _inited;

    /// <summary>Local hour, minute and second of the clock, refreshed every physics step while synchronised.</summary>
    public IReadOnlyList<int> ShiJianShuZu => _shiJianShuZu;

    /// <summary>The language texts of the unit words; the game's own unless a test gives others.</summary>
    public LanguageDataManager? Texts { get; set; }

    /// <summary>The next 16:00:00.000 UTC (midnight in UTC+8) strictly after the clock; 144000000 while no time is known.</summary>
    public long ChongZhiTime() => _inited ? _time - SinceMidnightUtc8(_time) + Day : NoTimeChongZhiTime;

    /// <summary>Milliseconds left until <see cref="ChongZhiTime"/>; 144000001 while no time is known.</summary>
    public long QiuYu() => _inited ? Day - SinceMidnightUtc8(_time) : NoTimeQiuYu;

    /// <summary>Local midnight of the first day of the month after the clock's local date (December rolls into January).</summary>
    public long ChongZhiTime_Yue()
    {
        DateTimeOffset local = Local(_time);
        bool december = local.Month == 12;
        return TryDate(december ? local.Year + 1 : local.Year, december ? 1 : local.Month + 1, 1, 0, 0, 0, out DateTime first)
            ? ToClock(first)
            : -1;
    }

    /// <summary>Local hour, minute and second of a clock value.</summary>
    public int[] ZhuanHuanTime(long milliseconds)
    {
        DateTimeOffset local = Local(milliseconds);
        return [local.Hour, local.Minute, local.Second];
    }

    /// <summary>
    /// A moment (milliseconds since 1970-01-01 UTC) in the device's time zone, as
    /// year/month/day hour:minute:second without leading zeros.
    /// </summary>
    public string ZhuanHuanRiQi(long milliseconds)
    {
        DateTimeOffset t = Local(milliseconds);
        return string.Create(CultureInfo.InvariantCulture, $"{t.Year}/{t.Month}/{t.Day} {t.Hour}:{t.Minute}:{t.Second}");
    }

    /// <summary>Local year, month and day of the clock.</summary>
    public int[] ZhuanHuanNYR()
    {
        DateTimeOffset local = Local(_time);
        return [local.Year, local.Month, local.Day];
    }

    /// <summary>
    /// The clock value of a local date-time given as year, month, day, hour, minute, second (the offset in
    /// force at that date); -1 for a date-time that does not exist.
    /// </summary>
    public long ZhuanHuanShiJianChuo(IReadOnlyList<int> ymdhms)
    {
        ArgumentNullException.ThrowIfNull(ymdhms);
        if (ymdhms.Count < 6 || !TryDate(ymdhms[0], ymdhms[1], ymdhms[2], ymdhms[3], ymdhms[4], ymdhms[5], out DateTime local))
        {
            return -1;
        }

        return ToClock(local);
    }

    /// <summary>
    /// Whether the local midnight that begins the date (year, month, day) has been reached: true when both
    /// time sources failed (the clock holds -1), false while no fetch ever succeeded, and false for a date
    /// that does not exist.
    /// </summary>
    public bool IsGuoQi(IReadOnlyList<int> ymd)
    {
        ArgumentNullException.ThrowIfNull(ymd);
        if (_time == -1)
        {
            return true;
        }

        if (ymd.Count < 3 || !TryDate(ymd[0], ymd[1], ymd[2], 0, 0, 0, out DateTime midnight))
        {
            return false;
        }

        return Time >= ToClock(midnight);
    }

    /// <summary>
    /// A duration in seconds as two-digit numbers, each followed by its unit text: seconds alone while there
    /// are no days, hours or minutes, then minutes, hours and days as they appear. The unit words are read
    /// at each call, so a language change shows at once.
    /// </summary>
    public string JiSuanTime(long seconds)
    {
        var texts = Texts ?? GameContext.Of(World).Language;
        long days = seconds / 86400;
        long hours = seconds % 86400 / 3600;
        long minutes = seconds % 3600 / 60;
        string Part(long value, string key) => value.ToString("00", CultureInfo.InvariantCulture) + texts.GetLanguageText(key);
        string text = Part(seconds % 60, "Text_Miao");
        if (days == 0 && hours == 0 && minutes == 0)
        {
            return text;
        }

        text = Part(minutes, "Text_Fen") + text;
        if (days == 0 && hours == 0)
        {
            return text;
        }

        text = Part(hours, "Text_Shi") + text;
        return days == 0 ? text : Part(days, "Text_Tian") + text;
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);

    // Offline from launch nothing is sent: the step timer starts the first fetch once the network is back.
    protected override void Start()
    {
        if (World.App.IsNetworkReachable)
        {
            StartFetch();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            StartFetch();
        }
    }

    protected override void FixedUpdate()
    {
        float dt = World.Time.DeltaTime;
        float period;
        if (_inited)
        {
            // The whole milliseconds of the summed step time: steps that are no whole number of
            // milliseconds (1/64 s) carry their fraction to the next step instead of rounding it away.
            _carriedMilliseconds += dt * 1000.0;
            long whole = (long)Math.Floor(_carriedMilliseconds);
            _carriedMilliseconds -= whole;
            _time += whole;
            RefreshShiJianShuZu();
            period = SyncedPeriod;
        }
        else if (IsNetworkReachable(dt))
        {
            period = UnsyncedPeriod;
        }
        else
        {
            return;
        }

        _reSyncTimer += dt;
        if (_reSyncTimer >= period)
        {
            StartFetch();
            _reSyncTimer = 0;
        }
    }

    // The machine's network state costs a walk over its interfaces, so it is read once a second at most.
    private bool IsNetworkReachable(float dt)
    {
        _sinceReachabilityCheck += dt;
        if (_sinceReachabilityCheck >= ReachabilityCheckPeriod)
        {
            _reachable = World.App.IsNetworkReachable;
            _sinceReachabilityCheck = 0;
        }

        return _reachable;
    }

    private void RefreshShiJianShuZu()
    {
        DateTimeOffset local = Local(_time);
        _shiJianShuZu[0] = local.Hour;
        _shiJianShuZu[1] = local.Minute;
        _shiJianShuZu[2] = local.Second;
    }

    private static long SinceMidnightUtc8(long time) => ((time - MidnightUtc8) % Day + Day) % Day;

    private TimeZoneInfo Zone => IsAlive ? World.App.LocalTimeZone : TimeZoneInfo.Local;

    private DateTimeOffset Local(long milliseconds)
    {
        // Clamped to the dates the calendar can hold, so no stored time can make it throw.
        milliseconds = Math.Clamp(milliseconds, MinMilliseconds, MaxMilliseconds);
        return TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(milliseconds), Zone);
    }

    // The offset in force at that local date-time (for a time a clock change skips, the zone's standard one).
    private long ToClock(DateTime local)
    {
        TimeSpan offset = Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        return new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), offset).ToUnixTimeMilliseconds();
    }

    private static bool TryDate(int year, int month, int day, int hour, int minute, int second, out DateTime date)
    {
        date = default;
        // A year inside the calendar on both sides of any zone offset.
        if (year is < 2 or > 9998 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59)
        {
            return false;
        }

        date = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
        return true;
    }
}
