using Cindervale.Game.Online;

namespace Cindervale.Server.Hosting;

/// <summary>
/// The server as the game runs it inside its own process: on 127.0.0.1 at a free port (or the one asked for), with the
/// game's database path and secrets. Start it after the save lock is taken; stop it after the quit save.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    /// <summary>The longest a stop waits for running requests.</summary>
    public static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    private readonly ServerHost _host;

    private EmbeddedServer(ServerHost host) => _host = host;

    /// <summary>The client's base address (and both time hosts): <c>http://127.0.0.1:&lt;port&gt;/</c>.</summary>
    public Uri BaseAddress => _host.BaseAddress;

    /// <summary>
    /// Opens or creates the database, applies migrations and starts listening. Throws
    /// <see cref="ServerStartException"/> when the database or the port cannot be used; the caller logs it
    /// once and plays on, its requests meeting network errors.
    /// </summary>
    public static EmbeddedServer Start(EmbeddedServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // The game's own version without its build suffix ("0.1.0+3f2a" is 0.1.0), read as the client reads it.
        string version = GameVersion.Plain(options.MinimumVersion) ?? options.MinimumVersion;
        var settings = new ServerSettings
        {
            Urls = "http://127.0.0.1:" + options.Port.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Database = options.DatabasePath,
            SharedPassword = options.SharedPassword,
            AnnouncementKey = options.AnnouncementKey,
            BanBenId = version,
        };
        return new EmbeddedServer(ServerHost.StartAsync(settings, options.Log).GetAwaiter().GetResult());
    }

    /// <summary>Stops gracefully (at most <see cref="StopTimeout"/>) and folds the database's log back into its file.</summary>
    public void Stop() => _host.StopAsync(StopTimeout).GetAwaiter().GetResult();

    public void Dispose() => Stop();
}
