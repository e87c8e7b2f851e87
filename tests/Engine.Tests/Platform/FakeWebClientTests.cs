/*
 * Tests the fake web client that stands in for the network in other tests. Respond and
 * FailConnection add rules, Get and PostForm create requests, and nothing completes until Poll is
 * called, except through AbortAll. Hold keeps requests pending across polls until Release. Each
 * request made is also recorded, so a test can check what was sent.
 */
using Cindervale.Engine.Platform;

namespace Cindervale.Engine.Tests.Platform;

public class FakeWebClientTests
{
    private const string Login = "http://127.0.0.1:5005/login";

    [Fact]
    public void ARequestCompletesAtTheFirstPollAfterItIsMade()
    {
        // The body starts with a byte order mark, which must be missing from the request's Text
        // below.
        var web = new FakeWebClient().Respond(Login, 200, "\uFEFF{\"ok\":1}", new Dictionary<string, string> { ["X-Session-Token"] = "t1" });
        var request = web.PostForm(Login, [new("name", "小 明"), new("pw", "a&b")], new Dictionary<string, string> { ["Authorization"] = "Bearer s" });

        // A matching rule already exists, yet the request stays open until the poll, so calling
        // code has to handle the waiting state.
        Assert.False(request.IsDone);
        Assert.True(request.KeepWaiting);
        Assert.Equal(WebResult.InProgress, request.Result);

        web.Poll();

        Assert.True(request.IsDone);
        Assert.False(request.KeepWaiting);
        Assert.Equal(WebResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("{\"ok\":1}", request.Text);
        Assert.Null(request.Error);
        // Header names match without regard to case, in responses and in recorded requests, and a
        // missing header gives null.
        Assert.Equal("t1", request.GetResponseHeader("x-session-token"));
        Assert.Null(request.GetResponseHeader("Missing"));

        var recorded = Assert.Single(web.Requests);
        // The form is recorded in its encoded form: a space becomes a plus, and each of the two
        // Chinese characters becomes three UTF-8 bytes.
        Assert.Equal(("POST", Login, "name=%E5%B0%8F+%E6%98%8E&pw=a%26b"), (recorded.Method, recorded.Url, recorded.Body));
        Assert.Equal("Bearer s", recorded.Header("authorization"));
    }

    [Fact]
    public void StatusesOutside2xxAreProtocolErrorsWithTheirBody()
    {
        // A 204 has no body and still succeeds. An address without a rule answers 404, which is a
        // protocol error and not a failed connection.
        var web = new FakeWebClient().Respond(Login, 401, "denied").Respond("http://h/x", 204);
        var denied = web.Get(Login);
        var empty = web.Get("http://h/x");
        var unknown = web.Get("http://h/unknown");
        web.Poll();
        Assert.Equal((WebResult.ProtocolError, 401, "denied"), (denied.Result, denied.ResponseCode, denied.Text));
        Assert.NotNull(denied.Error);
        Assert.Equal(WebResult.Success, empty.Result);
        Assert.Equal((WebResult.ProtocolError, 404), (unknown.Result, unknown.ResponseCode));
        // A GET carries no body, recorded as null and not as an empty string.
        Assert.Null(web.Requests[0].Body);
    }

    [Fact]
    public void ThePredicateAndTheNewestMatchingRuleWin()
    {
        // The address ending in b matches both rules, and the one added last decides, giving 500.
        // General rules therefore go first and exceptions after them.
        var web = new FakeWebClient()
            .Respond(r => r.Url.StartsWith("http://h/", StringComparison.Ordinal), 200, "any")
            .Respond("http://h/b", 500, "b");
        var a = web.Get("http://h/a");
        var b = web.Get("http://h/b");
        web.Poll();
        Assert.Equal("any", a.Text);
        Assert.Equal(500, b.ResponseCode);
    }

    /// <summary>
    /// The first address fails because of its rule, the others because they are not http or https
    /// addresses. With no response there is no status, so the code is 0.
    /// </summary>
    [Theory]
    [InlineData("http://down/")]
    [InlineData("ftp://h/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    public void FailedConnectionsAndNonWebAddressesAreConnectionErrors(string url)
    {
        var web = new FakeWebClient().FailConnection("http://down/");
        var request = web.Get(url);
        web.Poll();
        Assert.Equal((WebResult.ConnectionError, 0), (request.Result, request.ResponseCode));
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void HeldRequestsWaitForReleaseAndThenTheNextPoll()
    {
        var web = new FakeWebClient();
        web.Hold();
        var request = web.Get(Login);
        // Added after the request was made: rules are looked up when the request completes, not
        // when it is created.
        web.Respond(Login, 200, "late rule still applies");
        web.Poll();
        web.Poll();
        Assert.False(request.IsDone);
        // Release completes nothing by itself; the next poll does.
        web.Release();
        Assert.False(request.IsDone);
        web.Poll();
        Assert.Equal("late rule still applies", request.Text);
    }

    [Fact]
    public void AbortEndsAsAConnectionErrorAtTheNextPollAndAbortAllAtOnce()
    {
        var web = new FakeWebClient().Respond(Login, 200, "ok");
        web.Hold();
        var aborted = web.Get(Login);
        var other = web.Get(Login);
        // An abort takes effect at the next poll even while requests are held, and the other held
        // request is left alone.
        aborted.Abort();
        Assert.False(aborted.IsDone);
        web.Poll();
        Assert.Equal(WebResult.ConnectionError, aborted.Result);
        Assert.False(other.IsDone);

        // Unlike Abort, this ends the open requests at once, without a poll.
        web.AbortAll();
        Assert.Equal(WebResult.ConnectionError, other.Result);

        var done = web.Get(Login);
        web.Release();
        web.Poll();
        // Aborting a finished request changes nothing, so its success stands after another poll.
        done.Abort();
        web.Poll();
        Assert.Equal(WebResult.Success, done.Result);
    }
}
