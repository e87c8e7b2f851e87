namespace Cindervale.Engine.Platform;

/// <summary>A client's unfinished requests, made visible in creation order when polled.</summary>
internal sealed class WebRequestQueue
{
    private readonly List<WebRequest> _inFlight = [];
    private long _sequence;

    public IReadOnlyList<WebRequest> InFlight => _inFlight;

    public WebRequest Create(string method, string url, string? body, IReadOnlyDictionary<string, string>? headers)
    {
        var copy = headers is null
            ? new Dictionary<string, string>()
            : new Dictionary<string, string>(headers, StringComparer.OrdinalIgnoreCase);
        var request = new WebRequest(++_sequence, method, url, body, copy);
        _inFlight.Add(request);
        return request;
    }

    /// <summary>Applies every finished or aborted request, oldest first.</summary>
    public void Poll() => _inFlight.RemoveAll(r => r.TryApply());

    public void AbortAll()
    {
        foreach (var request in _inFlight)
        {
            request.Abort();
            request.TryApply(forceAbort: true);
        }

        _inFlight.Clear();
    }

    /// <summary>Only absolute http and https addresses are fetched.</summary>
    public static bool IsWebAddress(string url, out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
