using Cindervale.Game.Online;
using Cindervale.Server.Admin;
using Cindervale.Server.Hosting;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Game.Tests.Online.Fixtures;

/// <summary>
/// The real local game server on a free loopback port, its SQLite database in a temporary folder of its
/// own: a cheap password hash, no request limit worth meeting, the pacing and the clock the test asks for.
/// The admin commands run on the same database while it serves, as they do beside a running server.
/// </summary>
public sealed class LocalServer : IDisposable
{
    public const string Shared = "Shared-Password-18";
    public const string AnnouncementKey = "12345678";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cindervale-local-server-" + Guid.NewGuid().ToString("N"));
    private readonly ServerHost _host;

    public LocalServer()
        : this(null)
    {
    }

    internal LocalServer(Func<ServerSettings, ServerSettings>? adjust, TimeProvider? clock = null)
    {
        Directory.CreateDirectory(_folder);
        var settings = new ServerSettings
        {
            Urls = "http://127.0.0.1:0",
            Database = Path.Combine(_folder, "server.db"),
            SharedPassword = Shared,
            AnnouncementKey = AnnouncementKey,
            Pbkdf2Iterations = 1000,
            LimitsPerAddressPerMinute = 1_000_000,
        };
        Settings = adjust is null ? settings : adjust(settings);
        _host = ServerHost.StartAsync(Settings, Log, new ServerHostOptions { Clock = clock }).GetAwaiter().GetResult();
    }

    public ServerSettings Settings { get; }

    public RecordingLog Log { get; } = new();

    public Uri BaseAddress => _host.BaseAddress;

    /// <summary>The client's settings for this server (both time hosts on it too).</summary>
    public OnlineSettings ClientSettings() => new()
    {
        BaseAddress = BaseAddress,
        SharedPassword = Shared,
        AnnouncementKey = AnnouncementKey,
        TimeHost = BaseAddress,
        FallbackTimeHost = BaseAddress,
    };

    /// <summary>Runs an admin command on the database; its exit code and its output lines.</summary>
    public (int Code, string[] Lines) Admin(params string[] words)
    {
        using SqliteServerStore store = SqliteServerStore.Open(Settings.Database);
        var output = new StringWriter();
        int code = new AdminCommands(store, output, TextWriter.Null, generationsKept: Settings.GenerationsKept).Run(words);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>The numbers of the account's generations, oldest first, as the admin lists them.</summary>
    public int[] Generations(string account)
    {
        var (code, lines) = Admin("generations", "list", account);
        Assert.Equal(AdminCommands.Done, code);
        return [.. lines.Select(line => int.Parse(line.Split('\t')[0], System.Globalization.CultureInfo.InvariantCulture)).Order()];
    }

    /// <summary>The records of the account's newest generation by key; none before a first upload.</summary>
    public Dictionary<string, string> HeadRecords(string account)
    {
        using SqliteServerStore store = SqliteServerStore.Open(Settings.Database);
        using IStoreTransaction transaction = store.Begin(write: false);
        return transaction.FindHead(account) is { } head
            ? transaction.ListRecords(account, head.Generation).ToDictionary(r => r.Key, r => r.Json)
            : [];
    }

    /// <summary>Every byte of the database and its write-ahead log.</summary>
    public byte[] DatabaseBytes()
    {
        string path = Settings.Database;
        byte[] file = File.ReadAllBytes(path);
        return File.Exists(path + "-wal") ? [.. file, .. File.ReadAllBytes(path + "-wal")] : file;
    }

    public void Dispose()
    {
        _host.StopAsync(TimeSpan.FromSeconds(5)).GetAwaiter().GetResult();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open stays in the temporary folder.
        }
    }
}
