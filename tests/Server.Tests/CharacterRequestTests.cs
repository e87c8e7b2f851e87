/*
 * Covers reserving a character name, deleting a character and uploading the account record, each
 * through requests to a server fixture with one registered account. Creating reserves a name, an
 * account record that lists the name ties it to a character id, and deletion then has to give that
 * same id. Where a reply cannot show the effect, the tests open a read transaction on the store
 * and look at the generations themselves. Each test starts from a fresh fixture in which no name
 * is reserved yet.
 */
using Cindervale.Game.Foundation;
using Cindervale.Server.Protocol;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

/// <summary>
/// Abstract so that a subclass chooses the storage and the same tests run against it.
/// </summary>
public abstract class CharacterRequestTests : IDisposable
{
    private const string A = "a@b.com";
    private readonly TestStorage _storage;
    private readonly CoreFixture _server;
    private readonly string _token;

    protected CharacterRequestTests(TestStorage storage)
    {
        _storage = storage;
        _server = new(storage);
        _token = _server.Account(A);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// A valid name has 1 to 8 characters. The rows accept Chinese and plain ASCII letters and
    /// refuse a space, a line break, "#" and an accented letter.
    /// </summary>
    [Theory]
    [InlineData("勇者", true)]
    [InlineData("Hero", true)]
    [InlineData("abcdefgh", true)] // 8 characters
    [InlineData("abcdefghi", false)]
    [InlineData("", false)]
    [InlineData("勇者\n", false)]
    [InlineData("a b", false)]
    [InlineData("名#", false)]
    [InlineData("é", false)]
    public void Creation_answers_the_time_in_seconds_for_a_valid_name_else_the_refusal(string name, bool valid)
    {
        ServerReply reply = _server.Create(_token, A, name);
        Assert.Equal(valid ? _server.Clock.GetUtcNow().ToUnixTimeSeconds().ToString() : "-1", reply.Body);
        if (valid)
        {
            // Other tests here rely on this length: 10 characters mean the time came back and the
            // name was reserved, 1 character means the reply "2".
            Assert.Equal(10, reply.Body.Length);
        }
    }

    /// <summary>
    /// "2" means taken, also for the account that holds the name itself. "hERO" collides with
    /// "Hero" across accounts.
    /// </summary>
    [Fact]
    public void A_name_is_taken_for_every_account_whatever_its_ascii_case()
    {
        string other = _server.Account("c@d.com");
        Assert.Equal(10, _server.Create(_token, A, "Hero").Body.Length);
        Assert.Equal("2", _server.Create(_token, A, "Hero").Body);
        Assert.Equal("2", _server.Create(other, "c@d.com", "hERO").Body);
    }

    /// <summary>
    /// "2" means deleted, "0" that this account has not reserved the name, and "-1" a malformed
    /// field or an id other than the linked one.
    /// </summary>
    [Theory]
    [InlineData("Hero", "3", "2")]
    [InlineData("Hero", "4", "-1")] // the name is linked to character 3
    [InlineData("Other", "3", "0")] // not reserved
    [InlineData("Theirs", "5", "0")] // reserved by another account
    [InlineData("Hero", "3\n", "-1")]
    [InlineData("Hero", "x", "-1")]
    [InlineData("Hero", "1234567890", "-1")]
    [InlineData("He ro", "3", "-1")]
    public void Deletion_cases(string name, string dataId, string expected)
    {
        string other = _server.Account("c@d.com");
        _server.Create(other, "c@d.com", "Theirs");
        _server.Create(_token, A, "Hero");
        // This upload links "Hero" to character 3. Without it the row with id 4 would be accepted,
        // as for a name no record has listed.
        Assert.Equal("1", _server.Post(ServerRoutes.AccountRecordUpload, _token, "MiMa", TestSettings.Shared, "ZhangHao", A,
            "GameDate", SaveJson.ToText(CoreFixture.Game((3, "Hero")))).Body);
        Assert.Equal(expected, _server.Post(ServerRoutes.CharacterDeletion, _token, "MiMa", TestSettings.Shared, "ZhangHao", A,
            "Name", name, "DataID", dataId).Body);
        // The name is free again exactly when the deletion answered "2".
        Assert.Equal(expected == "2" ? 10 : 1, _server.Create(_token, A, "Hero").Body.Length);
    }

    [Fact]
    public void A_name_never_listed_by_an_account_record_can_go_with_any_id()
    {
        // Created but not listed in any account record, so there is no linked id that 9 could
        // contradict.
        _server.Create(_token, A, "Fresh");
        Assert.Equal("2", _server.Post(ServerRoutes.CharacterDeletion, _token, "MiMa", TestSettings.Shared, "ZhangHao", A,
            "Name", "Fresh", "DataID", "9").Body);
    }

    [Fact]
    public void Deleting_drops_the_character_from_the_newest_generation_but_not_from_older_ones()
    {
        _server.Create(_token, A, "Hero");
        GameDate game = CoreFixture.Game((1, "Hero"));
        // Two full uploads make generations 1 and 2, both holding character 1. The fixture's own
        // settings have no upload wait, so the second may follow at once.
        _server.Upload(_token, A, game, CoreFixture.Player("Hero", 10));
        _server.Upload(_token, A, game, CoreFixture.Player("Hero", 20));
        Assert.Equal("2", _server.Post(ServerRoutes.CharacterDeletion, _token, "MiMa", TestSettings.Shared, "ZhangHao", A,
            "Name", "Hero", "DataID", "1").Body);
        Assert.Equal("0", _server.Download(_token, A, "PlayerDate_1").Body);
        using IStoreTransaction transaction = _server.Store.Begin(write: false);
        // Generation 1 keeps the character, so an older generation still holds what was deleted
        // from the newest.
        Assert.NotNull(transaction.FindRecord(A, 1, "PlayerDate_1"));
        Assert.Null(transaction.FindRecord(A, 2, "PlayerDate_1"));
    }

    /// <summary>
    /// The text must parse into an account record object. Valid JSON is not enough: an array, null
    /// and a PDID that is a string are refused, while a record with a single field passes.
    /// </summary>
    [Theory]
    [InlineData("{\"PDID\":1}", "1")]
    [InlineData("not json", "0")]
    [InlineData("[1,2]", "0")]
    [InlineData("null", "0")]
    [InlineData("{\"PDID\":\"one\"}", "0")]
    [InlineData("", "0")]
    public void The_account_record_must_parse(string json, string expected)
        => Assert.Equal(expected, _server.Post(ServerRoutes.AccountRecordUpload, _token, "MiMa", TestSettings.Shared, "ZhangHao", A, "GameDate", json).Body);

    [Fact]
    public void An_account_record_over_the_record_limit_is_refused()
    {
        using var small = new CoreFixture(_storage, s => s with { LimitsRecordBytes = 4096 });
        string token = small.Account(A);
        var game = CoreFixture.Game((1, "Hero"));
        // The ids "id0" to "id999" alone come to 4890 characters, which puts the record over the
        // limit of 4096 bytes.
        game.GongGaoIds = Enumerable.Range(0, 1000).Select(i => "id" + i).ToArray();
        Assert.Equal("0", small.Post(ServerRoutes.AccountRecordUpload, token, "MiMa", TestSettings.Shared, "ZhangHao", A, "GameDate", SaveJson.ToText(game)).Body);
    }

    [Fact]
    public void An_account_record_is_kept_aside_then_written_into_the_newest_generation_with_its_secrets_blanked()
    {
        GameDate game = CoreFixture.Game((1, "Hero"));
        Assert.Equal("1", _server.Post(ServerRoutes.AccountRecordUpload, _token, "MiMa", TestSettings.Shared, "ZhangHao", A, "GameDate", SaveJson.ToText(game)).Body);
        using (IStoreTransaction transaction = _server.Store.Begin(write: false))
        {
            string pending = transaction.FindPendingGame(A)!;
            // Both fields stay in the record as empty strings; they are not removed.
            Assert.Contains("\"ZHStr\":\"\",\"MMStr\":\"\"", pending);
            // The record waits on its own and does not create a generation.
            Assert.Null(transaction.FindHead(A));
        }
        // Before any full upload the login has no cloud record to give.
        Assert.Equal("2", _server.Login(A).Body);

        _server.Upload(_token, A, game, CoreFixture.Player("Hero", 1));
        // Changed after the full upload, so a login that returns 42 must have read the later
        // account record and not the one committed before it.
        game.PDID = 42;
        _server.Post(ServerRoutes.AccountRecordUpload, _token, "MiMa", TestSettings.Shared, "ZhangHao", A, "GameDate", SaveJson.ToText(game));
        string login = _server.Login(A).Body;
        Assert.True(SaveJson.TryFromText(login, out GameDate? fromLogin));
        Assert.Equal(42, fromLogin!.PDID);
        Assert.Equal("", fromLogin.ZHStr);
        Assert.Equal("", fromLogin.MMStr);
    }
}
