/*
 * Exercises the SQLite store against real database files: the admin command line, the schema
 * version kept in the file's user_version, and the refusal of a file with a higher version. The
 * command-line test works on the database of the shared fixture, which xUnit builds anew for each
 * test. The schema tests use a file in their own temporary folder and read its version through a
 * separate connection, so the store's own account of itself is not what gets checked.
 */
using Cindervale.Server.Hosting;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;
using Microsoft.Data.Sqlite;

namespace Cindervale.Server.Tests;

/// <summary>What only the SQLite store does: its file, its schema version and the admin's --db path.</summary>
public sealed class SqliteStoreTests : IDisposable
{
    private readonly CoreFixture _server = new(TestStorage.Sqlite);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_admin_command_line_takes_db_and_prints_its_lines()
    {
        var output = new StringWriter();
        Assert.Equal(0, ServerCommandLine.Run(["admin", "version", "set", "3.1.4", "--db", _server.Settings.Database], output, TextWriter.Null));
        Assert.Equal("3.1.4", output.ToString().Trim());
        // An option without its value ends in exit code 2.
        Assert.Equal(2, ServerCommandLine.Run(["admin", "version", "--db"], TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public void A_new_database_reaches_the_latest_schema_and_reopening_changes_nothing()
    {
        using var folder = new TempFolder();
        string path = folder.File("s.db");
        SqliteServerStore.Open(path).Dispose();
        // One migration raises the version by one, so the expected number follows the migration
        // list.
        Assert.Equal(SqliteSchema.Migrations.Count, UserVersion(path));
        using (SqliteServerStore again = SqliteServerStore.Open(path))
        using (IStoreTransaction transaction = again.Begin(write: true))
        {
            Assert.True(transaction.InsertAccount(new StoredAccount("x@y.com", StoredAccount.OwnKind, null, null, 0, false, 0)));
            // A second account of the same name makes InsertAccount return false rather than
            // throw, and the transaction can still commit.
            Assert.False(transaction.InsertAccount(new StoredAccount("x@y.com", StoredAccount.OwnKind, null, null, 0, false, 0)));
            transaction.Commit();
        }
        Assert.Equal(SqliteSchema.Migrations.Count, UserVersion(path));
    }

    [Fact]
    public void A_database_of_a_newer_server_is_refused_with_a_message()
    {
        using var folder = new TempFolder();
        string path = folder.File("s.db");
        using (var connection = new SqliteConnection("Data Source=" + path))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "PRAGMA user_version = 99;";
            command.ExecuteNonQuery();
        }
        // Microsoft.Data.Sqlite keeps disposed connections open in a pool, which would still hold
        // the file.
        SqliteConnection.ClearAllPools();
        var e = Assert.Throws<StoreOpenException>(() => SqliteServerStore.Open(path));
        Assert.Contains("newer server", e.Message);
    }

    private static long UserVersion(string path)
    {
        using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version;";
        // SQLite integers arrive as a boxed long; unboxing to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
