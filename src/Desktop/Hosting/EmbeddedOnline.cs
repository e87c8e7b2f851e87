using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Server;
using Cindervale.Server.Hosting;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// The local game server the host runs in its own process (the "embedded" online mode): its database in
/// the data folder's <c>server/server.db</c>, the configured shared password and announcement key or
/// random ones made for the run, the game's own version as the lowest allowed, on 127.0.0.1 at a free
/// port; the client's base address and both time hosts then point at it. A server that cannot start is
/// logged once and the game plays on: its requests meet network errors.
/// </summary>
internal static class EmbeddedOnline
{
    /// <summary>Starts the server when the settings ask for the embedded mode; gives the client's settings and the server (none in the remote mode or after a failed start).</summary>
    public static (OnlineSettings Online, EmbeddedServer? Server) Start(OnlineSettings configured, string dataFolder, string appVersion, ILogSink log)
    {
        if (configured.Mode != OnlineSettings.EmbeddedMode)
        {
            return (configured, null);
        }

        string shared = configured.SharedPassword.Length > 0 ? configured.SharedPassword : ServerSettings.NewSharedPassword();
        string key = configured.AnnouncementKey.Length > 0 ? configured.AnnouncementKey : ServerSettings.NewAnnouncementKey();
        try
        {
            EmbeddedServer server = EmbeddedServer.Start(new EmbeddedServerOptions
            {
                DatabasePath = Path.Combine(dataFolder, "server", "server.db"),
                SharedPassword = shared,
                AnnouncementKey = key,
                MinimumVersion = appVersion,
                Log = new ServerLog(log),
            });
            Uri address = server.BaseAddress;
            return (configured with
            {
                BaseAddress = address,
                SharedPassword = shared,
                AnnouncementKey = key,
                TimeHost = address,
                FallbackTimeHost = address,
            }, server);
        }
        catch (ServerStartException e)
        {
            log.Write(new LogEntry(LogLevel.Error, $"The local game server did not start ({e.Message}); online requests will fail.", 0));
            return (configured with { BaseAddress = null }, null);
        }
    }

    /// <summary>The server's lines in the host's log.</summary>
    private sealed class ServerLog(ILogSink sink) : ILog
    {
        public void Info(string message) => sink.Write(new LogEntry(LogLevel.Info, "server: " + message, 0));

        public void Warning(string message) => sink.Write(new LogEntry(LogLevel.Warning, "server: " + message, 0));

        public void Error(string message) => sink.Write(new LogEntry(LogLevel.Error, "server: " + message, 0));
    }
}
