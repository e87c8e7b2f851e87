/*
 * Checks that a request for an account is refused unless it brings the shared password and a live
 * session of that same account. The constructor gives each test a fresh server holding account A,
 * with a character and one committed upload, and account B, whose valid token plays the stranger.
 * The class is abstract: a derived class chooses the storage, so the same tests can run on
 * different ones. Time moves only through the fixture's clock, which lets sessions expire without
 * waiting.
 */
using Cindervale.Game.Foundation;
using Cindervale.Server.Protocol;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

/// <summary>Every per-account request needs the shared password and a live session of the very account it names.</summary>
public abstract class SessionTests : IDisposable
{
    private const string A = "a@b.com";
    private const string B = "c@d.com";
    private readonly TestStorage _storage;
    private readonly CoreFixture _server;
    private readonly string _tokenA;
    private readonly string _tokenB;

    /// <summary>
    /// The character is created before the upload that contains it. That upload leaves A at
    /// generation 1, which a later test relies on.
    /// </summary>
    protected SessionTests(TestStorage storage)
    {
        _storage = storage;
        _server = new(storage);
        _tokenA = _server.Account(A);
        _tokenB = _server.Account(B);
        _server.Create(_tokenA, A, "Hero");
        _server.Upload(_tokenA, A, CoreFixture.Game((1, "Hero")), CoreFixture.Player("Hero", 5));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Route numbers, each of which becomes a separate run of the theory below.
    /// </summary>
    public static TheoryData<int> PerAccountRoutes => new(6, 7, 8, 9, 10, 11, 12, 13, 14, 15);

    // Valid fields for account A, so that only the session decides.
    private static string[] FieldsFor(int number, string shared) => number switch
    {
        6 => ["MiMa", shared, "ZhangHao", A, "Name", "Newbie"],
        7 => ["MiMa", shared, "ZhangHao", A, "Name", "Hero", "DataID", "1"],
        8 => ["MiMa", shared, "ZhangHao", A, "GameDate", SaveJson.ToText(CoreFixture.Game((1, "Hero")))],
        10 => ["MiMa", shared, "ZhangHao", A, "DataID", "PlayerDate_1"],
        13 => ["ZhangHao", A, "MiMa", shared, "GameDate", SaveJson.ToText(CoreFixture.Game((1, "Hero"))),
            "CKDate01", "null", "CKDate02", "null", "CKDate03", "null", "CKDate04", "null", "CKDate05", "null"],
        14 => ["ZhangHao", A, "MiMa", shared, "DataID", "1", "PlayerDate", SaveJson.ToText(CoreFixture.Player("Hero", 9))],
        _ => ["MiMa", shared, "ZhangHao", A],
    };

    /// <summary>
    /// Single makes the test fail when a number has no route or more than one.
    /// </summary>
    private static ServerRoute Route(int number) => ServerRoutes.All.Single(r => r.Number == number);

    [Theory]
    [MemberData(nameof(PerAccountRoutes))]
    public void Another_accounts_valid_token_a_missing_an_unknown_or_an_expired_token_and_a_wrong_shared_password_get_the_refusal(int number)
    {
        ServerRoute route = Route(number);
        // A second session for A that is left unused from here on, so that it can expire while the
        // first is kept alive.
        string expired = _server.Login(A).Header("X-Session-Token")!;
        // Route 8 refuses with 0, the others listed with -1; the next check holds the route table
        // to that.
        string refusal = number == 8 ? "0" : "-1";
        Assert.Equal(refusal, route.Refusal);

        Assert.Equal(refusal, _server.Post(route, _tokenB, FieldsFor(number, TestSettings.Shared)).Body);
        Assert.Equal(refusal, _server.Post(route, null, FieldsFor(number, TestSettings.Shared)).Body);
        Assert.Equal(refusal, _server.Post(route, "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", FieldsFor(number, TestSettings.Shared)).Body);
        Assert.Equal(refusal, _server.Post(route, _tokenA, FieldsFor(number, "WrongShared1234567")).Body);

        // The account's own sessions keep living while used; one idle for a whole session life is gone.
        _server.Clock.Advance(TimeSpan.FromHours(23));
        // Using the token at 23 hours renews it. Two hours later it has been idle for 2 hours, the
        // unused session for 25, so only the latter has outlived a session life.
        _server.Post(ServerRoutes.UploadTimeCheck, _tokenA, "MiMa", TestSettings.Shared, "ZhangHao", A);
        _server.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(refusal, _server.Post(route, expired, FieldsFor(number, TestSettings.Shared)).Body);
        // Routes 14 and 15 continue an upload that must have been staged first; without this step
        // they could be refused for a reason other than the session.
        if (number is 14 or 15)
        {
            Assert.Equal("1", _server.StageStorage(_tokenA, A, CoreFixture.Game((1, "Hero"))).Body);
        }

        // Successful replies differ by route, so it is enough that this is not the refusal. It
        // also shows that the fields were valid and the refusals above came from the token or the
        // password.
        Assert.NotEqual(refusal, _server.Post(route, _tokenA, FieldsFor(number, TestSettings.Shared)).Body);
    }

    [Fact]
    public void Another_accounts_token_can_neither_read_stage_commit_nor_post_scores()
    {
        Assert.Equal("-1", _server.Download(_tokenB, A, "PlayerDate_1").Body);
        Assert.Equal("-1", _server.StageStorage(_tokenB, A, CoreFixture.Game((1, "Hero"))).Body);
        Assert.Equal("-1", _server.EndUpload(_tokenB, A).Body);
        Assert.Equal("-1", _server.Post(ServerRoutes.BoardUpload, _tokenB, BoardRequestTests.Score(A + "1", "JinBi", "0", "1", "100")).Body);
        using IStoreTransaction transaction = _server.Store.Begin(write: false);
        // A refusal alone would not prove that nothing was written, so the store itself is read:
        // nothing staged, and the head still at the constructor's upload.
        Assert.Empty(transaction.ListStaged(A));
        Assert.Equal(1, transaction.FindHead(A)!.Generation);
    }

    [Fact]
    public void A_ban_revokes_every_session_of_the_account()
    {
        var admin = new Admin.AdminCommands(_server.Store, TextWriter.Null, TextWriter.Null, _server.Clock);
        Assert.Equal(0, admin.Run(["ban", A]));
        Assert.Equal("-1", _server.Post(ServerRoutes.UploadTimeCheck, _tokenA, "MiMa", TestSettings.Shared, "ZhangHao", A).Body);
        // A banned account gets 1 at login even with the right password. Lifting the ban does not
        // revive the old token; a new login is needed, which answers with the account's JSON
        // record.
        Assert.Equal("1", _server.Login(A).Body);
        Assert.Equal(0, admin.Run(["unban", A]));
        Assert.Equal("-1", _server.Post(ServerRoutes.UploadTimeCheck, _tokenA, "MiMa", TestSettings.Shared, "ZhangHao", A).Body);
        Assert.StartsWith("{", _server.Login(A).Body);
    }

    [Fact]
    public void A_new_login_leaves_older_sessions_valid()
    {
        string second = _server.Login(A).Header("X-Session-Token")!;
        // Without this, a login that handed back the same token would pass the checks below.
        Assert.NotEqual(_tokenA, second);
        // The fixture's upload set no wait (0 seconds), so the upload check answers "the wait has passed".
        Assert.Equal("2", _server.Post(ServerRoutes.UploadTimeCheck, _tokenA, "MiMa", TestSettings.Shared, "ZhangHao", A).Body);
        Assert.Equal("2", _server.Post(ServerRoutes.UploadTimeCheck, second, "MiMa", TestSettings.Shared, "ZhangHao", A).Body);
    }

    [Fact]
    public void The_database_keeps_only_a_hash_of_each_token()
    {
        // Undoes the URL-safe Base64 of the token to get its raw bytes. The single padding sign
        // fits a length of 4n + 3, such as 43 characters for 32 bytes.
        byte[] raw = Convert.FromBase64String(_tokenA.Replace('-', '+').Replace('_', '/') + "=");
        byte[] file = _server.Contents();
        Assert.Equal(-1, file.AsSpan().IndexOf(raw));
        Assert.Equal(-1, file.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(_tokenA)));
        // Finding the SHA-256 of the raw bytes also proves that the search looks in the right
        // data; an empty dump would satisfy the two checks before it.
        Assert.NotEqual(-1, file.AsSpan().IndexOf(System.Security.Cryptography.SHA256.HashData(raw)));
    }
}
