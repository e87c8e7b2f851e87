namespace Cindervale.Engine.Platform;

/// <summary>
/// The headless machine: a fixed clock in UTC+8, an unknown battery, and records of the URLs opened and
/// quit requests. Every value can be set by a test.
/// </summary>
public sealed class FakeAppServices : IAppServices
{
    private readonly ILogSink? _log;
    private readonly List<string> _openedUrls = [];

    public FakeAppServices(ILogSink? log = null) => _log = log;

    /// <summary>The zone of the fake clock.</summary>
    public static TimeZoneInfo ChinaStandardTime { get; } =
        TimeZoneInfo.CreateCustomTimeZone("UTC+08", TimeSpan.FromHours(8), "UTC+08:00", "UTC+08:00");

    public string Version { get; set; } = "0.0.0-test";

    public bool KeepScreenAwake { get; set; }

    public float BatteryLevel { get; set; } = -1f;

    public string DeviceName { get; set; } = "headless";

    public string OperatingSystem { get; set; } = "headless";

    public string DeviceUniqueId { get; set; } = "00000000000000000000000000000000";

    public bool IsNetworkReachable { get; set; } = true;

    public string UserDataFolder { get; set; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cindervale-headless");

    public TimeZoneInfo LocalTimeZone { get; set; } = ChinaStandardTime;

    public DateTimeOffset Now { get; set; } = new(2025, 1, 1, 12, 0, 0, TimeSpan.FromHours(8));

    /// <summary>The addresses accepted by <see cref="OpenUrl"/>, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public int QuitRequests { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryGetOpenable(url, out string normalised))
        {
            PlatformLog.Warning(_log, UrlPolicy.RefusalMessage(url));
            return false;
        }

        _openedUrls.Add(normalised);
        return true;
    }

    public void Quit() => QuitRequests++;
}
