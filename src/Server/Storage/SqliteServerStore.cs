using Microsoft.Data.Sqlite;

namespace Cindervale.Server.Storage;

/// <summary>
/// The SQLite store: one database file in WAL mode (readers never wait for the writer), parameterised
/// commands only, migrations applied in order at open. Writers of this process queue on one gate
/// before they take the database's write lock, so they wait in line instead of polling a busy
/// database; writers of other processes are waited for by SQLite's busy timeout.
/// </summary>
public sealed class SqliteServerStore : IServerStore
{
    private readonly string _connectionString;
    private readonly SemaphoreSlim _writeGate = new(1, 1);
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<SQLitePCL.sqlite3, object> _configured = new();
    private static readonly object Configured = new();
    private bool _disposed;

    private SqliteServerStore(string path)
    {
        Path = path;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>
    /// Opens or creates the database (a new file and its folder readable by this user only) and applies
    /// the missing migrations. Throws <see cref="StoreOpenException"/> with a readable message when the
    /// file cannot be used.
    /// </summary>
    public static SqliteServerStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = System.IO.Path.GetFullPath(path);
        var store = new SqliteServerStore(full);
        try
        {
            CreatePrivateFile(full);
            using SqliteConnection connection = store.OpenConnection();
            Migrate(connection);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            store.Dispose();
            throw new StoreOpenException($"The server database {full} could not be opened: {e.Message}", e);
        }
        catch
        {
            store.Dispose();
            throw;
        }
        return store;
    }

    public IStoreTransaction Begin(bool write)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (write)
        {
            _writeGate.Wait();
        }

        SqliteConnection? connection = null;
        try
        {
            connection = OpenConnection();
            // Deferred for readers (a snapshot at the first read); immediate for writers (the write lock now).
            SqliteTransaction transaction = connection.BeginTransaction(deferred: !write);
            return new SqliteStoreTransaction(connection, transaction, write ? _writeGate : null);
        }
        catch
        {
            connection?.Dispose();
            if (write)
            {
                _writeGate.Release();
            }

            throw;
        }
    }

    /// <summary>Folds the write-ahead log back into the database file and closes the pooled connections.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            using SqliteConnection connection = OpenConnection();
            using (SqliteCommand checkpoint = connection.CreateCommand())
            {
                checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
                checkpoint.ExecuteNonQuery();
            }
            // Only this database's pooled connections: other stores of the process keep theirs.
            SqliteConnection.ClearPool(connection);
        }
        catch (SqliteException)
        {
            // Another process may hold the database; its own close checkpoints the log.
        }
        _writeGate.Dispose();
    }

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        // A pooled connection keeps its native handle, and with it the settings below.
        if (connection.Handle is { } handle && _configured.TryGetValue(handle, out _))
        {
            return connection;
        }

        using SqliteCommand pragmas = connection.CreateCommand();
        // NORMAL in WAL mode: a commit survives any crash of the process; only a power loss can take back
        // the commits since the last checkpoint (never corrupting the file), and the player keeps the
        // local save those commits came from. FULL would sync the disk at every login and session use.
        pragmas.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 10000;";
        pragmas.ExecuteNonQuery();
        if (connection.Handle is { } opened)
        {
            _configured.AddOrUpdate(opened, Configured);
        }

        return connection;
    }

    private static void CreatePrivateFile(string path)
    {
        string? folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
        if (File.Exists(path))
        {
            return;
        }

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using var created = new FileStream(path, options);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Created meanwhile by another process: SQLite opens it as it is.
        }
    }

    private static void Migrate(SqliteConnection connection)
    {
        using (SqliteCommand read = connection.CreateCommand())
        {
            read.CommandText = "PRAGMA user_version;";
            long version = (long)read.ExecuteScalar()!;
            if (version > SqliteSchema.Migrations.Count)
            {
                throw new StoreOpenException(
                    $"The server database was written by a newer server (schema {version}; this one knows {SqliteSchema.Migrations.Count}).");
            }
            if (version == SqliteSchema.Migrations.Count)
            {
                return;
            }
        }
        using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
        using (SqliteCommand again = connection.CreateCommand())
        {
            // Read again under the write lock: another process may have migrated meanwhile.
            again.Transaction = transaction;
            again.CommandText = "PRAGMA user_version;";
            long version = (long)again.ExecuteScalar()!;
            for (int i = (int)version; i < SqliteSchema.Migrations.Count; i++)
            {
                using SqliteCommand step = connection.CreateCommand();
                step.Transaction = transaction;
                step.CommandText = SqliteSchema.Migrations[i] + $"\nPRAGMA user_version = {i + 1};";
                step.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }
}
