/*
 * Drives HttpWebClient through an in-process message handler, so that status, headers, timing and
 * cancellation are under the test's control; one test opens a real loopback connection instead. A
 * test starts a request and gets a request object back at once, while the transfer runs on the
 * thread pool. The outcome reaches that object through Poll, so tests call it in a loop or once at
 * a chosen moment. The handler records what was sent before it answers, which lets a test wait for
 * the transfer to be under way.
 */
using System.Net;
using System.Net.Sockets;
using Cindervale.Engine.Platform;
using WebRequest = Cindervale.Engine.Platform.WebRequest;

namespace Cindervale.Engine.Tests.Platform;

public class HttpWebClientTests
{
    // The transfers run on the thread pool, which a busy parallel test run can keep waiting for many
    // seconds; the waits are bounds against a hang, not expectations of speed.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The delegate decides the answer and receives the transfer's cancellation token, so an answer
    /// that awaits with that token ends when the client times out or aborts.
    /// </summary>
    private sealed class Handler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public List<(HttpRequestMessage Message, string? Body)> Seen { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The body is read to text while the transfer is in progress, so a test can compare it
            // later. A request without content, such as a Get, records null.
            string? body = request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellationToken);
            // Sends run on pool threads, so two of them could add at the same time.
            lock (Seen)
            {
                Seen.Add((request, body));
            }

            // Recording comes before this await. A test can therefore see a request in Seen while
            // its answer is still pending, which the abort test needs.
            return await answer(request, cancellationToken);
        }
    }

    /// <summary>
    /// Polls about every 5 ms until the request is done or Patience has run out. The final assert
    /// turns a hang into a failure with a message.
    /// </summary>
    private static void PollUntilDone(IWebClient web, WebRequest request)
    {
        var until = DateTime.UtcNow + Patience;
        while (!request.IsDone && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            web.Poll();
        }

        Assert.True(request.IsDone, "the request did not finish");
    }

    /// <summary>
    /// Shows that a finished transfer stays invisible until Poll, then checks the whole round trip:
    /// decoded text, headers and the encoded form.
    /// </summary>
    [Fact]
    public void ResultsBecomeVisibleOnlyAtPoll()
    {
        // The content starts with the UTF-8 byte order mark. Text is expected to be "hi", so the
        // mark must be dropped in decoding.
        var handler = new Handler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent([0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']),
            Headers = { { "X-Session-Token", "abc" } },
        }));
        using var web = new HttpWebClient(handler);
        var request = web.PostForm("http://127.0.0.1:1/login", [new("a", "1 2"), new("b", "中")], new Dictionary<string, string> { ["Authorization"] = "Bearer tok" });

        var until = DateTime.UtcNow + Patience;
        // This loop waits without calling Poll, since a poll here could publish the result and
        // spoil the check below.
        while (handler.Seen.Count == 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }

        // The handler has answered or is about to; the pause lets the answer travel back to the
        // client, so IsDone is false for want of a Poll and not for want of an answer.
        Thread.Sleep(50);
        Assert.False(request.IsDone);

        PollUntilDone(web, request);
        Assert.Equal((WebResult.Success, 200, "hi"), (request.Result, request.ResponseCode, request.Text));
        // The name is asked in lower case although the handler sent it in mixed case, so the
        // lookup must ignore case.
        Assert.Equal("abc", request.GetResponseHeader("x-session-token"));

        var (message, body) = Assert.Single(handler.Seen);
        Assert.Equal(HttpMethod.Post, message.Method);
        // Form encoding turns the space into a plus sign and the character into its three UTF-8
        // bytes, each percent-encoded.
        Assert.Equal("a=1+2&b=%E4%B8%AD", body);
        Assert.Equal("application/x-www-form-urlencoded; charset=utf-8", message.Content!.Headers.GetValues("Content-Type").Single());
        Assert.Equal("Bearer tok", message.Headers.Authorization!.ToString());
    }

    [Fact]
    public void AnErrorStatusIsAProtocolErrorWithItsBody()
    {
        var handler = new Handler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.Conflict) { Content = new StringContent("name taken") }));
        using var web = new HttpWebClient(handler);
        var request = web.Get("https://example.invalid/x");
        PollUntilDone(web, request);
        Assert.Equal((WebResult.ProtocolError, 409, "name taken"), (request.Result, request.ResponseCode, request.Text));
        Assert.Contains("409", request.Error);
    }

    [Fact]
    public void ASlowAnswerTimesOutAsAConnectionError()
    {
        var handler = new Handler(async (_, token) =>
        {
            // The delay is shorter than Patience. If the 100 ms timeout had no effect, the request
            // would end with OK and fail on its result instead of hanging.
            await Task.Delay(TimeSpan.FromSeconds(30), token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        });
        using var web = new HttpWebClient(handler) { Timeout = TimeSpan.FromMilliseconds(100) };
        Assert.Equal(TimeSpan.FromSeconds(30), new FakeWebClient().Timeout);
        var request = web.Get("http://127.0.0.1:1/slow");
        PollUntilDone(web, request);
        Assert.Equal(WebResult.ConnectionError, request.Result);
        Assert.Contains("timed out", request.Error);
    }

    [Fact]
    public async Task AbortCancelsTheTransfer()
    {
        var cancelled = new TaskCompletionSource();
        var handler = new Handler(async (_, token) =>
        {
            // If the abort comes after the request was recorded but before this line, Register
            // runs the callback at once on the cancelled token, so the signal is not lost.
            using var registration = token.Register(() => cancelled.TrySetResult());
            await Task.Delay(TimeSpan.FromSeconds(30), token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        });
        using var web = new HttpWebClient(handler);
        var request = web.Get("http://127.0.0.1:1/slow");
        var until = DateTime.UtcNow + Patience;
        // The abort must hit a transfer that has reached the handler; aborting earlier would not
        // prove that the token is cancelled.
        while (handler.Seen.Count == 0 && DateTime.UtcNow < until)
        {
            await Task.Delay(5);
        }

        request.Abort();
        // WaitAsync throws when Patience runs out, so a token that is not cancelled fails the
        // test.
        await cancelled.Task.WaitAsync(Patience);
        web.Poll();
        Assert.Equal((WebResult.ConnectionError, "aborted"), (request.Result, request.Error));
    }

    [Fact]
    public void ARefusedConnectionIsAConnectionError()
    {
        // A port that was just free on the loopback address: nothing listens there.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, which is known once the listener has started.
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        using var web = new HttpWebClient();
        var request = web.Get($"http://127.0.0.1:{port}/");
        // A scheme that is not HTTP must give a connection error on the request object, not an
        // exception from Get. The loop waits for the first request, so this one must be finished
        // by the same polls.
        var refused = web.Get("gopher://127.0.0.1/");
        PollUntilDone(web, request);
        Assert.Equal((WebResult.ConnectionError, 0), (request.Result, request.ResponseCode));
        Assert.Equal(WebResult.ConnectionError, refused.Result);
    }

    [Fact]
    public void RequestsWaitForTheGateThenGoOut()
    {
        var handler = new Handler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("up") }));
        using var web = new HttpWebClient(handler);
        var starting = new TaskCompletionSource();
        web.SendAfter(starting.Task);

        var request = web.Get("http://127.0.0.1:1/version");
        // Gives a request that ignored the gate time to reach the handler, so the empty Seen below
        // means something.
        Thread.Sleep(200);
        web.Poll();
        Assert.False(request.IsDone);
        Assert.Empty(handler.Seen);

        starting.SetResult();
        PollUntilDone(web, request);
        Assert.Equal((WebResult.Success, "up"), (request.Result, request.Text));
    }

    [Fact]
    public void AGateThatNeverOpensEndsInTheTimeOut()
    {
        var handler = new Handler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)));
        using var web = new HttpWebClient(handler) { Timeout = TimeSpan.FromMilliseconds(100) };
        // This task never completes. The timeout must therefore count the time spent waiting at
        // the gate, and the request must end without having reached the handler.
        web.SendAfter(new TaskCompletionSource().Task);

        var request = web.Get("http://127.0.0.1:1/version");
        PollUntilDone(web, request);

        Assert.Equal(WebResult.ConnectionError, request.Result);
        Assert.Contains("timed out", request.Error);
        Assert.Empty(handler.Seen);
    }
}
