namespace Cindervale.Game.Online;

/// <summary>
/// One request of the game-server protocol as the client sends it: a plain name for the log, its path
/// below the base address, its method, when it carries the session token, and the name of the
/// request-address row that may give another address (the version check and the external login).
/// </summary>
public sealed record GameServerRequest(string Name, string Path, string Method, SessionUse Session, string? AddressRow = null)
{
    public const string Get = "GET";
    public const string Post = "POST";

    /// <summary>True for the per-account requests the server answers only with a session.</summary>
    public bool NeedsSession => Session == SessionUse.Required;
}
