namespace Cindervale.Server.Storage;

/// <summary>A session row: whose it is and when it was last used.</summary>
public sealed record StoredSession(string Account, long LastUsedMs);
