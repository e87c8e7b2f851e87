using System.Net;
using System.Net.Sockets;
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
/// port; the client's base address and both time hosts then point at it. The server starts on a worker
/// thread beside the first frames: its port is taken first, so the client knows its address at once, and
/// the web client holds its requests until the start has ended. A server that cannot start is logged once
/// and the game plays on: its requests meet network errors.
/// </summary>
internal static class EmbeddedOnline
{
    /// <summary>
    /// Starts the server when the settings ask for the embedded mode; gives the client's settings and the
    /// start (its server, none after a failed start; none at all in the remote mode).
    /// </summary>
    public static (OnlineSettings Online, Task<EmbeddedServer?>? Server) Start(OnlineSettings configured, string dataFolder, string appVersion, ILogSink log)
    {
        if (configured.Mode != OnlineSettings.EmbeddedMode)
        {
            return (configured, null);
        }

        string shared = configured.SharedPassword.Length > 0 ? configured.SharedPassword : ServerSettings.NewSharedPassword();
        string key = configured.AnnouncementKey.Length > 0 ? configured.AnnouncementKey : ServerSettings.NewAnnouncementKey();
        int port = FreeLoopbackPort();
        var options = new EmbeddedServerOptions
        {
            DatabasePath = Path.Combine(dataFolder, "server", "server.db"),
            SharedPassword = shared,
            AnnouncementKey = key,
            MinimumVersion = appVersion,
            Log = new ServerLog(log),
            Port = port,
        };
        var started = Task.Run(() =>
        {
            try
            {
                return EmbeddedServer.Start(options);
            }
            catch (ServerStartException e)
            {
                log.Write(new LogEntry(LogLevel.Error, $"The local game server did not start ({e.Message}); online requests will fail.", 0));
                return null;
            }
        });
        var address = new Uri($"http://127.0.0.1:{port}/");
        return (configured with
        {
            BaseAddress = address,
            SharedPassword = shared,
            AnnouncementKey = key,
            TimeHost = address,
            FallbackTimeHost = address,
        }, started);
    }

    // A port nothing listens on now: the system's choice for a listener opened and closed at once.
    private static int FreeLoopbackPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>The server's lines in the host's log.</summary>
    private sealed class ServerLog(ILogSink sink) : ILog
    {
        public void Info(string message) => sink.Write(new LogEntry(LogLevel.Info, "server: " + message, 0));

        public void Warning(string message) => sink.Write(new LogEntry(LogLevel.Warning, "server: " + message, 0));

        public void Error(string message) => sink.Write(new LogEntry(LogLevel.Error, "server: " + message, 0));
    }
}
