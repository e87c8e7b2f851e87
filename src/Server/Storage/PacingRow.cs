namespace Cindervale.Server.Storage;

/// <summary>Until when (seconds since 1970) downloads and uploads of an account wait; none when no wait was recorded.</summary>
public sealed record PacingRow(long? LoadWaitUntilS, long? SaveWaitUntilS);
