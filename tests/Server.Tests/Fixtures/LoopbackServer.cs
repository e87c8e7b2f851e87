using Cindervale.Server.Hosting;
using Cindervale.Server.Security;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>A real server on a free loopback port, its database in a temporary folder, and a client for it.</summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    readonly TempFolder _folder;
    readonly TestStorage _storage;

    LoopbackServer(ServerHost host, ServerSettings settings, RecordingLog log, TempFolder folder, TestStorage storage)
    {
        _folder = folder;
        _storage = storage;
        Host = host;
        Settings = settings;
        Log = log;
        Client = new HttpClient { BaseAddress = host.BaseAddress };
    }

    public ServerHost Host { get; }
    public ServerSettings Settings { get; }
    public RecordingLog Log { get; }
    public HttpClient Client { get; }

    public static async Task<LoopbackServer> StartAsync(TestStorage storage, Func<ServerSettings, ServerSettings>? adjust = null, ServerHostOptions? options = null)
    {
        var folder = new TempFolder();
        ServerSettings settings = storage.NewDatabase(folder);
        if (adjust is not null)
            settings = adjust(settings);
        var log = new RecordingLog();
        ServerHost host = await ServerHost.StartAsync(settings, log, options);
        return new LoopbackServer(host, settings, log, folder, storage);
    }

    /// <summary>Every byte the database holds.</summary>
    public byte[] Contents() => _storage.Contents(Settings);

    public async Task<HttpResponseMessage> PostAsync(string path, string? token, params string[] fields)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < fields.Length; i += 2)
            pairs.Add(new(fields[i], fields[i + 1]));
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(pairs) };
        if (token is not null)
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        return await Client.SendAsync(request);
    }

    public async Task<string> PostTextAsync(string path, string? token, params string[] fields)
    {
        using HttpResponseMessage reply = await PostAsync(path, token, fields);
        Assert.Equal(System.Net.HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>Registers and logs in; answers the token.</summary>
    public async Task<string> AccountAsync(string account, string password)
    {
        string code = await PostTextAsync("XiTong/PanDuan/GetYanZhengMa.asp", null, "MiMa", TestSettings.Shared);
        Assert.Equal("0", await PostTextAsync("XiTong/ChuangJian/ZhuCeZhangHao.asp", null, "ZhangHao", account, "MiMa", password, "YanZhengMa", code));
        using HttpResponseMessage login = await PostAsync("XiTong/ChuangJian/ZhangHaoDengLu.asp", null, "ZhangHao", account, "MiMa", password, "MiYao", TestSettings.Shared);
        Assert.Equal("2", await login.Content.ReadAsStringAsync());
        return login.Headers.GetValues(SessionTokens.ResponseHeader).Single();
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Host.StopAsync(TimeSpan.FromSeconds(5));
        _storage.Drop(Settings);
        _folder.Dispose();
    }
}
