using System.Net;
using System.Net.Sockets;
using Cindervale.Engine.Platform;
using WebRequest = Cindervale.Engine.Platform.WebRequest;

namespace Cindervale.Game.Tests.Online.Fixtures;

/// <summary>How a chain is cut at one of its requests.</summary>
public enum Cut
{
    /// <summary>The connection drops before the server hears the request.</summary>
    DroppedBefore,

    /// <summary>The server answers, and the connection drops before the reply arrives.</summary>
    DroppedAfter,

    /// <summary>The server refuses the request (it goes with a wrong shared password).</summary>
    Refused,

    /// <summary>The game stops while the request is on its way.</summary>
    Stopped,
}

/// <summary>
/// The engine's real web client over loopback, which can cut one request of a chain: counted from
/// <see cref="CutAt"/>, the n-th form post meets its <see cref="Cut"/>. Every other request goes through
/// untouched.
/// </summary>
internal sealed class CuttingWebClient : IWebClient, IDisposable
{
    private readonly HttpWebClient _inner = new();
    private readonly HttpClient _side = new();
    private readonly string _closed = ClosedAddress();
    private int _posts;
    private int _at;
    private Cut _cut;

    public TimeSpan Timeout
    {
        get => _inner.Timeout;
        set => _inner.Timeout = value;
    }

    /// <summary>The paths (below the host) of every form post since the last <see cref="CutAt"/>, in order.</summary>
    public List<string> Posts { get; } = [];

    /// <summary>True once the cut request was made.</summary>
    public bool CutMade { get; private set; }

    /// <summary>Cuts the <paramref name="n"/>-th form post from now (1 is the next); 0 cuts nothing.</summary>
    public void CutAt(int n, Cut cut)
    {
        _posts = 0;
        _at = n;
        _cut = cut;
        CutMade = false;
        Posts.Clear();
    }

    public WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null) => _inner.Get(url, headers);

    public WebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string>? headers = null)
    {
        Posts.Add(new Uri(url).AbsolutePath);
        if (++_posts != _at)
        {
            return _inner.PostForm(url, fields, headers);
        }

        CutMade = true;
        switch (_cut)
        {
            case Cut.DroppedBefore:
                return _inner.PostForm(_closed, fields, headers);
            case Cut.DroppedAfter:
                using (var message = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) })
                {
                    foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                    {
                        message.Headers.TryAddWithoutValidation(name, value);
                    }

                    using HttpResponseMessage answered = _side.Send(message);
                    Assert.Equal(HttpStatusCode.OK, answered.StatusCode);
                }

                return _inner.PostForm(_closed, fields, headers);
            case Cut.Refused:
                return _inner.PostForm(url, [.. fields.Select(f => f.Key == "MiMa" ? new KeyValuePair<string, string>("MiMa", "Wrong-Password-018") : f)], headers);
            default:
                return _inner.PostForm(url, fields, headers);
        }
    }

    public void Poll() => _inner.Poll();

    public void AbortAll() => _inner.AbortAll();

    public void Dispose()
    {
        _inner.Dispose();
        _side.Dispose();
    }

    /// <summary>An address on the loopback where nothing listens: a connection there is refused at once.</summary>
    private static string ClosedAddress()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/closed";
    }
}
