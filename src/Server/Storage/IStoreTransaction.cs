namespace Cindervale.Server.Storage;

/// <summary>
/// One transaction of <see cref="IServerStore"/>. Times are milliseconds since 1970 unless a name ends
/// in S (seconds). Keys and values are always bound as parameters by the implementation. Any operation
/// and the commit may throw <see cref="StoreConflictException"/> when the database gave the unit up to
/// a concurrent one: nothing of it was kept, and the request may run again.
/// </summary>
public interface IStoreTransaction : IDisposable
{
    /// <summary>Keeps every change of this unit, all at once.</summary>
    void Commit();

    // Accounts.
    StoredAccount? FindAccount(string account);
    /// <summary>False when the account exists already.</summary>
    bool InsertAccount(StoredAccount account);
    void UpdatePassword(string account, byte[] hash, byte[] salt, int iterations);
    /// <summary>False when there is no such account.</summary>
    bool SetBanned(string account, bool banned);

    // Sessions, by the SHA-256 of their token.
    void InsertSession(byte[] tokenHash, string account, long nowMs);
    /// <summary>The account and last use of a session, or none for an unknown one.</summary>
    StoredSession? FindSession(byte[] tokenHash);
    void TouchSession(byte[] tokenHash, long nowMs);
    int DeleteSessions(string account);
    void DeleteSessionsUsedBefore(long lastUsedBeforeMs);

    // Login throttle.
    LoginFailureWindow? FindLoginFailures(string account);
    void SetLoginFailures(string account, LoginFailureWindow window);
    void DeleteLoginFailuresBefore(long windowStartBeforeMs);

    // Verification codes.
    /// <summary>False when the code is already outstanding.</summary>
    bool InsertCode(string code, string clientAddress, long expiresMs);
    /// <summary>Drops used and expired codes, then the oldest unused ones of the address beyond <paramref name="keep"/>.</summary>
    void TrimCodes(string clientAddress, long nowMs, int keep);
    /// <summary>Marks an unused, unexpired code of this address used; false when there is none.</summary>
    bool UseCode(string code, string clientAddress, long nowMs);

    // Character names.
    NameReservation? FindName(string nameKey);
    void InsertName(NameReservation name);
    void DeleteName(string nameKey);
    /// <summary>Links a name held by <paramref name="account"/> to a character id.</summary>
    void LinkName(string nameKey, string account, int did);
    /// <summary>Frees names that were never linked to a character and were reserved before the time; answers how many.</summary>
    int DeleteUnlinkedNames(long createdBeforeS);

    // The account record sent before any full upload.
    string? FindPendingGame(string account);
    void SetPendingGame(string account, string json, long nowMs);
    void DeletePendingGame(string account);

    // Committed cloud generations.
    CloudHead? FindHead(string account);
    void SetHead(string account, CloudHead head);
    string? FindRecord(string account, int generation, string key);
    IReadOnlyList<CloudRecord> ListRecords(string account, int generation);
    void PutRecord(string account, int generation, CloudRecord record);
    void DeleteRecord(string account, int generation, string key);
    /// <summary>The kept generations, oldest first.</summary>
    IReadOnlyList<GenerationInfo> ListGenerations(string account);
    void DeleteGenerationsBelow(string account, int lowestKept);

    // The upload being staged, by the session that began it.
    IReadOnlyList<CloudRecord> ListStaged(string account);
    CloudRecord? FindStaged(string account, string key);
    /// <summary>Whether the account has an upload staged and all of it by the session of this token hash.</summary>
    bool IsStagedBy(string account, byte[] session);
    void PutStaged(string account, CloudRecord record, byte[] session);
    void ClearStaging(string account);

    // Pacing.
    PacingRow FindPacing(string account);
    void SetLoadWait(string account, long untilS);
    void SetSaveWait(string account, long untilS);

    // Leaderboards.
    /// <summary>"1" (higher is better) or "-1" (lower is better), or none before the board's first upload.</summary>
    string? FindBoardDirection(string kind, string boardId);
    void SetBoardDirection(string kind, string boardId, string upOrDown);
    BoardEntry? FindBoardEntry(string kind, string boardId, string entryKey);
    void PutBoardEntry(BoardEntry entry);
    /// <summary>The best <paramref name="count"/> entries, ties by the earliest update.</summary>
    IReadOnlyList<BoardEntry> TopBoardEntries(string kind, string boardId, bool higherIsBetter, int count);

    // Announcements.
    /// <summary>False when the id is taken.</summary>
    bool InsertAnnouncement(StoredAnnouncement announcement);
    bool DeleteAnnouncement(long id);
    /// <summary>Every announcement, by id.</summary>
    IReadOnlyList<StoredAnnouncement> ListAnnouncements();
    /// <summary>The announcements for every account, plus those for <paramref name="account"/> when given, by id.</summary>
    IReadOnlyList<StoredAnnouncement> AnnouncementsFor(string? account);

    // Values the admin sets (the minimum app version).
    string? GetSetting(string key);
    void SetSetting(string key, string value);
}
