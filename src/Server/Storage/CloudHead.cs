namespace Cindervale.Server.Storage;

/// <summary>The newest committed cloud generation of an account.</summary>
public sealed record CloudHead(int Generation, long CommittedMs);
