using System.Data.Common;

namespace Cindervale.Server.Storage;

/// <summary>
/// One transaction of a SQL store: the statements both databases share (parameters only, written once),
/// split by area over the partial files. A database adds how its write units keep concurrent writers
/// apart (<see cref="Lock"/>), its housekeeping deletes (<see cref="DeleteWhere"/>) and how it names its
/// errors (<see cref="Translate"/>).
/// </summary>
internal abstract partial class SqlStoreTransaction : IStoreTransaction
{
    private readonly DbConnection _connection;
    private readonly DbTransaction _transaction;
    private bool _done;

    protected SqlStoreTransaction(DbConnection connection, DbTransaction transaction, bool write)
    {
        _connection = connection;
        _transaction = transaction;
        Write = write;
    }

    /// <summary>Whether this is a write unit.</summary>
    protected bool Write { get; }

    /// <summary>The rows a write unit reads and then changes, named so a database can keep two writers of them apart.</summary>
    protected enum LockScope
    {
        Account,
        Name,
        Board,
        Entry,
        Address,
    }

    /// <summary>
    /// Called by a write unit before its first statement on a key: a database whose writers run side by side
    /// holds the key until the unit ends, so a read and the write that follows it see no other writer in
    /// between. Answers whether the lock was newly taken (a read made before it must be made again).
    /// </summary>
    protected virtual bool Lock(LockScope scope, string key) => false;

    /// <summary>A housekeeping delete of the rows matching <paramref name="condition"/>, by the table's key column.</summary>
    protected virtual string DeleteWhere(string table, string keyColumn, string condition) => $"DELETE FROM {table} WHERE {condition}";

    /// <summary>The column that orders verification codes of one time by their issue.</summary>
    protected abstract string CodeIssueOrder { get; }

    /// <summary>The store's own exception for a database error, or none to let it pass as it is.</summary>
    protected virtual Exception? Translate(DbException error) => null;

    /// <summary>Called once when the unit ends, committed or not.</summary>
    protected virtual void Ended()
    {
    }

    public void Commit()
    {
        ObjectDisposedException.ThrowIf(_done, this);
        try
        {
            _transaction.Commit();
        }
        catch (DbException e) when (Translate(e) is { } translated)
        {
            throw translated;
        }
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
            Ended();
        }
    }

    private DbCommand Command(string sql, (string Name, object? Value)[] parameters)
    {
        ObjectDisposedException.ThrowIf(_done, this);
        DbCommand command = _connection.CreateCommand();
        command.Transaction = _transaction;
        command.CommandText = sql;
        foreach ((string name, object? value) in parameters)
        {
            DbParameter parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    protected int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using DbCommand command = Command(sql, parameters);
        try
        {
            return command.ExecuteNonQuery();
        }
        catch (DbException e) when (Translate(e) is { } translated)
        {
            throw translated;
        }
    }

    protected T? One<T>(string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters) where T : class
    {
        List<T> rows = All(sql, read, parameters);
        return rows.Count > 0 ? rows[0] : null;
    }

    protected List<T> All<T>(string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using DbCommand command = Command(sql, parameters);
        try
        {
            using DbDataReader reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }

            return rows;
        }
        catch (DbException e) when (Translate(e) is { } translated)
        {
            throw translated;
        }
    }

    /// <summary>Locks the key in a write unit; answers whether a read made before must be made again.</summary>
    private bool Guard(LockScope scope, string key) => Write && Lock(scope, key);

    private static long? NullableLong(DbDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetInt64(column);

    private static byte[]? NullableBlob(DbDataReader reader, int column) => reader.IsDBNull(column) ? null : (byte[])reader.GetValue(column);

    // Accounts.

    public StoredAccount? FindAccount(string account)
    {
        Guard(LockScope.Account, account);
        return One(
            "SELECT account, kind, pw_hash, pw_salt, pw_iter, banned, created_ms FROM accounts WHERE account = @a",
            r => new StoredAccount(r.GetString(0), r.GetString(1), NullableBlob(r, 2), NullableBlob(r, 3), r.GetInt32(4), r.GetInt32(5) != 0, r.GetInt64(6)),
            ("@a", account));
    }

    public bool InsertAccount(StoredAccount account)
    {
        Guard(LockScope.Account, account.Account);
        return Execute(
            "INSERT INTO accounts (account, kind, pw_hash, pw_salt, pw_iter, banned, created_ms) VALUES (@a, @k, @h, @s, @i, @b, @c) " +
            "ON CONFLICT DO NOTHING",
            ("@a", account.Account), ("@k", account.Kind), ("@h", account.PasswordHash), ("@s", account.PasswordSalt),
            ("@i", account.Iterations), ("@b", account.Banned ? 1 : 0), ("@c", account.CreatedMs)) == 1;
    }

    public void UpdatePassword(string account, byte[] hash, byte[] salt, int iterations)
    {
        Guard(LockScope.Account, account);
        Execute(
            "UPDATE accounts SET pw_hash = @h, pw_salt = @s, pw_iter = @i WHERE account = @a",
            ("@a", account), ("@h", hash), ("@s", salt), ("@i", iterations));
    }

    public bool SetBanned(string account, bool banned)
    {
        Guard(LockScope.Account, account);
        return Execute("UPDATE accounts SET banned = @b WHERE account = @a", ("@a", account), ("@b", banned ? 1 : 0)) == 1;
    }

    // Sessions.

    public void InsertSession(byte[] tokenHash, string account, long nowMs)
    {
        Guard(LockScope.Account, account);
        Execute(
            "INSERT INTO sessions (token_sha256, account, created_ms, last_used_ms) VALUES (@t, @a, @n, @n)",
            ("@t", tokenHash), ("@a", account), ("@n", nowMs));
    }

    public StoredSession? FindSession(byte[] tokenHash)
    {
        const string Sql = "SELECT account, last_used_ms FROM sessions WHERE token_sha256 = @t";
        StoredSession? session = One(Sql, r => new StoredSession(r.GetString(0), r.GetInt64(1)), ("@t", tokenHash));
        // The session names its account only once read; read again once that account is locked.
        if (session is not null && Guard(LockScope.Account, session.Account))
        {
            session = One(Sql, r => new StoredSession(r.GetString(0), r.GetInt64(1)), ("@t", tokenHash));
        }

        return session;
    }

    public void TouchSession(byte[] tokenHash, long nowMs) => Execute(
        "UPDATE sessions SET last_used_ms = @n WHERE token_sha256 = @t AND last_used_ms < @n", ("@t", tokenHash), ("@n", nowMs));

    public int DeleteSessions(string account)
    {
        Guard(LockScope.Account, account);
        return Execute("DELETE FROM sessions WHERE account = @a", ("@a", account));
    }

    public void DeleteSessionsUsedBefore(long lastUsedBeforeMs) => Execute(
        DeleteWhere("sessions", "token_sha256", "last_used_ms < @n"), ("@n", lastUsedBeforeMs));

    // Login throttle.

    public LoginFailureWindow? FindLoginFailures(string account)
    {
        Guard(LockScope.Account, account);
        return One(
            "SELECT window_start_ms, count FROM login_failures WHERE account = @a",
            r => new LoginFailureWindow(r.GetInt64(0), r.GetInt32(1)), ("@a", account));
    }

    public void SetLoginFailures(string account, LoginFailureWindow window)
    {
        Guard(LockScope.Account, account);
        Execute(
            "INSERT INTO login_failures (account, window_start_ms, count) VALUES (@a, @w, @c) " +
            "ON CONFLICT (account) DO UPDATE SET window_start_ms = excluded.window_start_ms, count = excluded.count",
            ("@a", account), ("@w", window.WindowStartMs), ("@c", window.Count));
    }

    public void DeleteLoginFailuresBefore(long windowStartBeforeMs) => Execute(
        DeleteWhere("login_failures", "account", "window_start_ms < @w"), ("@w", windowStartBeforeMs));

    // Verification codes.

    public bool InsertCode(string code, string clientAddress, long expiresMs)
    {
        Guard(LockScope.Address, clientAddress);
        return Execute(
            "INSERT INTO codes (code, client_addr, expires_ms, used) VALUES (@c, @a, @e, 0) ON CONFLICT DO NOTHING",
            ("@c", code), ("@a", clientAddress), ("@e", expiresMs)) == 1;
    }

    public void TrimCodes(string clientAddress, long nowMs, int keep)
    {
        Guard(LockScope.Address, clientAddress);
        Execute(DeleteWhere("codes", "code", "used <> 0 OR expires_ms <= @n"), ("@n", nowMs));
        // Codes of one address share a lifetime, so the earliest expiry is the oldest code.
        Execute(
            "DELETE FROM codes WHERE client_addr = @a AND code NOT IN " +
            $"(SELECT code FROM codes WHERE client_addr = @a ORDER BY expires_ms DESC, {CodeIssueOrder} DESC LIMIT @k)",
            ("@a", clientAddress), ("@k", keep));
    }

    // One statement: of two requests using one code at once, the second finds it used.
    public bool UseCode(string code, string clientAddress, long nowMs) => Execute(
        "UPDATE codes SET used = 1 WHERE code = @c AND client_addr = @a AND used = 0 AND expires_ms > @n",
        ("@c", code), ("@a", clientAddress), ("@n", nowMs)) == 1;

    // Values the admin sets.

    public string? GetSetting(string key) => One(
        "SELECT value FROM server_settings WHERE key = @k", r => r.GetString(0), ("@k", key));

    public void SetSetting(string key, string value) => Execute(
        "INSERT INTO server_settings (key, value) VALUES (@k, @v) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
        ("@k", key), ("@v", value));
}
