using Cindervale.Game.Foundation;

namespace Cindervale.Server.Hosting;

/// <summary>What the game gives the server it starts in its own process.</summary>
public sealed class EmbeddedServerOptions
{
    /// <summary>The database file (created readable by this user only, with its folder).</summary>
    public required string DatabasePath { get; init; }

    /// <summary>The shared request password the client sends; <see cref="ServerSettings.NewSharedPassword"/> makes one.</summary>
    public required string SharedPassword { get; init; }

    /// <summary>The announcement key both sides use; <see cref="ServerSettings.NewAnnouncementKey"/> makes one.</summary>
    public required string AnnouncementKey { get; init; }

    /// <summary>The lowest app version the version check allows: the game's own version, so it always passes.</summary>
    public required string MinimumVersion { get; init; }

    /// <summary>Where the server's lines go.</summary>
    public required ILog Log { get; init; }

    /// <summary>The loopback port to listen on; 0 takes a free one.</summary>
    public int Port { get; init; }
}
