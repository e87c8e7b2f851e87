using System.Text;
using Cindervale.Server.Hosting;
using Cindervale.Server.Storage;
using Npgsql;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>
/// Where a test's server keeps its state: a fresh SQLite file, or a fresh database of the test run's
/// PostgreSQL cluster. Each suite of the server's requests runs once over each (see <c>Storages.cs</c>).
/// </summary>
public abstract class TestStorage
{
    /// <summary>The SQLite store: a file in the test's own folder.</summary>
    public static TestStorage Sqlite { get; } = new SqliteStorage();

    /// <summary>Settings for a new, empty database of this kind; <paramref name="folder"/> is the test's own.</summary>
    public abstract ServerSettings NewDatabase(TempFolder folder);

    /// <summary>Removes the database once its store is closed.</summary>
    public virtual void Drop(ServerSettings settings)
    {
    }

    /// <summary>Every byte the database holds for its tables, to look for what must never be stored.</summary>
    public abstract byte[] Contents(ServerSettings settings);

    private sealed class SqliteStorage : TestStorage
    {
        public override ServerSettings NewDatabase(TempFolder folder) => TestSettings.For(folder.File("server.db"));

        public override byte[] Contents(ServerSettings settings)
        {
            string path = settings.Database;
            byte[] file = File.ReadAllBytes(path);
            return File.Exists(path + "-wal") ? [.. file, .. File.ReadAllBytes(path + "-wal")] : file;
        }
    }
}

/// <summary>
/// The test run's one PostgreSQL cluster, shared by the test classes of <see cref="PostgresCollection"/>;
/// every fixture gets a database of its own, copied from a template that already holds the schema.
/// When the cluster cannot start, every test of the collection fails with the reason.
/// </summary>
public sealed class PostgresStorage : TestStorage, IDisposable
{
    private const string Template = "cindervale_template";
    private int _databases;

    public PostgresStorage()
    {
        Cluster = ThrowawayCluster.Create();
        try
        {
            Cluster.CreateDatabase(Template);
            PostgresServerStore.Open(Cluster.ConnectionString(Template), Cluster.Password).Dispose();
        }
        catch
        {
            Cluster.Dispose();
            throw;
        }
    }

    public ThrowawayCluster Cluster { get; }

    /// <summary>A new database with the schema, named for this run.</summary>
    public string NewDatabaseName()
    {
        string name = "test" + Interlocked.Increment(ref _databases);
        Cluster.CreateDatabase(name, Template);
        return name;
    }

    public override ServerSettings NewDatabase(TempFolder folder) => TestSettings.For(Cluster.ConnectionString(NewDatabaseName())) with
    {
        DatabasePassword = Cluster.Password,
    };

    public override void Drop(ServerSettings settings)
    {
        if (Cluster.Running)
        {
            Cluster.DropDatabase(new NpgsqlConnectionStringBuilder(settings.Database).Database!);
        }
    }

    public override byte[] Contents(ServerSettings settings)
    {
        using var connection = new NpgsqlConnection(settings.Database + ";Pooling=false;Password=" + Cluster.Password);
        connection.Open();
        var all = new List<byte>();
        foreach (StoreTables.Table table in StoreTables.All)
        {
            using var command = new NpgsqlCommand($"SELECT {table.ColumnList} FROM {table.Name}", connection);
            using NpgsqlDataReader reader = command.ExecuteReader();
            while (reader.Read())
            {
                for (int i = 0; i < reader.FieldCount; i++)
                {
                    object value = reader.GetValue(i);
                    all.AddRange(value switch
                    {
                        byte[] bytes => bytes,
                        string text => Encoding.UTF8.GetBytes(text),
                        DBNull => [],
                        _ => Encoding.UTF8.GetBytes(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!),
                    });
                    all.Add(0);
                }
            }
        }
        return [.. all];
    }

    public void Dispose() => Cluster.Dispose();
}

/// <summary>The test classes that share the run's PostgreSQL cluster.</summary>
[CollectionDefinition(Name)]
public sealed class PostgresCollection : ICollectionFixture<PostgresStorage>
{
    public const string Name = "PostgreSQL";
}
