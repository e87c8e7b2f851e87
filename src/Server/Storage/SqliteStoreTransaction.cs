using Microsoft.Data.Sqlite;

namespace Cindervale.Server.Storage;

/// <summary>One SQLite transaction; its operations are split by area over the partial files.</summary>
internal sealed partial class SqliteStoreTransaction : IStoreTransaction
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;
    private readonly SemaphoreSlim? _writeGate;
    private bool _done;

    public SqliteStoreTransaction(SqliteConnection connection, SqliteTransaction transaction, SemaphoreSlim? writeGate)
    {
        _connection = connection;
        _transaction = transaction;
        _writeGate = writeGate;
    }

    public void Commit()
    {
        ObjectDisposedException.ThrowIf(_done, this);
        _transaction.Commit();
    }

    public void Dispose()
    {
        if (_done)
        {
            return;
        }

        _done = true;
        try
        {
            _transaction.Dispose();
            _connection.Dispose();
        }
        finally
        {
            _writeGate?.Release();
        }
    }

    private SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        ObjectDisposedException.ThrowIf(_done, this);
        SqliteCommand command = _connection.CreateCommand();
        command.Transaction = _transaction;
        command.CommandText = sql;
        foreach ((string name, object? value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    private int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    private T? One<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters) where T : class
    {
        using SqliteCommand command = Command(sql, parameters);
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read() ? read(reader) : null;
    }

    private List<T> All<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(sql, parameters);
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    private static long? NullableLong(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetInt64(column);

    private static byte[]? NullableBlob(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : (byte[])reader.GetValue(column);

    // Accounts.

    public StoredAccount? FindAccount(string account) => One(
        "SELECT account, kind, pw_hash, pw_salt, pw_iter, banned, created_ms FROM accounts WHERE account = $a",
        r => new StoredAccount(r.GetString(0), r.GetString(1), NullableBlob(r, 2), NullableBlob(r, 3), r.GetInt32(4), r.GetInt64(5) != 0, r.GetInt64(6)),
        ("$a", account));

    public bool InsertAccount(StoredAccount account) => Execute(
        "INSERT OR IGNORE INTO accounts (account, kind, pw_hash, pw_salt, pw_iter, banned, created_ms) VALUES ($a, $k, $h, $s, $i, $b, $c)",
        ("$a", account.Account), ("$k", account.Kind), ("$h", account.PasswordHash), ("$s", account.PasswordSalt),
        ("$i", account.Iterations), ("$b", account.Banned ? 1 : 0), ("$c", account.CreatedMs)) == 1;

    public void UpdatePassword(string account, byte[] hash, byte[] salt, int iterations) => Execute(
        "UPDATE accounts SET pw_hash = $h, pw_salt = $s, pw_iter = $i WHERE account = $a",
        ("$a", account), ("$h", hash), ("$s", salt), ("$i", iterations));

    public bool SetBanned(string account, bool banned) => Execute(
        "UPDATE accounts SET banned = $b WHERE account = $a", ("$a", account), ("$b", banned ? 1 : 0)) == 1;

    // Sessions.

    public void InsertSession(byte[] tokenHash, string account, long nowMs) => Execute(
        "INSERT INTO sessions (token_sha256, account, created_ms, last_used_ms) VALUES ($t, $a, $n, $n)",
        ("$t", tokenHash), ("$a", account), ("$n", nowMs));

    public StoredSession? FindSession(byte[] tokenHash) => One(
        "SELECT account, last_used_ms FROM sessions WHERE token_sha256 = $t",
        r => new StoredSession(r.GetString(0), r.GetInt64(1)), ("$t", tokenHash));

    public void TouchSession(byte[] tokenHash, long nowMs) => Execute(
        "UPDATE sessions SET last_used_ms = $n WHERE token_sha256 = $t AND last_used_ms < $n", ("$t", tokenHash), ("$n", nowMs));

    public int DeleteSessions(string account) => Execute("DELETE FROM sessions WHERE account = $a", ("$a", account));

    public void DeleteSessionsUsedBefore(long lastUsedBeforeMs) => Execute(
        "DELETE FROM sessions WHERE last_used_ms < $n", ("$n", lastUsedBeforeMs));

    // Login throttle.

    public LoginFailureWindow? FindLoginFailures(string account) => One(
        "SELECT window_start_ms, count FROM login_failures WHERE account = $a",
        r => new LoginFailureWindow(r.GetInt64(0), r.GetInt32(1)), ("$a", account));

    public void SetLoginFailures(string account, LoginFailureWindow window) => Execute(
        "INSERT INTO login_failures (account, window_start_ms, count) VALUES ($a, $w, $c) " +
        "ON CONFLICT (account) DO UPDATE SET window_start_ms = excluded.window_start_ms, count = excluded.count",
        ("$a", account), ("$w", window.WindowStartMs), ("$c", window.Count));

    public void DeleteLoginFailuresBefore(long windowStartBeforeMs) => Execute(
        "DELETE FROM login_failures WHERE window_start_ms < $w", ("$w", windowStartBeforeMs));

    // Verification codes.

    public bool InsertCode(string code, string clientAddress, long expiresMs) => Execute(
        "INSERT OR IGNORE INTO codes (code, client_addr, expires_ms, used) VALUES ($c, $a, $e, 0)",
        ("$c", code), ("$a", clientAddress), ("$e", expiresMs)) == 1;

    public void TrimCodes(string clientAddress, long nowMs, int keep)
    {
        Execute("DELETE FROM codes WHERE used <> 0 OR expires_ms <= $n", ("$n", nowMs));
        // Codes of one address share a lifetime, so the earliest expiry is the oldest code.
        Execute(
            "DELETE FROM codes WHERE client_addr = $a AND code NOT IN " +
            "(SELECT code FROM codes WHERE client_addr = $a ORDER BY expires_ms DESC, rowid DESC LIMIT $k)",
            ("$a", clientAddress), ("$k", keep));
    }

    public bool UseCode(string code, string clientAddress, long nowMs) => Execute(
        "UPDATE codes SET used = 1 WHERE code = $c AND client_addr = $a AND used = 0 AND expires_ms > $n",
        ("$c", code), ("$a", clientAddress), ("$n", nowMs)) == 1;

    // Values the admin sets.

    public string? GetSetting(string key)
    {
        using SqliteCommand command = Command("SELECT value FROM server_settings WHERE key = $k", ("$k", key));
        return command.ExecuteScalar() as string;
    }

    public void SetSetting(string key, string value) => Execute(
        "INSERT INTO server_settings (key, value) VALUES ($k, $v) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
        ("$k", key), ("$v", value));
}
