/*
 * Holds the SQL that brings a PostgreSQL database up to the version this server knows, which is
 * the number of entries in the list. PostgresServerStore.Migrate reads the recorded version, or
 * takes 0 when schema_version does not exist, and runs the entries from that index on, adding to
 * each an UPDATE that records index + 1. The whole run shares one transaction under an advisory
 * lock, so a failing entry leaves the database as it was. A recorded version above the count makes
 * opening fail.
 */
namespace Cindervale.Server.Storage;

/// <summary>
/// The PostgreSQL schema as an ordered list of migrations; a database records the number it reached in
/// the one row of <c>schema_version</c>. The tables and columns are those of the SQLite schema; keys that
/// are listed in order compare byte by byte (collation "C"), as SQLite compares them. A new migration is
/// appended, never edited once shipped.
/// </summary>
internal static class PostgresSchema
{
    /// <summary>
    /// The position is the version: a new database runs index 0 and records 1, and after a second
    /// entry is appended, a database at 1 runs just index 1 and records 2. Entry 1 must insert the
    /// row with version 0, since the added UPDATE would otherwise change no row. Each entry must
    /// end with a semicolon because that UPDATE follows it directly, and it cannot use statements
    /// PostgreSQL refuses inside a transaction, such as CREATE INDEX CONCURRENTLY. The identity
    /// column issued gives codes the order that PostgresStoreTransaction names in CodeIssueOrder.
    /// </summary>
    public static readonly IReadOnlyList<string> Migrations =
    [
        // 1: the whole first schema.
        """
        CREATE TABLE schema_version (version INTEGER NOT NULL);
        INSERT INTO schema_version (version) VALUES (0);
        CREATE TABLE accounts (
            account TEXT PRIMARY KEY, kind TEXT NOT NULL, pw_hash BYTEA, pw_salt BYTEA,
            pw_iter INTEGER NOT NULL DEFAULT 0, banned INTEGER NOT NULL DEFAULT 0, created_ms BIGINT NOT NULL);
        CREATE TABLE sessions (
            token_sha256 BYTEA PRIMARY KEY, account TEXT NOT NULL, created_ms BIGINT NOT NULL, last_used_ms BIGINT NOT NULL);
        CREATE INDEX sessions_by_account ON sessions (account);
        CREATE INDEX sessions_by_use ON sessions (last_used_ms);
        CREATE TABLE login_failures (account TEXT PRIMARY KEY, window_start_ms BIGINT NOT NULL, count INTEGER NOT NULL);
        CREATE INDEX login_failures_by_window ON login_failures (window_start_ms);
        CREATE TABLE codes (
            code TEXT PRIMARY KEY, client_addr TEXT NOT NULL, expires_ms BIGINT NOT NULL, used INTEGER NOT NULL DEFAULT 0,
            issued BIGINT GENERATED ALWAYS AS IDENTITY);
        CREATE INDEX codes_by_address ON codes (client_addr, expires_ms);
        CREATE TABLE names (
            name_key TEXT PRIMARY KEY, name TEXT NOT NULL, account TEXT NOT NULL, created_s BIGINT NOT NULL, did INTEGER);
        CREATE INDEX names_by_account ON names (account);
        CREATE TABLE pending_game (account TEXT PRIMARY KEY, json TEXT NOT NULL, updated_ms BIGINT NOT NULL);
        CREATE TABLE cloud_head (account TEXT PRIMARY KEY, generation INTEGER NOT NULL, committed_ms BIGINT NOT NULL);
        CREATE TABLE cloud_records (
            account TEXT NOT NULL, generation INTEGER NOT NULL, key TEXT COLLATE "C" NOT NULL, json TEXT NOT NULL,
            committed_ms BIGINT NOT NULL, PRIMARY KEY (account, generation, key));
        CREATE TABLE cloud_staging (
            account TEXT NOT NULL, key TEXT COLLATE "C" NOT NULL, json TEXT NOT NULL, started_ms BIGINT NOT NULL,
            session_sha256 BYTEA, PRIMARY KEY (account, key));
        CREATE TABLE pacing (account TEXT PRIMARY KEY, load_wait_until_s BIGINT, save_wait_until_s BIGINT);
        CREATE TABLE boards (
            kind TEXT NOT NULL, board_id TEXT NOT NULL, entry_key TEXT COLLATE "C" NOT NULL, account TEXT NOT NULL,
            record_json TEXT NOT NULL, trailing_text TEXT NOT NULL, score BIGINT NOT NULL, updated_ms BIGINT NOT NULL,
            PRIMARY KEY (kind, board_id, entry_key));
        CREATE INDEX boards_by_rank ON boards (kind, board_id, score, updated_ms);
        CREATE TABLE board_meta (kind TEXT NOT NULL, board_id TEXT NOT NULL, up_or_down TEXT NOT NULL, PRIMARY KEY (kind, board_id));
        CREATE TABLE announcements (
            id BIGINT PRIMARY KEY, nbb TEXT NOT NULL, nzh TEXT NOT NULL, titles_json TEXT NOT NULL, bodies_json TEXT NOT NULL,
            gift_key TEXT NOT NULL, expiry_ms BIGINT NOT NULL, gifts_json TEXT NOT NULL, created_ms BIGINT NOT NULL);
        CREATE TABLE server_settings (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        """,
    ];
}
