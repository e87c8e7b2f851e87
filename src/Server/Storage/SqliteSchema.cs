namespace Cindervale.Server.Storage;

/// <summary>
/// The SQLite schema as an ordered list of migrations; a database records the number it reached in
/// <c>PRAGMA user_version</c>. A new migration is appended, never edited once shipped.
/// </summary>
internal static class SqliteSchema
{
    public static readonly IReadOnlyList<string> Migrations =
    [
        // 1: the whole first schema.
        """
        CREATE TABLE accounts (
            account TEXT PRIMARY KEY, kind TEXT NOT NULL, pw_hash BLOB, pw_salt BLOB,
            pw_iter INTEGER NOT NULL DEFAULT 0, banned INTEGER NOT NULL DEFAULT 0, created_ms INTEGER NOT NULL);
        CREATE TABLE sessions (
            token_sha256 BLOB PRIMARY KEY, account TEXT NOT NULL, created_ms INTEGER NOT NULL, last_used_ms INTEGER NOT NULL);
        CREATE INDEX sessions_by_account ON sessions (account);
        CREATE INDEX sessions_by_use ON sessions (last_used_ms);
        CREATE TABLE login_failures (account TEXT PRIMARY KEY, window_start_ms INTEGER NOT NULL, count INTEGER NOT NULL);
        CREATE TABLE codes (
            code TEXT PRIMARY KEY, client_addr TEXT NOT NULL, expires_ms INTEGER NOT NULL, used INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX codes_by_address ON codes (client_addr, expires_ms);
        CREATE TABLE names (
            name_key TEXT PRIMARY KEY, name TEXT NOT NULL, account TEXT NOT NULL, created_s INTEGER NOT NULL, did INTEGER);
        CREATE INDEX names_by_account ON names (account);
        CREATE TABLE pending_game (account TEXT PRIMARY KEY, json TEXT NOT NULL, updated_ms INTEGER NOT NULL);
        CREATE TABLE cloud_head (account TEXT PRIMARY KEY, generation INTEGER NOT NULL, committed_ms INTEGER NOT NULL);
        CREATE TABLE cloud_records (
            account TEXT NOT NULL, generation INTEGER NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL,
            committed_ms INTEGER NOT NULL, PRIMARY KEY (account, generation, key));
        CREATE TABLE cloud_staging (
            account TEXT NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL, started_ms INTEGER NOT NULL,
            PRIMARY KEY (account, key));
        CREATE TABLE pacing (account TEXT PRIMARY KEY, load_wait_until_s INTEGER, save_wait_until_s INTEGER);
        CREATE TABLE boards (
            kind TEXT NOT NULL, board_id TEXT NOT NULL, entry_key TEXT NOT NULL, account TEXT NOT NULL,
            record_json TEXT NOT NULL, trailing_text TEXT NOT NULL, score INTEGER NOT NULL, updated_ms INTEGER NOT NULL,
            PRIMARY KEY (kind, board_id, entry_key));
        CREATE INDEX boards_by_rank ON boards (kind, board_id, score, updated_ms);
        CREATE TABLE board_meta (kind TEXT NOT NULL, board_id TEXT NOT NULL, up_or_down TEXT NOT NULL, PRIMARY KEY (kind, board_id));
        CREATE TABLE announcements (
            id INTEGER PRIMARY KEY, nbb TEXT NOT NULL, nzh TEXT NOT NULL, titles_json TEXT NOT NULL, bodies_json TEXT NOT NULL,
            gift_key TEXT NOT NULL, expiry_ms INTEGER NOT NULL, gifts_json TEXT NOT NULL, created_ms INTEGER NOT NULL);
        CREATE TABLE server_settings (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        """,
        // 2: a staged upload names the session that began it.
        """
        ALTER TABLE cloud_staging ADD COLUMN session_sha256 BLOB;
        """,
    ];
}
