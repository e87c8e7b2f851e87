using System.Net;
using Cindervale.Game.Foundation;
using Cindervale.Server.Protocol;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

/// <summary>
/// Several <c>cindervale-server serve</c> processes on one PostgreSQL database, over loopback: what one
/// process learns the others know, and where two of them race on one row the database decides as one
/// process would.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class SharedDatabaseTests : IDisposable
{
    private const string Password = "Pw0rdShared9";

    private readonly PostgresStorage _storage;
    private readonly string _database;
    private readonly List<ServerProcess> _servers = [];
    private readonly List<WireClient> _clients = [];

    public SharedDatabaseTests(PostgresStorage storage)
    {
        _storage = storage;
        _database = storage.NewDatabaseName();
    }

    public void Dispose()
    {
        foreach (WireClient client in _clients)
        {
            client.Dispose();
        }

        foreach (ServerProcess server in _servers)
        {
            server.Dispose();
        }

        _storage.Cluster.DropDatabase(_database);
    }

    private string ConnectionString => _storage.Cluster.ConnectionString(_database);

    /// <summary>Starts more server processes on the test's database, all at once; answers a client of each.</summary>
    private WireClient[] Start(int count)
    {
        ServerProcess[] started = Task.WhenAll(Enumerable.Range(0, count).Select(_ => Task.Run(() => ServerProcess.Start(
            ["--urls", "http://127.0.0.1:0", "--database", ConnectionString, "--sharedPassword", TestSettings.Shared,
             "--announcementKey", TestSettings.AnnouncementKey, "--pbkdf2Iterations", TestSettings.Iterations.ToString()],
            // The password reaches the server the way an operator gives it: from the environment.
            new Dictionary<string, string> { ["PGPASSWORD"] = _storage.Cluster.Password })))).GetAwaiter().GetResult();
        _servers.AddRange(started);
        WireClient[] clients = started.Select(s => new WireClient(s.BaseAddress)).ToArray();
        _clients.AddRange(clients);
        return clients;
    }

    private PostgresServerStore OpenStore() => PostgresServerStore.Open(ConnectionString, _storage.Cluster.Password);

    private static GameDate TaggedGame(int tag)
    {
        GameDate game = CoreFixture.Game((1, "Hero"), (2, "Mage"));
        game.GongGaoIds = ["chain" + tag];
        return game;
    }

    private static string[] StorageFields(string account, GameDate game, int tag)
    {
        var fields = new List<string> { "ZhangHao", account, "MiMa", TestSettings.Shared, "GameDate", SaveJson.ToText(game) };
        for (int n = 1; n <= 5; n++)
        {
            fields.AddRange(["CKDate0" + n, SaveJson.ToText(CoreFixture.Chest(n, tag * 10 + n))]);
        }

        return [.. fields];
    }

    private static string[] PlayerFields(string account, int did, int tag)
        => ["ZhangHao", account, "MiMa", TestSettings.Shared, "DataID", did.ToString(), "PlayerDate",
            SaveJson.ToText(CoreFixture.Player(did == 1 ? "Hero" : "Mage", tag))];

    private static string[] Own(string account) => ["MiMa", TestSettings.Shared, "ZhangHao", account];

    /// <summary>One whole upload chain whose every record carries the tag; true when it committed.</summary>
    private static async Task<bool> UploadAsync(WireClient[] via, string token, string account, int tag)
    {
        if (await via[0 % via.Length].PostTextAsync(ServerRoutes.StorageUpload, token, StorageFields(account, TaggedGame(tag), tag)) != "1")
        {
            return false;
        }

        for (int did = 1; did <= 2; did++)
        {
            if (await via[did % via.Length].PostTextAsync(ServerRoutes.CharacterUpload, token, PlayerFields(account, did, tag)) != "1")
            {
                return false;
            }
        }
        return await via[3 % via.Length].PostTextAsync(ServerRoutes.UploadEnd, token, Own(account)) == "1";
    }

    /// <summary>The tag of a generation's records, asserting every record carries the same one.</summary>
    private static int WholeTag(IReadOnlyDictionary<string, string> records)
    {
        Assert.Equal(8, records.Count); // the account record, five chests, two characters
        Assert.True(SaveJson.TryFromText(records["GameDate"], out GameDate? game));
        int tag = int.Parse(game!.GongGaoIds![0]["chain".Length..]);
        for (int n = 1; n <= 5; n++)
        {
            Assert.Equal(SaveJson.ToText(CoreFixture.Chest(n, tag * 10 + n)), records["CangKuDate0" + n]);
        }

        Assert.Equal(SaveJson.ToText(CoreFixture.Player("Hero", tag)), records["PlayerDate_1"]);
        Assert.Equal(SaveJson.ToText(CoreFixture.Player("Mage", tag)), records["PlayerDate_2"]);
        return tag;
    }

    [Fact]
    public async Task A_login_on_one_process_serves_every_next_request_on_the_others()
    {
        WireClient[] servers = Start(3);
        const string A = "roam@b.com";
        // A code issued by one process registers on another; the login on a third.
        string code = await servers[1].PostTextAsync(ServerRoutes.VerificationCode, null, "MiMa", TestSettings.Shared);
        Assert.Equal("0", await servers[0].PostTextAsync(ServerRoutes.Registration, null, "ZhangHao", A, "MiMa", Password, "YanZhengMa", code));
        Assert.Equal("2", await servers[2].PostTextAsync(ServerRoutes.Registration, null, "ZhangHao", "late@b.com", "MiMa", Password, "YanZhengMa", code));
        (string body, string? token) = await servers[2].LoginAsync(A, Password);
        Assert.Equal("2", body);

        Assert.Matches(@"\A[0-9]{10}\z", await servers[0].PostTextAsync(ServerRoutes.CharacterCreation, token, "MiMa", TestSettings.Shared, "ZhangHao", A, "Name", "Hero"));
        Assert.Equal("2", await servers[1].PostTextAsync(ServerRoutes.CharacterCreation, token, "MiMa", TestSettings.Shared, "ZhangHao", A, "Name", "hero"));
        // One chain spread over the three processes commits as on one.
        Assert.True(await UploadAsync(servers, token!, A, 4));
        Assert.Equal(SaveJson.ToText(CoreFixture.Player("Mage", 4)),
            await servers[2].PostTextAsync(ServerRoutes.CloudRecordDownload, token, "MiMa", TestSettings.Shared, "ZhangHao", A, "DataID", "PlayerDate_2"));
        Assert.Equal("1", await servers[0].PostTextAsync(ServerRoutes.DownloadEnd, token, Own(A)));
        Assert.Equal("2", await servers[1].PostTextAsync(ServerRoutes.DownloadTimeCheck, token, Own(A)));
        // A ban through the database revokes the session on every process at once.
        using (PostgresServerStore store = OpenStore())
        {
            Assert.Equal(0, new Admin.AdminCommands(store, TextWriter.Null, TextWriter.Null).Run(["ban", A]));
        }

        foreach (WireClient server in servers)
        {
            Assert.Equal("-1", await server.PostTextAsync(ServerRoutes.DownloadTimeCheck, token, Own(A)));
        }
    }

    [Fact]
    public async Task Uploads_of_one_account_from_two_processes_at_once_commit_whole_generations_and_five_are_kept()
    {
        WireClient[] servers = Start(2);
        const string A = "twin@b.com";
        await servers[0].RegisterAsync(A, Password);
        string first = (await servers[0].LoginAsync(A, Password)).Token!;
        string second = (await servers[1].LoginAsync(A, Password)).Token!;

        int commits = 0;
        for (int round = 0; round < 6; round++)
        {
            // The same account on two devices, each chain on its own process, step by step at once:
            // both storage uploads, then both first characters, and so on.
            (WireClient Server, string Token, int Tag)[] chains = [(servers[0], first, 2 * round + 1), (servers[1], second, 2 * round + 2)];
            bool[] going = [true, true];
            Func<int, Task<string>>[] steps =
            [
                c => chains[c].Server.PostTextAsync(ServerRoutes.StorageUpload, chains[c].Token, StorageFields(A, TaggedGame(chains[c].Tag), chains[c].Tag)),
                c => chains[c].Server.PostTextAsync(ServerRoutes.CharacterUpload, chains[c].Token, PlayerFields(A, 1, chains[c].Tag)),
                c => chains[c].Server.PostTextAsync(ServerRoutes.CharacterUpload, chains[c].Token, PlayerFields(A, 2, chains[c].Tag)),
                c => chains[c].Server.PostTextAsync(ServerRoutes.UploadEnd, chains[c].Token, Own(A)),
            ];
            foreach (Func<int, Task<string>> step in steps)
            {
                string[] replies = await Task.WhenAll(Enumerable.Range(0, 2).Select(c => going[c] ? Task.Run(() => step(c)) : Task.FromResult("")));
                for (int c = 0; c < 2; c++)
                {
                    going[c] &= replies[c] == "1";
                }
            }
            // One chain commits whole; the other is refused on the way.
            Assert.Single(going, true);
            commits++;
        }

        using PostgresServerStore store = OpenStore();
        using IStoreTransaction transaction = store.Begin(write: false);
        IReadOnlyList<GenerationInfo> kept = transaction.ListGenerations(A);
        Assert.Equal(Enumerable.Range(commits - 4, 5), kept.Select(g => g.Generation));
        Assert.Equal(commits, transaction.FindHead(A)!.Generation);
        foreach (GenerationInfo generation in kept)
        {
            WholeTag(transaction.ListRecords(A, generation.Generation).ToDictionary(r => r.Key, r => r.Json));
        }
    }

    [Fact]
    public async Task The_eleventh_failed_login_across_processes_answers_0_even_with_the_right_password()
    {
        WireClient[] servers = Start(3);
        const string Locked = "locked@b.com";
        const string Open = "open@b.com";
        await servers[0].RegisterAsync(Locked, Password);
        await servers[0].RegisterAsync(Open, Password);

        // Ten failures for one account and nine for another, all at once over the three processes.
        string[] failures = await Task.WhenAll(Enumerable.Range(0, 19).Select(i => Task.Run(async () =>
            (await servers[i % 3].LoginAsync(i < 10 ? Locked : Open, "wrong123")).Body)));
        Assert.All(failures, reply => Assert.Equal("0", reply));

        foreach (WireClient server in servers)
        {
            (string body, string? token) = await server.LoginAsync(Locked, Password);
            Assert.Equal(("0", null), (body, token));
        }
        Assert.Equal("2", (await servers[2].LoginAsync(Open, Password)).Body);
    }

    [Fact]
    public async Task Concurrent_board_uploads_for_one_entry_end_at_the_best_score()
    {
        WireClient[] servers = Start(3);
        const string A = "board@b.com";
        const string B = "rival@b.com";
        string tokenA = await servers[0].AccountAsync(A, Password);
        string tokenB = await servers[1].AccountAsync(B, Password);
        Assert.True(await UploadAsync(servers, tokenA, A, 1));
        Assert.True(await UploadAsync(servers, tokenB, B, 2));

        // A new board: the first uploads also race to fix its direction.
        int[] scores = [.. Enumerable.Range(1, 24).OrderBy(i => (i * 7919) % 24)];
        string[] replies = await Task.WhenAll(scores.Select((score, i) => Task.Run(() =>
            servers[i % 3].PostTextAsync(ServerRoutes.BoardUpload, i % 2 == 0 ? tokenA : tokenB,
                BoardRequestTests.Score((i % 2 == 0 ? A : B) + "1", "JinBi", "77", "1", score.ToString())))));
        Assert.All(replies, reply => Assert.Equal("1", reply));

        string board = await servers[2].PostTextAsync(ServerRoutes.BoardQuery, tokenA, "MiMa", TestSettings.Shared, "LeiXing", "JinBi", "ID", "77");
        string[][] entries = board.Split('&').Select(e => e.Split('#')).ToArray();
        // What one process would keep: each entry's highest score, the best entry first.
        int bestA = scores.Where((_, i) => i % 2 == 0).Max();
        int bestB = scores.Where((_, i) => i % 2 == 1).Max();
        (string, string)[] expected = [(A + "1", bestA.ToString()), ("*", bestB.ToString())];
        Assert.Equal(bestA > bestB ? expected : [.. expected.Reverse()], entries.Select(e => (e[0], e[2])));
        // The direction was fixed once: the other one is refused.
        Assert.Equal("-1", await servers[0].PostTextAsync(ServerRoutes.BoardUpload, tokenA, BoardRequestTests.Score(A + "1", "JinBi", "77", "-1", "99")));
    }

    [Fact]
    public async Task A_process_killed_in_the_middle_of_an_upload_leaves_a_whole_generation_and_the_account_logs_in_on_another()
    {
        WireClient[] servers = Start(3);
        const string A = "crash@b.com";
        await servers[2].RegisterAsync(A, Password);
        string token = (await servers[0].LoginAsync(A, Password)).Token!;
        Assert.True(await UploadAsync([servers[0]], token, A, 1));

        // Killed with the upload staged but not ended: the committed generation stays the one before.
        Assert.Equal("1", await servers[0].PostTextAsync(ServerRoutes.StorageUpload, token, StorageFields(A, TaggedGame(2), 2)));
        Assert.Equal("1", await servers[0].PostTextAsync(ServerRoutes.CharacterUpload, token, PlayerFields(A, 1, 2)));
        _servers[0].Kill();
        Assert.Equal(1, await WholeTagOnAsync(servers[2], A));

        // Killed while it commits: the generation is the one before or the new one, whole either way.
        token = (await servers[1].LoginAsync(A, Password)).Token!;
        Assert.Equal("1", await servers[1].PostTextAsync(ServerRoutes.StorageUpload, token, StorageFields(A, TaggedGame(3), 3)));
        Assert.Equal("1", await servers[1].PostTextAsync(ServerRoutes.CharacterUpload, token, PlayerFields(A, 1, 3)));
        Assert.Equal("1", await servers[1].PostTextAsync(ServerRoutes.CharacterUpload, token, PlayerFields(A, 2, 3)));
        Task<HttpResponseMessage> ending = servers[1].PostAsync(ServerRoutes.UploadEnd.Path, token, Own(A));
        _servers[1].Kill();
        string? answered = null;
        try
        {
            using HttpResponseMessage reply = await ending;
            answered = await reply.Content.ReadAsStringAsync();
        }
        catch (HttpRequestException)
        {
            // Cut off by the kill.
        }
        int tag = await WholeTagOnAsync(servers[2], A);
        if (answered is null)
        {
            Assert.Contains(tag, new[] { 1, 3 });
        }
        else
        {
            Assert.Equal(("1", 3), (answered, tag)); // a reply that got out before the kill is the commit's
        }
    }

    /// <summary>Logs in on the server, downloads every record and answers their one tag.</summary>
    private static async Task<int> WholeTagOnAsync(WireClient server, string account)
    {
        (string game, string? token) = await server.LoginAsync(account, Password);
        var records = new Dictionary<string, string> { ["GameDate"] = game };
        foreach (string key in new[] { "CangKuDate01", "CangKuDate02", "CangKuDate03", "CangKuDate04", "CangKuDate05", "PlayerDate_1", "PlayerDate_2" })
        {
            records[key] = await server.PostTextAsync(ServerRoutes.CloudRecordDownload, token, "MiMa", TestSettings.Shared, "ZhangHao", account, "DataID", key);
        }

        return WholeTag(records);
    }
}
