using System.Text;

namespace Cindervale.Engine.Platform;

/// <summary>
/// The real web client over <see cref="HttpClient"/>. Each request runs on its own task; its outcome
/// waits until the main thread polls, so the game sees it at a fixed point of the frame.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    // Made on the first request, so a game that has sent nothing yet (its first frames) pays nothing for it.
    private readonly Lazy<HttpClient> _http;

    // While set, requests wait for it before they are sent (a local server still starting).
    private Task? _gate;
    private readonly WebRequestQueue _queue = new();
    private TimeSpan _timeout = TimeSpan.FromSeconds(30);

    public HttpWebClient()
        : this(static () => new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(30) })
    {
    }

    internal HttpWebClient(HttpMessageHandler handler)
        : this(() => handler)
    {
    }

    private HttpWebClient(Func<HttpMessageHandler> handler)
    {
        // Our own per-request time-out governs, so the client's is off.
        _http = new Lazy<HttpClient>(() => new HttpClient(handler()) { Timeout = System.Threading.Timeout.InfiniteTimeSpan });
    }

    public TimeSpan Timeout
    {
        get => _timeout;
        set
        {
            if (value <= TimeSpan.Zero && value != System.Threading.Timeout.InfiniteTimeSpan)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "the time-out must be positive");
            }

            _timeout = value;
        }
    }

    public WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null) =>
        Start("GET", url, null, headers);

    public WebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string>? headers = null) =>
        Start("POST", url, FormEncoding.Encode(fields), headers);

    public void Poll() => _queue.Poll();

    /// <summary>
    /// Holds every request's sending until the task has ended: the game's own local server starting beside
    /// the first frames. The wait counts towards a request's time-out; the task's own failure is ignored
    /// (the request then meets what the address gives it).
    /// </summary>
    public void SendAfter(Task gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        _gate = gate;
    }

    public void AbortAll() => _queue.AbortAll();

    public void Dispose()
    {
        AbortAll();
        if (_http.IsValueCreated)
        {
            _http.Value.Dispose();
        }
    }

    private WebRequest Start(string method, string url, string? body, IReadOnlyDictionary<string, string>? headers)
    {
        var request = _queue.Create(method, url, body, headers);
        if (!WebRequestQueue.IsWebAddress(url, out var uri))
        {
            request.Pending = WebOutcome.ConnectionFailed("not an http or https address");
            return request;
        }

        var cancel = new CancellationTokenSource();
        request.CancelTransfer = () =>
        {
            try
            {
                cancel.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The transfer has already ended.
            }
        };
        TimeSpan timeout = _timeout;
        _ = Task.Run(() => RunAsync(request, uri!, cancel, timeout));
        return request;
    }

    private async Task RunAsync(WebRequest request, Uri uri, CancellationTokenSource cancel, TimeSpan timeout)
    {
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), uri);
            if (request.Body is not null)
            {
                message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
                message.Content.Headers.TryAddWithoutValidation("Content-Type", FormEncoding.ContentType);
            }

            foreach (var (name, value) in request.RequestHeaders)
            {
                if (!message.Headers.TryAddWithoutValidation(name, value))
                {
                    message.Content?.Headers.TryAddWithoutValidation(name, value);
                }
            }

            if (timeout != System.Threading.Timeout.InfiniteTimeSpan)
            {
                cancel.CancelAfter(timeout);
            }

            if (_gate is { IsCompleted: false } gate)
            {
                await Task.WhenAny(gate, Task.Delay(System.Threading.Timeout.Infinite, cancel.Token)).ConfigureAwait(false);
                cancel.Token.ThrowIfCancellationRequested();
            }

            using var response = await _http.Value.SendAsync(message, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
            byte[] bytes = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            var responseHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            {
                responseHeaders[name] = string.Join(", ", values);
            }

            request.Pending = WebOutcome.Response((int)response.StatusCode, bytes, responseHeaders, response.ReasonPhrase);
        }
        catch (OperationCanceledException)
        {
            request.Pending = WebOutcome.ConnectionFailed(request.AbortRequested
                ? "aborted"
                : $"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception ex)
        {
            // DNS failures, refused connections, malformed headers: all are connection errors to the game.
            request.Pending = WebOutcome.ConnectionFailed(ex.Message);
        }
        finally
        {
            cancel.Dispose();
        }
    }
}
