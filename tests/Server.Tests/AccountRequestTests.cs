/*
 * Checks login, registration and verification codes by sending requests to a server core and
 * comparing the short reply bodies. The class is abstract: a derived class supplies the storage,
 * so the same cases can run against different stores. xUnit creates a new instance for each case,
 * which gives each one its own CoreFixture, disposed afterwards. Where a request can't set up or
 * show a state, the tests open a store transaction directly, and they pass time by advancing the
 * fixture's clock instead of waiting.
 */
using Cindervale.Server.Protocol;
using Cindervale.Server.Security;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

public abstract class AccountRequestTests : IDisposable
{
    /// <summary>
    /// Kept beside the fixture because the concurrency test builds a second CoreFixture on the same
    /// storage.
    /// </summary>
    private readonly TestStorage _storage;
    private readonly CoreFixture _server;

    protected AccountRequestTests(TestStorage storage)
    {
        _storage = storage;
        _server = new(storage);
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_version_check_answers_exactly_the_minimum_version_and_only_to_get()
    {
        Assert.Equal("{\"BanBenID\":\"1.0.0\"}", _server.Get(ServerRoutes.VersionCheck).Body);
        using (IStoreTransaction transaction = _server.Store.Begin(write: true))
        {
            // Written straight to the store while the server is already running, so the next
            // request passes only if the setting is read afresh and not remembered from the first
            // answer.
            transaction.SetSetting(ServerCore.BanBenIdSetting, "1.2.10");
            transaction.Commit();
        }
        Assert.Equal("{\"BanBenID\":\"1.2.10\"}", _server.Get(ServerRoutes.VersionCheck).Body);
        Assert.Equal(405, _server.Post(ServerRoutes.VersionCheck, null).Status);
    }

    /// <summary>
    /// "2" is a successful login, "-1" a missing or wrong shared password, and "0" any other
    /// refusal, so a caller can't tell an unknown account from a wrong password. The rows ending in
    /// a newline guard against validation with a pattern ending in $, which in .NET also matches
    /// just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("a@b.com", "secret123", TestSettings.Shared, "2")]
    [InlineData("A@B.COM", "secret123", TestSettings.Shared, "2")] // e-mail accounts are lower-cased first
    [InlineData("a@b.com", "secret123", "WrongShared1234567", "-1")]
    [InlineData("a@b.com", "secret123", null, "-1")]
    [InlineData("a@b.com", "secret124", TestSettings.Shared, "0")]
    [InlineData("c@d.com", "secret123", TestSettings.Shared, "0")] // unknown account: the same answer
    [InlineData("a@b.com\n", "secret123", TestSettings.Shared, "0")]
    [InlineData("a@b.com", "secret123\n", TestSettings.Shared, "0")]
    [InlineData("a@b.com", "secret 123", TestSettings.Shared, "0")]
    [InlineData("a@b.com", null, TestSettings.Shared, "0")]
    [InlineData(null, "secret123", TestSettings.Shared, "0")]
    public void Account_login_cases(string? account, string? password, string? shared, string expected)
    {
        _server.Register("a@b.com");
        var fields = new List<string>();
        // A null argument leaves the field out of the form altogether, which is a different case
        // from sending it empty.
        if (account is not null)
        {
            fields.AddRange(["ZhangHao", account]);
        }

        if (password is not null)
        {
            fields.AddRange(["MiMa", password]);
        }

        if (shared is not null)
        {
            fields.AddRange(["MiYao", shared]);
        }

        ServerReply reply = _server.Post(ServerRoutes.AccountLogin, null, [.. fields]);
        Assert.Equal(expected, reply.Body);
        // The session header must come with "2" and with no other answer; a refusal that still
        // carried a token would fail here.
        string? token = reply.Header(SessionTokens.ResponseHeader);
        if (expected == "2")
        {
            Assert.NotNull(token);
            Assert.Equal(43, token.Length);
        }
        else
        {
            Assert.Null(token);
        }
    }

    /// <summary>
    /// Pins the order of the checks: the password is verified before the ban is reported. A wrong
    /// password gets the ordinary "0", so the ban is not revealed to someone who doesn't know the
    /// password.
    /// </summary>
    [Fact]
    public void A_banned_account_hears_so_only_with_its_right_password()
    {
        _server.Register("a@b.com");
        using (IStoreTransaction transaction = _server.Store.Begin(write: true))
        {
            // Has to be committed before the logins below, since a transaction disposed without
            // Commit keeps nothing.
            transaction.SetBanned("a@b.com", true);
            transaction.Commit();
        }
        Assert.Equal("0", _server.Login("a@b.com", "wrong123").Body);
        ServerReply reply = _server.Login("a@b.com");
        Assert.Equal("1", reply.Body);
        Assert.Null(reply.Header(SessionTokens.ResponseHeader));
    }

    [Fact]
    public void The_eleventh_failed_login_in_the_window_answers_0_even_with_the_right_password()
    {
        _server.Register("a@b.com");
        // Ten failures use up the allowance. The loop asserts each reply because a blocked attempt
        // and a wrong password both answer "0".
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal("0", _server.Login("a@b.com", "wrong123").Body);
        }

        ServerReply throttled = _server.Login("a@b.com");
        Assert.Equal("0", throttled.Body);
        Assert.Null(throttled.Header(SessionTokens.ResponseHeader));

        // The window is counted from the first failure: 10 minutes later the right password passes.
        _server.Clock.Advance(TimeSpan.FromMinutes(10));
        // Advancing by the full 10 minutes is enough; the blocked attempt above did not extend the
        // window.
        Assert.Equal("2", _server.Login("a@b.com").Body);
    }

    /// <summary>
    /// The other side of the limit: after nine failures the tenth attempt is still judged on its
    /// password. Together with the test above, this fixes the limit at exactly ten failures.
    /// </summary>
    [Fact]
    public void Nine_failures_leave_the_right_password_working()
    {
        _server.Register("a@b.com");
        for (int i = 0; i < 9; i++)
        {
            _server.Login("a@b.com", "wrong123");
        }

        Assert.Equal("2", _server.Login("a@b.com").Body);
    }

    [Fact]
    public void A_weaker_stored_hash_is_strengthened_at_login_and_older_sessions_stay_valid()
    {
        _server.Register("a@b.com");
        // Taken before the hash is replaced, so that the last assertion can show this session
        // outlives the change.
        string oldToken = _server.Login("a@b.com").Header(SessionTokens.ResponseHeader)!;
        // A second core on the same store, log and clock, differing only in its doubled iteration
        // count. To it, the account registered through the fixture has a hash that is too weak.
        var stronger = new ServerCore(_server.Settings with { Pbkdf2Iterations = 2 * TestSettings.Iterations }, _server.Store, _server.Log, _server.Clock);
        // Built by hand because the fixture's Post helper sends to the fixture's own core, not to
        // this one.
        var login = new ServerRequest("POST", ServerRoutes.AccountLogin.Path, [],
            new FormFields([new("ZhangHao", "a@b.com"), new("MiMa", CoreFixture.Password), new("MiYao", TestSettings.Shared)]), null, CoreFixture.Address);
        Assert.Equal("2", stronger.Handle(login).Body);
        using (IStoreTransaction transaction = _server.Store.Begin(write: false))
        {
            Assert.Equal(2 * TestSettings.Iterations, transaction.FindAccount("a@b.com")!.Iterations);
        }

        // The second login is checked against the replaced hash. It would fail if the new
        // iteration count had been stored without a hash and salt that match it.
        Assert.Equal("2", stronger.Handle(login).Body);
        Assert.Equal("1", _server.Post(ServerRoutes.UploadTimeCheck, oldToken, "MiMa", TestSettings.Shared, "ZhangHao", "a@b.com").Body);
    }

    [Theory]
    [InlineData("new@b.com", "abc123", true, "0")]
    [InlineData("Mixed@Case.CN", "abc123", true, "0")]
    [InlineData("a@b.com", "abc123", true, "1")] // registered in the fixture
    [InlineData("A@B.com", "abc123", true, "1")]
    [InlineData("new@b.org", "abc123", true, "3")]
    [InlineData("new@b.com\n", "abc123", true, "3")]
    [InlineData("new@b", "abc123", true, "3")]
    [InlineData("abcdefghijklmnopqrstuvwxyz@abcd.com", "abc123", true, "0")] // 35 characters: allowed
    [InlineData("abcdefghijklmnopqrstuvwxyz@abcde.com", "abc123", true, "3")] // 36 characters
    [InlineData("new@b.com", "", true, "3")]
    [InlineData("new@b.com", "abc-123", true, "3")]
    [InlineData("new@b.com", "abc123\n", true, "3")]
    [InlineData("new@b.com", "abc123", false, "2")] // a code never issued
    public void Registration_cases(string account, string password, bool issuedCode, string expected)
    {
        _server.Register("a@b.com");
        // Rows with issuedCode set use a real code, so a refusal there can only be due to the
        // account or the password.
        string code = issuedCode ? _server.Post(ServerRoutes.VerificationCode, null, "MiMa", TestSettings.Shared).Body : "000000";
        if (!issuedCode)
        {
            // Make sure the made-up code is not by chance an outstanding one.
            using IStoreTransaction transaction = _server.Store.Begin(write: true);
            transaction.TrimCodes(CoreFixture.Address, long.MaxValue, 0);
            transaction.Commit();
        }
        Assert.Equal(expected, _server.Post(ServerRoutes.Registration, null, "ZhangHao", account, "MiMa", password, "YanZhengMa", code).Body);
        if (expected == "0")
        {
            Assert.Equal("2", _server.Login(account.ToLowerInvariant(), password).Body);
        }
    }

    /// <summary>
    /// The shape is judged before any lookup: these answer "3", whereas six digits that match no
    /// outstanding code answer "2". "12345a" has the right length but is not all digits.
    /// </summary>
    [Theory]
    [InlineData("12345")]
    [InlineData("1234567")]
    [InlineData("12345a")]
    [InlineData("")]
    public void A_code_of_another_shape_is_invalid_input(string code)
        => Assert.Equal("3", _server.Post(ServerRoutes.Registration, null, "ZhangHao", "n@b.com", "MiMa", "abc123", "YanZhengMa", code).Body);

    [Fact]
    public void A_code_serves_once_only_its_own_address_and_only_within_its_lifetime()
    {
        string code = _server.Post(ServerRoutes.VerificationCode, null, "MiMa", TestSettings.Shared).Body;
        // \A and \z are used because $ would also accept a code followed by a newline.
        Assert.Matches(@"\A[0-9]{6}\z", code);
        // The foreign address goes first on purpose: its refusal must not use up the code, which
        // the next line redeems from the right address.
        Assert.Equal("2", _server.PostFrom("127.0.0.2", ServerRoutes.Registration, "ZhangHao", "x@b.com", "MiMa", "abc123", "YanZhengMa", code).Body);
        Assert.Equal("0", _server.PostFrom(CoreFixture.Address, ServerRoutes.Registration, "ZhangHao", "x@b.com", "MiMa", "abc123", "YanZhengMa", code).Body);
        Assert.Equal("2", _server.PostFrom(CoreFixture.Address, ServerRoutes.Registration, "ZhangHao", "y@b.com", "MiMa", "abc123", "YanZhengMa", code).Body);

        string late = _server.Post(ServerRoutes.VerificationCode, null, "MiMa", TestSettings.Shared).Body;
        // A code that is 10 minutes old has already expired.
        _server.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal("2", _server.Post(ServerRoutes.Registration, null, "ZhangHao", "y@b.com", "MiMa", "abc123", "YanZhengMa", late).Body);
    }

    [Fact]
    public void A_sixth_outstanding_code_drops_the_oldest_and_is_itself_valid()
    {
        var codes = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            codes.Add(_server.Post(ServerRoutes.VerificationCode, null, "MiMa", TestSettings.Shared).Body);
            // Gives each code its own time of issue, so that it is definite which one is the
            // oldest. Six seconds in total stay far within the codes' lifetime.
            _server.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        Assert.Equal("2", _server.Post(ServerRoutes.Registration, null, "ZhangHao", "p@b.com", "MiMa", "abc123", "YanZhengMa", codes[0]).Body);
        Assert.Equal("0", _server.Post(ServerRoutes.Registration, null, "ZhangHao", "p@b.com", "MiMa", "abc123", "YanZhengMa", codes[5]).Body);
        Assert.Equal("0", _server.Post(ServerRoutes.Registration, null, "ZhangHao", "q@b.com", "MiMa", "abc123", "YanZhengMa", codes[1]).Body);
    }

    /// <summary>
    /// Covers one conflict, the most that can still succeed, and one more than that, where every
    /// attempt is lost.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(ServerCore.MaxAttempts - 1)]
    [InlineData(ServerCore.MaxAttempts)]
    public void A_unit_given_up_to_a_concurrent_one_runs_again_a_bounded_number_of_times(int conflicts)
    {
        var plan = new FaultyStore.Plan();
        // The wrapper sits between this core and its store and reads the plan, which the test
        // keeps hold of to switch conflicts on and off. The shared _server has no such wrapper.
        using var server = new CoreFixture(_storage, wrap: store => new FaultyStore(store, plan));
        string code = server.Post(ServerRoutes.VerificationCode, null, "MiMa", TestSettings.Shared).Body;
        plan.Conflicts = conflicts;
        // Armed only once the code has been issued, and disarmed before the final login, so the
        // conflicts strike the registration alone.
        plan.Armed = true;
        ServerReply reply = server.Post(ServerRoutes.Registration, null, "ZhangHao", "n@b.com", "MiMa", "abc123", "YanZhengMa", code);
        plan.Armed = false;
        // With MaxAttempts - 1 conflicts the last attempt goes through. With MaxAttempts none
        // does, and the reply is a 500 with an empty body.
        bool answered = conflicts < ServerCore.MaxAttempts;
        Assert.Equal(answered ? (200, "0") : (500, ""), (reply.Status, reply.Body));
        // The last permitted attempt is not followed by another, so there is at most one log line
        // fewer than there are attempts.
        Assert.Equal(Math.Min(conflicts, ServerCore.MaxAttempts - 1), server.Log.Lines.Count(l => l.Contains("ran again")));
        // Registered exactly once, or not at all: nothing of a unit given up was kept.
        Assert.Equal(answered ? "2" : "0", server.Login("n@b.com", "abc123").Body);
    }

    /// <summary>
    /// On this route the shared password travels in MiMa; the login route takes it in MiYao and
    /// uses MiMa for the account's own password.
    /// </summary>
    [Fact]
    public void A_code_needs_the_shared_password()
        => Assert.Equal("-1", _server.Post(ServerRoutes.VerificationCode, null, "MiMa", "WrongShared1234567").Body);

    [Fact]
    public void No_password_is_stored_in_the_clear_and_each_account_has_its_own_salt()
    {
        // Both accounts get the same password on purpose: the hashes below can then differ only
        // because the salts do.
        _server.Register("a@b.com", "samepass1");
        _server.Register("c@b.com", "samepass1");
        using IStoreTransaction transaction = _server.Store.Begin(write: false);
        StoredAccount a = transaction.FindAccount("a@b.com")!;
        StoredAccount c = transaction.FindAccount("c@b.com")!;
        // Fixed lengths, whatever the password: "samepass1" kept as plain text would take 9 bytes,
        // not 32.
        Assert.Equal(32, a.PasswordHash!.Length);
        Assert.Equal(16, a.PasswordSalt!.Length);
        Assert.NotEqual(a.PasswordSalt, c.PasswordSalt);
        Assert.NotEqual(a.PasswordHash, c.PasswordHash);
        Assert.True(PasswordHasher.Verify("samepass1", a.PasswordHash, a.PasswordSalt, a.Iterations));
        // The counterpart to the line above, without which a Verify that accepted everything would
        // pass.
        Assert.False(PasswordHasher.Verify("samepass2", a.PasswordHash, a.PasswordSalt, a.Iterations));
    }
}
