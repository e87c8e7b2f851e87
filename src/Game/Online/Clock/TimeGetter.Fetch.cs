using System.Collections;
using System.Globalization;

namespace Cindervale.Game.Online;

// The two time sources: the time page first, the fallback service when it fails.
public partial class TimeGetter
{
    /// <summary>Seconds between fetches while synchronised.</summary>
    public const float SyncedPeriod = 60f;

    /// <summary>Seconds between fetches while unsynchronised and the network is reachable.</summary>
    public const float UnsyncedPeriod = 3f;

    /// <summary>Seconds between two readings of the machine's network state while unsynchronised.</summary>
    public const float ReachabilityCheckPeriod = 1f;

    /// <summary>How far behind the running clock a fallback time may be and still be taken.</summary>
    public const long FallbackTolerance = 10_000;

    /// <summary>How long a time fetch may take before it is given up.</summary>
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(10);

    private long _fetchesStarted;
    private long _lastApplied;

    /// <summary>The hosts of the two time pages, from the game's online settings.</summary>
    private OnlineSettings Settings => GameContext.Find(World)?.Online.Settings ?? OnlineSettings.Off;

    // With neither time page configured (online off) there is nothing to ask, so no routine is started.
    private void StartFetch()
    {
        if (Settings.TimePageHost is null && Settings.FallbackHost is null)
        {
            return;
        }

        StartCoroutine(TongBuShiJian());
    }

    /// <summary>
    /// Fetches the time page (whole seconds since 1970-01-01 UTC). A reply that is a positive whole number
    /// sets the clock, also when it is earlier than the running one; a network error, a time-out or any
    /// other reply goes to the fallback service. A reply older than the last one applied is dropped.
    /// </summary>
    private IEnumerator TongBuShiJian()
    {
        long fetch = ++_fetchesStarted;
        ServerCall call = Fetch(GameServerRequests.TimePage, Settings.TimePageHost, null);
        yield return call;
        if (!call.IsNetworkError && TryPositive(call.Text.Trim(), out long seconds) && seconds <= long.MaxValue / 1000)
        {
            Apply(fetch, seconds * 1000);
            yield break;
        }

        yield return TongBuShiJian_BeiYong(fetch);
    }

    /// <summary>
    /// Fetches the fallback service ("0=" and milliseconds since 1970-01-01 UTC). A time more than 10 s
    /// behind the running clock is ignored; a failure, or a reply of another form, leaves the clock
    /// unsynchronised (-1).
    /// </summary>
    private IEnumerator TongBuShiJian_BeiYong(long fetch)
    {
        string query = "a=" + VisualRandom.Range(1, 1000).ToString(CultureInfo.InvariantCulture);
        ServerCall call = Fetch(GameServerRequests.FallbackTime, Settings.FallbackHost, query);
        yield return call;
        string text = call.Text.Trim();
        if (call.IsNetworkError || !text.StartsWith("0=", StringComparison.Ordinal) || !TryPositive(text[2..], out long milliseconds))
        {
            Forget(fetch);
            yield break;
        }

        if (fetch < _lastApplied)
        {
            yield break;
        }

        _lastApplied = fetch;
        // A fallback far behind the running clock is ignored: the clock goes on as it was.
        if (_time <= 0 || milliseconds >= _time - FallbackTolerance)
        {
            Set(milliseconds);
        }
    }

    private ServerCall Fetch(GameServerRequest request, Uri? host, string? query)
    {
        if (host is null || !Uri.TryCreate(host, request.Path + (query is null ? "" : "?" + query), out Uri? address))
        {
            return ServerCall.NotSent(request);
        }

        return ServerCall.Sent(request, World.Web.Get(address.AbsoluteUri), World.Time, FetchTimeout);
    }

    private void Apply(long fetch, long milliseconds)
    {
        if (fetch < _lastApplied)
        {
            return;
        }

        _lastApplied = fetch;
        Set(milliseconds);
    }

    private void Set(long milliseconds)
    {
        _time = milliseconds;
        _inited = true;
        _carriedMilliseconds = 0;
        RefreshShiJianShuZu();
    }

    // Both sources failed: no time is known until a later fetch succeeds.
    private void Forget(long fetch)
    {
        if (fetch < _lastApplied)
        {
            return;
        }

        _lastApplied = fetch;
        _time = -1;
        _inited = false;
    }

    // Decimal digits only (no sign, no space), greater than 0.
    private static bool TryPositive(string text, out long value) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
