using System.Data;
using Npgsql;

namespace Cindervale.Server.Storage;

/// <summary>
/// The PostgreSQL store: one database shared by any number of server processes, pooled connections,
/// parameterised commands only, migrations applied in order at open (the number reached is kept in the
/// table <c>schema_version</c>). It connects only to the database it is given and never creates one.
/// </summary>
public sealed class PostgresServerStore : IServerStore
{
    // Any fixed number: the lock that keeps two processes starting at once from migrating together.
    private const long MigrationLock = 0x43696e6465727661;

    private readonly NpgsqlDataSource _source;
    private bool _disposed;

    private PostgresServerStore(NpgsqlDataSource source, string description)
    {
        _source = source;
        Description = description;
    }

    /// <summary>Host, port, database and user: what a log line may say of this store (never the password).</summary>
    public string Description { get; }

    /// <summary>
    /// Connects, checks the schema version and applies the missing migrations. <paramref name="password"/>
    /// (a setting) goes before <c>PGPASSWORD</c>; the connection string itself may not hold one. Throws
    /// <see cref="StoreOpenException"/> with a readable message when the database cannot be used: not
    /// reachable, refusing the login, missing, or written by a newer server.
    /// </summary>
    public static PostgresServerStore Open(string connectionString, string? password)
    {
        NpgsqlConnectionStringBuilder builder = ServerStores.ParseConnectionString(connectionString);
        string description = ServerStores.Describe(builder);
        string? given = string.IsNullOrEmpty(password) ? Environment.GetEnvironmentVariable("PGPASSWORD") : password;
        if (!string.IsNullOrEmpty(given))
        {
            builder.Password = given;
        }
        // The units set nothing on their connection that a reset would have to undo; without the reset a
        // pooled connection keeps its prepared statements, and the few statements the server has are
        // prepared once per connection. A connection string that says otherwise is followed.
        if (!connectionString.Contains("Reset On Close", StringComparison.OrdinalIgnoreCase))
        {
            builder.NoResetOnClose = true;
        }

        if (!connectionString.Contains("Auto Prepare", StringComparison.OrdinalIgnoreCase))
        {
            builder.MaxAutoPrepare = 64;
        }

        var store = new PostgresServerStore(NpgsqlDataSource.Create(builder), description);
        try
        {
            using NpgsqlConnection connection = store._source.OpenConnection();
            Migrate(connection, description);
        }
        catch (Exception e) when (e is NpgsqlException or TimeoutException)
        {
            store.Dispose();
            throw new StoreOpenException(OpenFailure(description, e), e);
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
        NpgsqlConnection? connection = null;
        try
        {
            connection = _source.OpenConnection();
            // Writers lock the keys they change (see the transaction); a reader sees one snapshot.
            NpgsqlTransaction transaction = connection.BeginTransaction(write ? IsolationLevel.ReadCommitted : IsolationLevel.RepeatableRead);
            return new PostgresStoreTransaction(connection, transaction, write, Broken);
        }
        catch (NpgsqlException)
        {
            connection?.Dispose();
            Broken();
            throw;
        }
        catch
        {
            connection?.Dispose();
            throw;
        }
    }

    /// <summary>A pooled connection of this store's database, for work beside the units (a copy into it).</summary>
    internal NpgsqlConnection OpenConnection() => _source.OpenConnection();

    /// <summary>Closes every pooled connection.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _source.Dispose();
    }

    // After a broken connection the idle ones in the pool are as dead (the database went away):
    // dropping them at once lets the next request open a fresh one instead of failing on each in turn.
    private void Broken() => _source.Clear();

    private static string OpenFailure(string description, Exception e) => e switch
    {
        PostgresException { SqlState: "3D000" } => $"The PostgreSQL database of {description} does not exist; the server never creates one: create it first (createdb).",
        PostgresException { SqlState: "28P01" or "28000" } => $"PostgreSQL refused the login for {description} ({e.Message}); give the password in the databasePassword setting or PGPASSWORD.",
        _ => $"The PostgreSQL database {description} could not be reached or used: {e.Message}",
    };

    private static void Migrate(NpgsqlConnection connection, string description)
    {
        using NpgsqlTransaction transaction = connection.BeginTransaction();
        using (var lockAll = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@l)", connection, transaction))
        {
            lockAll.Parameters.AddWithValue("l", MigrationLock);
            lockAll.ExecuteNonQuery();
        }
        int version = 0;
        using (var exists = new NpgsqlCommand("SELECT to_regclass('schema_version') IS NOT NULL", connection, transaction))
        {
            if ((bool)exists.ExecuteScalar()!)
            {
                using var read = new NpgsqlCommand("SELECT version FROM schema_version", connection, transaction);
                version = (int)read.ExecuteScalar()!;
            }
        }
        int known = PostgresSchema.Migrations.Count;
        if (version > known)
        {
            throw new StoreOpenException($"The PostgreSQL database {description} was written by a newer server (schema {version}; this one knows {known}).");
        }

        if (version == known)
        {
            return;
        }

        for (int i = version; i < known; i++)
        {
            using var step = new NpgsqlCommand(PostgresSchema.Migrations[i] + $"\nUPDATE schema_version SET version = {i + 1};", connection, transaction);
            step.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
