/*
 * Posts to the external login route of an in-process server core and checks the reply's body and
 * whether a session token header comes with it. The storage comes from the subclass, so the same
 * cases can run over each kind of database. Each test, and each theory row, builds its own
 * CoreFixture, so accounts and bans don't carry over.
 */
using Cindervale.Server.Protocol;
using Cindervale.Server.Security;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

public abstract class ExternalLoginTests
{
    private readonly TestStorage _storage;

    protected ExternalLoginTests(TestStorage storage)
    {
        _storage = storage;
    }

    private const string Value = "external-login-value";

    [Fact]
    public void The_external_login_is_off_unless_enabled()
    {
        using var server = new CoreFixture(_storage);
        ServerReply reply = server.Post(ServerRoutes.ExternalLogin, null, "MiMa", "", "ZhangHao", "abc");
        Assert.Equal("-1", reply.Body);
        Assert.Null(reply.Header(SessionTokens.ResponseHeader));
    }

    [Theory]
    [InlineData(Value, "union@id@1", "0")]
    [InlineData(Value, "a.b-c_d", "0")]
    [InlineData("wrong-value", "union@id@1", "-1")]
    [InlineData(Value, "a/b", "-1")] // the client turns "/" into "@" before sending
    [InlineData(Value, "abc\n", "-1")]
    [InlineData(Value, "", "-1")]
    [InlineData(Value, "own@b.com", "-1")] // an own account is never entered this way
    public void External_login_cases(string value, string id, string expected)
    {
        using var server = new CoreFixture(_storage, s => s with { ExternalLoginEnabled = true, ExternalLoginValue = Value });
        // The own account exists in every row, but only the last row names it. The first two rows
        // show that "@" and "." are accepted in an id, so the last row's refusal comes from the
        // account, not from its spelling.
        server.Register("own@b.com");
        ServerReply reply = server.Post(ServerRoutes.ExternalLogin, null, "MiMa", value, "ZhangHao", id);
        Assert.Equal(expected, reply.Body);
        Assert.Equal(expected == "0", reply.Header(SessionTokens.ResponseHeader) is not null);
    }

    [Fact]
    public void An_external_account_is_made_once_and_a_ban_answers_1()
    {
        using var server = new CoreFixture(_storage, s => s with { ExternalLoginEnabled = true, ExternalLoginValue = Value });
        Assert.Equal("0", server.Post(ServerRoutes.ExternalLogin, null, "MiMa", Value, "ZhangHao", "u1").Body);
        // The second post finds the account the first one made and must give the same answer.
        Assert.Equal("0", server.Post(ServerRoutes.ExternalLogin, null, "MiMa", Value, "ZhangHao", "u1").Body);
        using (IStoreTransaction transaction = server.Store.Begin(write: true))
        {
            Assert.Equal(StoredAccount.ExternalKind, transaction.FindAccount("u1")!.Kind);
            transaction.SetBanned("u1", true);
            // The ban has to be committed before the next post, which reads the account through
            // the server.
            transaction.Commit();
        }
        Assert.Equal("1", server.Post(ServerRoutes.ExternalLogin, null, "MiMa", Value, "ZhangHao", "u1").Body);
        // An external account has no password to log in with.
        Assert.Equal("0", server.Post(ServerRoutes.AccountLogin, null, "ZhangHao", "u1", "MiMa", "", "MiYao", TestSettings.Shared).Body);
    }
}
