using Cindervale.Game.Online;
using Cindervale.Server.Hosting;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>
/// The server the host embeds, started on a loopback port with fresh secrets in a test's folder, and the
/// client settings that point the game at it (the time pages too).
/// </summary>
internal sealed class LocalGameServer : IDisposable
{
    public LocalGameServer(TempFolder folder, string minimumVersion)
    {
        string shared = ServerSettings.NewSharedPassword();
        string key = ServerSettings.NewAnnouncementKey();
        Server = EmbeddedServer.Start(new EmbeddedServerOptions
        {
            DatabasePath = folder.File("server.db"),
            SharedPassword = shared,
            AnnouncementKey = key,
            MinimumVersion = minimumVersion,
            Log = new RecordingLog(),
        });
        Online = new OnlineSettings
        {
            BaseAddress = Server.BaseAddress,
            SharedPassword = shared,
            AnnouncementKey = key,
            TimeHost = Server.BaseAddress,
            FallbackTimeHost = Server.BaseAddress,
        };
    }

    public EmbeddedServer Server { get; }

    /// <summary>The game's client settings for this server.</summary>
    public OnlineSettings Online { get; }

    public void Dispose() => Server.Stop();
}
