using System.Text;

namespace Cindervale.Engine.Platform;

/// <summary>
/// A scripted web client for tests. Every request is recorded; it completes at the first poll after it
/// was made, with the newest matching response (a 404 when none matches), unless the client is held.
/// </summary>
public sealed class FakeWebClient : IWebClient
{
    private readonly WebRequestQueue _queue = new();
    private readonly List<RecordedWebRequest> _requests = [];
    private readonly List<(Func<RecordedWebRequest, bool> Match, Func<WebOutcome> Outcome)> _rules = [];

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Every request made, in order.</summary>
    public IReadOnlyList<RecordedWebRequest> Requests => _requests;

    /// <summary>True between <see cref="Hold"/> and <see cref="Release"/>.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Answers requests to this exact address.</summary>
    public FakeWebClient Respond(string url, int status, string body = "", IReadOnlyDictionary<string, string>? headers = null) =>
        Respond(r => r.Url == url, status, body, headers);

    /// <summary>Answers requests the predicate accepts.</summary>
    public FakeWebClient Respond(Func<RecordedWebRequest, bool> predicate, int status, string body = "", IReadOnlyDictionary<string, string>? headers = null)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        _rules.Add((predicate, () => WebOutcome.Response(status, bytes, headers)));
        return this;
    }

    /// <summary>Makes requests to this exact address fail as if there were no connection.</summary>
    public FakeWebClient FailConnection(string url, string error = "connection refused")
    {
        _rules.Add((r => r.Url == url, () => WebOutcome.ConnectionFailed(error)));
        return this;
    }

    /// <summary>Keeps every request unfinished until <see cref="Release"/>.</summary>
    public void Hold() => IsHeld = true;

    /// <summary>Lets held requests complete at the next poll.</summary>
    public void Release() => IsHeld = false;

    public WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null) => Start("GET", url, null, headers);

    public WebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string>? headers = null) =>
        Start("POST", url, FormEncoding.Encode(fields), headers);

    public void Poll()
    {
        if (!IsHeld)
        {
            foreach (var request in _queue.InFlight)
            {
                request.Pending ??= Decide(request);
            }
        }

        _queue.Poll();
    }

    public void AbortAll() => _queue.AbortAll();

    private WebRequest Start(string method, string url, string? body, IReadOnlyDictionary<string, string>? headers)
    {
        var request = _queue.Create(method, url, body, headers);
        _requests.Add(Record(request));
        return request;
    }

    private static RecordedWebRequest Record(WebRequest request) =>
        new(request.Method, request.Url, request.Body, request.RequestHeaders);

    private WebOutcome Decide(WebRequest made)
    {
        var request = Record(made);
        if (!WebRequestQueue.IsWebAddress(request.Url, out _))
        {
            return WebOutcome.ConnectionFailed("not an http or https address");
        }

        for (int i = _rules.Count - 1; i >= 0; i--)
        {
            if (_rules[i].Match(request))
            {
                return _rules[i].Outcome();
            }
        }

        return WebOutcome.Response(404, [], null, "no fake response");
    }
}
