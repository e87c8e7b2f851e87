namespace Cindervale.Server.Storage;

/// <summary>One kept cloud generation: its number, commit time and record keys.</summary>
public sealed record GenerationInfo(int Generation, long CommittedMs, IReadOnlyList<string> Keys);
