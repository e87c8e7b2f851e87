/*
 * Sends form-encoded POSTs to the server under test and asserts on the replies, so a test can get
 * a logged-in account in one call. Requests pass through PostAsync, which returns the reply
 * whatever its status; the text and login helpers built on it demand 200 first. For a new account,
 * a verification code is fetched, spent on registration, and the login after it yields the token.
 * The client doesn't keep that token: the caller passes it to each later request.
 */
using System.Net;
using Cindervale.Server.Protocol;
using Cindervale.Server.Security;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>A client of one server over HTTP, as the game speaks to it. Fields are given in pairs: name, value.</summary>
public sealed class WireClient : IDisposable
{
    public WireClient(Uri baseAddress) => Http = new HttpClient { BaseAddress = baseAddress, Timeout = TimeSpan.FromSeconds(30) };

    public HttpClient Http { get; }

    public async Task<HttpResponseMessage> PostAsync(string path, string? token, params string[] fields)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        // Steps by two, so "a", "1", "b", "2" gives a=1 and b=2; an odd count throws on the
        // missing value before anything is sent.
        for (int i = 0; i < fields.Length; i += 2)
        {
            pairs.Add(new(fields[i], fields[i + 1]));
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(pairs) };
        if (token is not null)
        {
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        }

        // Awaited here because returning the bare task would dispose the request while it is still
        // being sent. The caller disposes the reply.
        return await Http.SendAsync(request);
    }

    /// <summary>The body of a reply that must be 200.</summary>
    public async Task<string> PostTextAsync(string path, string? token, params string[] fields)
    {
        using HttpResponseMessage reply = await PostAsync(path, token, fields);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadAsStringAsync();
    }

    public Task<string> PostTextAsync(ServerRoute route, string? token, params string[] fields) => PostTextAsync(route.Path, token, fields);

    /// <summary>An account login: its reply and the token it carried, if any.</summary>
    public async Task<(string Body, string? Token)> LoginAsync(string account, string password)
    {
        using HttpResponseMessage login = await PostAsync(ServerRoutes.AccountLogin.Path, null, "ZhangHao", account, "MiMa", password, "MiYao", TestSettings.Shared);
        Assert.Equal(HttpStatusCode.OK, login.StatusCode);
        // No header gives null, leaving the caller to judge the body; a header with several values
        // makes Single throw.
        string? token = login.Headers.TryGetValues(SessionTokens.ResponseHeader, out IEnumerable<string>? values) ? values.Single() : null;
        return (await login.Content.ReadAsStringAsync(), token);
    }

    /// <summary>Registers through a fresh code.</summary>
    public async Task RegisterAsync(string account, string password)
    {
        string code = await PostTextAsync(ServerRoutes.VerificationCode, null, "MiMa", TestSettings.Shared);
        Assert.Equal("0", await PostTextAsync(ServerRoutes.Registration, null, "ZhangHao", account, "MiMa", password, "YanZhengMa", code));
    }

    /// <summary>Registers and logs in; answers the token.</summary>
    public async Task<string> AccountAsync(string account, string password)
    {
        await RegisterAsync(account, password);
        (string body, string? token) = await LoginAsync(account, password);
        Assert.Equal("2", body);
        return token!;
    }

    public void Dispose() => Http.Dispose();
}
