/*
 * Starts a real ServerHost on a test database and talks to it over HTTP through a WireClient,
 * where CoreFixture calls the core directly. Tests call StartAsync, use the posting helpers, which
 * pass straight on to Wire, and await DisposeAsync to stop the host and remove the database.
 */
using Cindervale.Server.Hosting;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>A real server on a free loopback port, its database in a temporary folder, and a client for it.</summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly TempFolder _folder;
    private readonly TestStorage _storage;

    private LoopbackServer(ServerHost host, ServerSettings settings, RecordingLog log, TempFolder folder, TestStorage storage)
    {
        _folder = folder;
        _storage = storage;
        Host = host;
        Settings = settings;
        Log = log;
        // The test settings ask for port 0, so the real port is known only once the host is
        // listening. StartAsync therefore awaits the host before it calls this constructor.
        Wire = new WireClient(host.BaseAddress);
    }

    public ServerHost Host { get; }
    public ServerSettings Settings { get; }
    public RecordingLog Log { get; }
    public WireClient Wire { get; }
    public HttpClient Client => Wire.Http;

    public static async Task<LoopbackServer> StartAsync(TestStorage storage, Func<ServerSettings, ServerSettings>? adjust = null, ServerHostOptions? options = null)
    {
        var folder = new TempFolder();
        ServerSettings settings = storage.NewDatabase(folder);
        if (adjust is not null)
        {
            settings = adjust(settings);
        }

        var log = new RecordingLog();
        ServerHost host = await ServerHost.StartAsync(settings, log, options);
        return new LoopbackServer(host, settings, log, folder, storage);
    }

    /// <summary>Every byte the database holds.</summary>
    public byte[] Contents() => _storage.Contents(Settings);

    public Task<HttpResponseMessage> PostAsync(string path, string? token, params string[] fields) => Wire.PostAsync(path, token, fields);

    public Task<string> PostTextAsync(string path, string? token, params string[] fields) => Wire.PostTextAsync(path, token, fields);

    /// <summary>Registers and logs in; answers the token.</summary>
    public Task<string> AccountAsync(string account, string password) => Wire.AccountAsync(account, password);

    public async ValueTask DisposeAsync()
    {
        // The client closes first, then the host is stopped with a five-second limit. Only then is
        // the database dropped and the folder deleted, since a running server would still be using
        // them.
        Wire.Dispose();
        await Host.StopAsync(TimeSpan.FromSeconds(5));
        _storage.Drop(Settings);
        _folder.Dispose();
    }
}
