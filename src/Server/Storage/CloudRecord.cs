namespace Cindervale.Server.Storage;

/// <summary>One stored record of a cloud generation or of the staging area: its key and JSON.</summary>
public sealed record CloudRecord(string Key, string Json, long TimeMs);
