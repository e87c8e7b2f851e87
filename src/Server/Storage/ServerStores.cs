using System.Text.RegularExpressions;
using Npgsql;

namespace Cindervale.Server.Storage;

/// <summary>
/// Chooses the store by the <c>database</c> setting: a PostgreSQL connection string
/// (<c>Host=…;Database=…;Username=…</c>) opens <see cref="PostgresServerStore"/>, anything else is the
/// path of a SQLite file (<see cref="SqliteServerStore"/>).
/// </summary>
public static partial class ServerStores
{
    [GeneratedRegex(@"(\A|;)\s*(host|server)\s*=", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex HostKey();

    /// <summary>Whether the setting names a PostgreSQL database rather than a file.</summary>
    public static bool IsPostgres(string database) => HostKey().IsMatch(database);

    /// <summary>Opens the store the setting names; the password is for PostgreSQL only. Throws <see cref="StoreOpenException"/>.</summary>
    public static IServerStore Open(string database, string? password = null)
        => IsPostgres(database) ? PostgresServerStore.Open(database, password) : SqliteServerStore.Open(database);

    /// <summary>What a log line may say of the setting: the file, or host, port, database and user.</summary>
    public static string Describe(string database)
    {
        if (!IsPostgres(database))
        {
            return database;
        }

        try
        {
            return Describe(new NpgsqlConnectionStringBuilder(database));
        }
        catch (ArgumentException)
        {
            return "an unreadable PostgreSQL connection string";
        }
    }

    internal static string Describe(NpgsqlConnectionStringBuilder builder)
        => $"host {builder.Host}, port {builder.Port}, database {builder.Database ?? "(none)"}, user {builder.Username ?? "(none)"}";

    /// <summary>
    /// Reads a connection string, which must name its database and may not carry a password: a command
    /// line and a config file are seen by more eyes than a password should be.
    /// </summary>
    internal static NpgsqlConnectionStringBuilder ParseConnectionString(string connectionString)
    {
        NpgsqlConnectionStringBuilder builder;
        try
        {
            builder = new NpgsqlConnectionStringBuilder(connectionString);
        }
        catch (ArgumentException e)
        {
            throw new StoreOpenException($"The PostgreSQL connection string could not be read: {e.Message}", e);
        }
        if (!string.IsNullOrEmpty(builder.Password))
        {
            throw new StoreOpenException(
                "The PostgreSQL connection string holds a password; give it in the databasePassword setting or PGPASSWORD instead.");
        }
        if (string.IsNullOrEmpty(builder.Database))
        {
            throw new StoreOpenException($"The PostgreSQL connection string names no database ({Describe(builder)}); add Database=….");
        }

        return builder;
    }
}
