/*
 * Exercises PostgreSQL storage on a real throwaway cluster, from three sides: the command line
 * (serve and migrate), a store opened directly, and a server reached over loopback. The helpers
 * turn a command run, an SQL query or a request into plain values that the tests compare. A test
 * that takes a database of its own drops it in a finally block, so a failed assertion doesn't
 * leave it behind. The cluster and the environment belong to more than one test: whoever stops the
 * cluster or sets PGPASSWORD must put it back.
 */
using System.Net;
using System.Net.Sockets;
using Cindervale.Game.Foundation;
using Cindervale.Server.Admin;
using Cindervale.Server.Hosting;
using Cindervale.Server.Protocol;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;
using Npgsql;

namespace Cindervale.Server.Tests;

/// <summary>What only the PostgreSQL store does: its start checks, its schema version, a database that goes away, and the copy from SQLite.</summary>
[Collection(PostgresCollection.Name)]
public sealed class PostgresStoreTests
{
    /// <summary>
    /// Password of the game account, not of the database; the database's own is Cluster.Password,
    /// which the tests look for in errors, settings and logs.
    /// </summary>
    private const string Password = "Pw0rdMove42";
    private readonly PostgresStorage _storage;

    public PostgresStoreTests(PostgresStorage storage) => _storage = storage;

    private ThrowawayCluster Cluster => _storage.Cluster;

    /// <summary>
    /// Runs the serve command inside the test process and hands back its exit code with the text it
    /// wrote to the error writer.
    /// </summary>
    private static (int Code, string Error) Serve(params string[] arguments)
    {
        var error = new StringWriter();
        // Port 0 lets the system pick a free port. The token is cancelled beforehand, so a run
        // that gets past its start checks has already been asked to stop.
        int code = ServerCommandLine.Run(["serve", "--urls", "http://127.0.0.1:0", "--sharedPassword", TestSettings.Shared,
            "--announcementKey", TestSettings.AnnouncementKey, .. arguments], TextWriter.Null, error, new CancellationToken(canceled: true));
        return (code, error.ToString());
    }

    /// <summary>
    /// Lets the system assign a free port and releases it on return, which gives a port number
    /// where nobody is listening.
    /// </summary>
    private static int ClosedPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// Asks the database over a connection of its own, apart from the store under test. Pooling is
    /// off so that no idle connection stays behind and gets in the way of dropping the database.
    /// </summary>
    private long Scalar(string database, string sql)
    {
        using var connection = new NpgsqlConnection(Cluster.ConnectionString(database) + ";Pooling=false;Password=" + Cluster.Password);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        // Convert accepts whichever integer type the query yields, where a direct cast to long
        // would fail on an int column. A query without rows gives null, which becomes 0.
        return Convert.ToInt64(command.ExecuteScalar());
    }

    [Fact]
    public void Serve_refuses_to_start_on_a_database_it_cannot_use_and_says_why_without_the_password()
    {
        // This database must come with its schema already in place: no case below opens it
        // successfully before the UPDATE of schema_version.
        string database = _storage.NewDatabaseName();
        try
        {
            // Timeout=3 limits the connection attempt to three seconds, should the port not refuse
            // at once.
            string unreachable = $"Host=127.0.0.1;Port={ClosedPort()};Database=x;Username=postgres;Timeout=3";
            (int code, string error) = Serve("--database", unreachable, "--databasePassword", Cluster.Password);
            Assert.Equal((1, true), (code, error.Contains("could not be reached")));

            (code, error) = Serve("--database", Cluster.ConnectionString("nowhere"), "--databasePassword", Cluster.Password);
            Assert.Equal((1, true), (code, error.Contains("does not exist")));
            // Asked from the postgres database, since the missing one can't be connected to: the
            // refused start must not have created it.
            Assert.Equal(0, Scalar("postgres", "SELECT count(*) FROM pg_database WHERE datname = 'nowhere'"));

            (code, error) = Serve("--database", Cluster.ConnectionString(database), "--databasePassword", "Wr0ngSecretXyz");
            // The third value guards against the message repeating the password that was just
            // refused.
            Assert.Equal((1, true, false), (code, error.Contains("refused the login"), error.Contains("Wr0ngSecretXyz")));

            (code, error) = Serve("--database", Cluster.ConnectionString(database) + ";Password=" + Cluster.Password);
            // The password here is the right one; it is refused for standing in the connection
            // string, and must not be echoed either.
            Assert.Equal((1, true, false), (code, error.Contains("holds a password"), error.Contains(Cluster.Password)));

            // A schema newer than this server knows.
            Cluster.Execute("UPDATE schema_version SET version = 99", database);
            (code, error) = Serve("--database", Cluster.ConnectionString(database), "--databasePassword", Cluster.Password);
            // Only the version row was changed, so the refusal comes from that number and not from
            // the tables.
            Assert.Equal((1, true), (code, error.Contains("newer server")));
        }
        finally
        {
            Cluster.DropDatabase(database);
        }
    }

    [Fact]
    public void A_new_database_gets_the_whole_schema_once_and_the_settings_never_show_the_password()
    {
        // Creates its own empty database, because the test is about the first opening that lays
        // down the schema. The eight hex digits keep the names of repeated runs apart.
        string database = "fresh" + Guid.NewGuid().ToString("N")[..8];
        Cluster.CreateDatabase(database);
        try
        {
            // The first opening builds the schema and closes; the second must find it there and
            // add nothing.
            PostgresServerStore.Open(Cluster.ConnectionString(database), Cluster.Password).Dispose();
            using (PostgresServerStore again = PostgresServerStore.Open(Cluster.ConnectionString(database), Cluster.Password))
            {
                Assert.DoesNotContain(Cluster.Password, again.Description);
                Assert.Contains(database, again.Description);
            }
            // The version equals the number of migrations, so a new migration raises the expected
            // value by itself. The row count below shows that reopening did not add a second
            // version row.
            Assert.Equal(PostgresSchema.Migrations.Count, Scalar(database, "SELECT version FROM schema_version"));
            Assert.Equal(1, Scalar(database, "SELECT count(*) FROM schema_version"));
            // The password is set in the settings first, so that ToString has something it could
            // give away.
            ServerSettings settings = TestSettings.For(Cluster.ConnectionString(database)) with { DatabasePassword = Cluster.Password };
            Assert.DoesNotContain(Cluster.Password, settings.ToString());
            Assert.Contains("database " + database, settings.ToString());
        }
        finally
        {
            Cluster.DropDatabase(database);
        }
    }

    [Fact]
    public async Task Two_writers_that_deadlock_are_told_apart_one_gives_up_with_a_conflict_and_the_other_goes_on()
    {
        string database = _storage.NewDatabaseName();
        try
        {
            using PostgresServerStore store = PostgresServerStore.Open(Cluster.ConnectionString(database), Cluster.Password);
            using IStoreTransaction first = store.Begin(write: true);
            using IStoreTransaction second = store.Begin(write: true);
            first.FindAccount("a@b.com");
            second.FindAccount("c@d.com");
            // Each now waits for the account the other holds: the database gives one of them up.
            Task<Exception?> one = Task.Run(() => Record(() => first.FindAccount("c@d.com")));
            Task<Exception?> two = Task.Run(() => Record(() => second.FindAccount("a@b.com")));
            // The transaction that failed is disposed right away, so nothing it still holds can
            // keep the other waiting, as WhenAll needs both to finish. The using declarations
            // dispose it again later, so Dispose has to bear a second call.
            Exception?[] outcomes = await Task.WhenAll(
                one.ContinueWith(t => { Exception? e = t.Result; if (e is not null) { first.Dispose(); } return e; }),
                two.ContinueWith(t => { Exception? e = t.Result; if (e is not null) { second.Dispose(); } return e; }));
            // Which of the two is given up is the database's choice, so the test asks for exactly
            // one conflict and one success without naming them.
            Assert.Single(outcomes, e => e is StoreConflictException);
            Assert.Single(outcomes, e => e is null);
        }
        finally
        {
            // Disposed connections stay open in the pool, and PostgreSQL refuses to drop a
            // database with open sessions unless forced, so the pools are emptied first.
            NpgsqlConnection.ClearAllPools();
            Cluster.DropDatabase(database);
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so the tasks above never fault and their
    /// Result can be read and compared.
    /// </summary>
    private static Exception? Record(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    [Fact]
    public async Task While_the_database_is_away_requests_get_500_and_service_resumes_when_it_returns()
    {
        await using LoopbackServer server = await LoopbackServer.StartAsync(_storage);
        string token = await server.AccountAsync("away@b.com", Password);
        // The same request is sent before, during and after the outage, so only the state of the
        // database can change the answer.
        string[] check = ["MiMa", TestSettings.Shared, "ZhangHao", "away@b.com"];
        Assert.Equal("1", await server.PostTextAsync(ServerRoutes.UploadTimeCheck.Path, token, check));

        // This stops the whole cluster that the collection shares, hence the restart in the
        // finally block even when an assertion fails.
        Cluster.Stop();
        try
        {
            // Two tries, because the first can meet a pooled connection that the stop has broken
            // while the next has to open a new one. Both must end in the same empty 500.
            foreach (int attempt in new[] { 1, 2 })
            {
                using HttpResponseMessage away = await server.PostAsync(ServerRoutes.UploadTimeCheck.Path, token, check);
                Assert.Equal((HttpStatusCode.InternalServerError, ""), (away.StatusCode, await away.Content.ReadAsStringAsync()));
            }
        }
        finally
        {
            Cluster.Start();
        }
        // The token from before the outage still works, with no new login and no restart of the
        // server.
        Assert.Equal("1", await server.PostTextAsync(ServerRoutes.UploadTimeCheck.Path, token, check));
        Assert.Equal("2", (await server.Wire.LoginAsync("away@b.com", Password)).Body);
        Assert.DoesNotContain(Cluster.Password, server.Log.All);
    }

    [Fact]
    public void Migrate_copies_a_sqlite_server_that_then_answers_every_request_the_same_and_refuses_a_target_with_data()
    {
        // With a wait of 60 seconds, the upload time check among the requests below depends on the
        // time of the last upload, so that time has to survive the copy too.
        using var sqlite = new CoreFixture(TestStorage.Sqlite, s => s with { UploadWaitSeconds = 60 });
        const string A = "move@b.com";
        const string B = "stay@b.com";
        string tokenA = sqlite.Account(A);
        string tokenB = sqlite.Account(B);
        sqlite.Create(tokenA, A, "Hero");
        sqlite.Create(tokenB, B, "Mage");
        GameDate gameA = CoreFixture.Game((1, "Hero"));
        sqlite.Upload(tokenA, A, gameA, CoreFixture.Player("Hero", 10));
        // Two minutes exceed the 60 second wait, so A's second upload goes through and forms a
        // second generation.
        sqlite.Clock.Advance(TimeSpan.FromMinutes(2));
        sqlite.Upload(tokenA, A, gameA, CoreFixture.Player("Hero", 20));
        // B sends only the account record. It adds nothing to cloud_records: the 14 rows expected
        // below are A's two generations of one account record, five chests and one character.
        sqlite.Post(ServerRoutes.AccountRecordUpload, tokenB, "MiMa", TestSettings.Shared, "ZhangHao", B, "GameDate", SaveJson.ToText(CoreFixture.Game((1, "Mage"))));
        Assert.Equal("1", sqlite.Post(ServerRoutes.BoardUpload, tokenA, BoardRequestTests.Score(A + "1", "JinBi", "0", "1", "500")).Body);
        Assert.Equal("1", sqlite.Post(ServerRoutes.BoardUpload, tokenB, BoardRequestTests.Score(B + "1", "JinBi", "0", "1", "700")).Body);
        var admin = new AdminCommands(sqlite.Store, TextWriter.Null, TextWriter.Null, sqlite.Clock);
        // Announcement 7 is for everyone and 8 is addressed to A alone, so both kinds are copied.
        Assert.Equal(0, admin.Run(["announce", "add", "--id", "7", "--nbb", "1.0.0", "--titles", "a|b|c|d|e", "--bodies", "f|g|h|i|j"]));
        Assert.Equal(0, admin.Run(["announce", "add", "--id", "8", "--nbb", "1.0.0", "--to", A, "--titles", "a|b|c|d|e", "--bodies", "f|g|h|i|j"]));
        Assert.Equal(0, admin.Run(["version", "set", "1.4.2"]));

        string database = _storage.NewDatabaseName();
        string target = Cluster.ConnectionString(database);
        // The target string holds no password, so it is supplied through PGPASSWORD. The variable
        // applies to the whole process; the old value is kept and restored at the end, where null
        // removes it again.
        string? before = Environment.GetEnvironmentVariable("PGPASSWORD");
        Environment.SetEnvironmentVariable("PGPASSWORD", Cluster.Password);
        try
        {
            var output = new StringWriter();
            var error = new StringWriter();
            Assert.Equal(0, ServerCommandLine.Run(["migrate", "--from", sqlite.Settings.Database, "--to", target], output, error));
            // Each table gives a line with its name, a tab and its row count, and a summary comes
            // last. Dropping empty entries keeps the final line break from taking the place of
            // that summary.
            string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Contains("accounts\t2", lines);
            Assert.Contains("cloud_records\t14", lines); // two generations of seven records
            Assert.Contains("boards\t2", lines);
            Assert.Contains("announcements\t2", lines);
            Assert.StartsWith("copied ", lines[^1]);

            using PostgresServerStore copy = PostgresServerStore.Open(target, null);
            // The second core shares the settings and clock of the source, which leaves the stored
            // data as the thing that can make an answer differ.
            var moved = new ServerCore(sqlite.Settings, copy, new RecordingLog(), sqlite.Clock);
            (ServerRoute Route, string? Token, string[] Fields)[] requests =
            [
                (ServerRoutes.VersionCheck, null, []),
                (ServerRoutes.AccountLogin, null, ["ZhangHao", A, "MiMa", CoreFixture.Password, "MiYao", TestSettings.Shared]),
                (ServerRoutes.AccountLogin, null, ["ZhangHao", B, "MiMa", CoreFixture.Password, "MiYao", TestSettings.Shared]),
                (ServerRoutes.AccountLogin, null, ["ZhangHao", B, "MiMa", "wrong123", "MiYao", TestSettings.Shared]),
                (ServerRoutes.CloudRecordDownload, tokenA, ["MiMa", TestSettings.Shared, "ZhangHao", A, "DataID", "PlayerDate_1"]),
                (ServerRoutes.CloudRecordDownload, tokenA, ["MiMa", TestSettings.Shared, "ZhangHao", A, "DataID", "CangKuDate03"]),
                (ServerRoutes.CloudRecordDownload, tokenB, ["MiMa", TestSettings.Shared, "ZhangHao", B, "DataID", "PlayerDate_1"]),
                (ServerRoutes.UploadTimeCheck, tokenA, ["MiMa", TestSettings.Shared, "ZhangHao", A]),
                (ServerRoutes.BoardQuery, tokenA, ["MiMa", TestSettings.Shared, "LeiXing", "JinBi", "ID", "0"]),
                (ServerRoutes.Announcements, tokenA, ["ZhangHao", A, "MiMa", TestSettings.Shared]),
                (ServerRoutes.CharacterCreation, tokenB, ["MiMa", TestSettings.Shared, "ZhangHao", B, "Name", "Mage"]),
                (ServerRoutes.BoardUpload, tokenB, BoardRequestTests.Score(B + "1", "JinBi", "0", "1", "650")),
            ];
            // Both cores get every request in the same order, so those that change data, such as
            // the logins, keep the two in step. The lower score of 650 against B's stored 700
            // comes last, after the board has been queried.
            foreach ((ServerRoute route, string? token, string[] fields) in requests)
            {
                ServerReply there = Ask(moved, route, token, fields);
                ServerReply here = Ask(sqlite.Core, route, token, fields);
                // The path stands on both sides only to name the route in a failure message.
                // Headers are not compared, since each login issues a fresh token there.
                Assert.Equal((route.Path, here.Status, here.Body), (route.Path, there.Status, there.Body));
            }
            var listed = new StringWriter();
            new AdminCommands(copy, listed, TextWriter.Null).Run(["generations", "list", A]);
            var original = new StringWriter();
            new AdminCommands(sqlite.Store, original, TextWriter.Null).Run(["generations", "list", A]);
            Assert.Equal(original.ToString(), listed.ToString());

            // A second copy into the same database is refused and changes nothing.
            long rows = Scalar(database, "SELECT (SELECT count(*) FROM accounts) + (SELECT count(*) FROM sessions) + (SELECT count(*) FROM cloud_records)");
            error = new StringWriter();
            Assert.Equal(1, ServerCommandLine.Run(["migrate", "--from", sqlite.Settings.Database, "--to", target], TextWriter.Null, error));
            Assert.Contains("holds data", error.ToString());
            // The sum is taken after the requests above and just before the second run, because
            // logins may have added sessions since the first copy.
            Assert.Equal(rows, Scalar(database, "SELECT (SELECT count(*) FROM accounts) + (SELECT count(*) FROM sessions) + (SELECT count(*) FROM cloud_records)"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PGPASSWORD", before);
            NpgsqlConnection.ClearAllPools();
            Cluster.DropDatabase(database);
        }
    }

    /// <summary>
    /// Each row spoils one thing: the source, the form of the target, or the target left out
    /// altogether, which an empty third value stands for. The second row's source is prepared no
    /// better than the first's, yet the complaint must name the target.
    /// </summary>
    [Theory]
    [InlineData("--from", "missing.db", "--to", "Host=127.0.0.1;Database=x;Username=y", "no server database")]
    [InlineData("--from", "server.db", "--to", "./other.db", "PostgreSQL connection string")]
    [InlineData("--from", "server.db", "", "", "usage")]
    public void Migrate_names_what_is_wrong_with_its_arguments(string from, string source, string to, string target, string expected)
    {
        using var folder = new TempFolder();
        var error = new StringWriter();
        string[] words = to.Length == 0 ? ["migrate", from, folder.File(source)] : ["migrate", from, folder.File(source), to, target];
        Assert.NotEqual(0, ServerCommandLine.Run(words, TextWriter.Null, error));
        Assert.Contains(expected, error.ToString());
    }

    /// <summary>
    /// Hands a request straight to the core without HTTP. The fields alternate between name and
    /// value, so four strings make two pairs and an odd count would run past the end of the array;
    /// a null token sends no authorization at all.
    /// </summary>
    private static ServerReply Ask(ServerCore core, ServerRoute route, string? token, string[] fields)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < fields.Length; i += 2)
        {
            pairs.Add(new(fields[i], fields[i + 1]));
        }

        return core.Handle(new ServerRequest(route.Method, route.Path, [], new FormFields(pairs), token is null ? null : "Bearer " + token, CoreFixture.Address));
    }
}
