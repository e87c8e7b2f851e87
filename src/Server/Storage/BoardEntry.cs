namespace Cindervale.Server.Storage;

/// <summary>One leaderboard entry: the entry key (account + character id), the uploading account, the record, its trailing text and the score.</summary>
public sealed record BoardEntry(string Kind, string BoardId, string EntryKey, string Account, string RecordJson, string TrailingText, long Score, long UpdatedMs);
