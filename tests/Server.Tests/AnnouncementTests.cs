/*
 * Follows announcements from the admin command, or a row inserted directly, to the encrypted
 * payload a client receives. Admin stores them, and Fetch posts the request, decrypts the reply
 * and parses it back into the game's own types, so server and client formats are tested against
 * each other. The class is abstract and takes its storage from a derived class, with a new fixture
 * for each test case.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Server.Admin;
using Cindervale.Server.Protocol;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

public abstract class AnnouncementTests : IDisposable
{
    private const string A = "a@b.com";
    private readonly TestStorage _storage;
    private readonly CoreFixture _server;

    protected AnnouncementTests(TestStorage storage)
    {
        _storage = storage;
        _server = new(storage);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Only the exit code matters here, so both outputs are discarded.
    /// </summary>
    private int Admin(params string[] words) => new AdminCommands(_server.Store, TextWriter.Null, TextWriter.Null, _server.Clock).Run(words);

    /// <summary>
    /// Returns null when the body is "0", which the server sends both when there is nothing to show
    /// and when it refuses. A test for a refusal therefore needs an announcement that would
    /// otherwise be returned. A null token asks without a session.
    /// </summary>
    private AllGongGaos? Fetch(string? token, string account)
    {
        string body = _server.Post(ServerRoutes.Announcements, token, "ZhangHao", account, "MiMa", TestSettings.Shared).Body;
        if (body == "0")
        {
            return null;
        }
        // Upper-case hexadecimal, two digits a byte, whole DES blocks.
        Assert.Matches(@"\A([0-9A-F]{16})+\z", body);
        string? plain = JiaMi.DesDecrypt(body, TestSettings.AnnouncementKey);
        Assert.True(SaveJson.TryFromText(plain, out AllGongGaos? list));
        return list;
    }

    /// <summary>
    /// The fixed vectors pin the exact output; a round trip alone would still pass if encryption
    /// and decryption changed together.
    /// </summary>
    [Theory]
    [InlineData("12345678", "abc", "F5847A64F759B9F3")]
    [InlineData("abcdefgh", "abc", "EC2C205436408E32")]
    public void The_payload_cipher_gives_the_known_vectors_and_reads_back_in_either_case(string key, string plain, string hex)
    {
        Assert.Equal(hex, JiaMi.Encrypt(plain, key));
        Assert.Equal(plain, JiaMi.DesDecrypt(hex, key));
        Assert.Equal(plain, JiaMi.DesDecrypt(hex.ToLowerInvariant(), key));
    }

    [Fact]
    public void No_announcement_answers_0()
        => Assert.Null(Fetch(null, A));

    [Fact]
    public void Everyone_gets_the_public_ones_and_a_valid_session_its_own_too()
    {
        string token = _server.Account(A);
        Assert.Equal(0, Admin("announce", "add", "--id", "2", "--nbb", "1.0.0", "--titles", "标题|標題|Title|タイトル|제목", "--bodies", "a|b|c & d|e|f",
            "--gift-key", "GIFT2025", "--expires", "2025-06-01T00:00:00Z", "--gift", "999:1:100", "--gift", "600001:0:2"));
        Assert.Equal(0, Admin("announce", "add", "--id", "1", "--nbb", "1.2.0", "--to", "A@B.com", "--titles", "t|t|t|t|t", "--bodies", "b|b|b|b|b"));

        AllGongGaos publicList = Fetch(null, A)!;
        // Naming the account without a session is not enough to see its private announcement: only
        // the public one is returned.
        GongGaoClass gift = Assert.Single(publicList.GongGaos!);
        Assert.Equal(2, gift.ID);
        Assert.Equal("", gift.NZH);
        Assert.Equal("Title", gift.BTS![2]);
        // The & has to survive the command, the store and the payload unescaped.
        Assert.Equal("c & d", gift.NRS![2]);
        Assert.Equal("GIFT2025", gift.LBK);
        Assert.Equal(new DateTimeOffset(2025, 6, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), gift.GQTM);
        Assert.Equal([(999, 1, 100), (600001, 0, 2)], gift.LBS!.Select(g => (g.ID, g.XYD, g.C)));

        AllGongGaos own = Fetch(token, A)!;
        Assert.Equal([1L, 2L], own.GongGaos!.Select(g => g.ID));
        Assert.Equal(A, own.GongGaos![0].NZH);
        // Leaving out --expires is stored as 0.
        Assert.Equal(0, own.GongGaos![0].GQTM);
    }

    [Fact]
    public void A_session_of_one_account_asking_for_another_gets_the_refusal_and_a_wrong_shared_password_too()
    {
        string token = _server.Account(A);
        // A public announcement exists, so each "0" below is a refusal and not an empty list.
        Admin("announce", "add", "--id", "1", "--nbb", "1.0.0", "--titles", "t|t|t|t|t", "--bodies", "b|b|b|b|b");
        Assert.Equal("0", _server.Post(ServerRoutes.Announcements, token, "ZhangHao", "other@b.com", "MiMa", TestSettings.Shared).Body);
        Assert.Equal("0", _server.Post(ServerRoutes.Announcements, null, "ZhangHao", A, "MiMa", "WrongShared1234567").Body);
        Assert.Equal("0", _server.Post(ServerRoutes.Announcements, null, "ZhangHao", A + "\n", "MiMa", TestSettings.Shared).Body);
    }

    [Fact]
    public void A_forged_gift_in_the_database_is_dropped_from_the_payload()
    {
        // Writes to the store directly, because the admin command would reject these gifts before
        // they were stored.
        using (IStoreTransaction transaction = _server.Store.Begin(write: true))
        {
            transaction.InsertAnnouncement(new StoredAnnouncement(5, "1.0.0", "", "[\"t\",\"t\",\"t\",\"t\",\"t\"]", "[\"b\",\"b\",\"b\",\"b\",\"b\"]", "K", 0,
                "[{\"ID\":999,\"XYD\":1,\"C\":5},{\"ID\":999,\"XYD\":9,\"C\":5},{\"ID\":0,\"XYD\":1,\"C\":5},{\"ID\":999,\"XYD\":1,\"C\":0},null]", 0));
            transaction.Commit();
        }
        // Only the first of the five entries is valid. The others fail on an XYD of 9, an ID of 0,
        // a count of 0 and a null entry; they are dropped one by one, and the announcement itself
        // is still delivered.
        Assert.Equal([(999, 1, 5)], Fetch(null, A)!.GongGaos![0].LBS!.Select(g => (g.ID, g.XYD, g.C)));
    }

    [Theory]
    [InlineData("--gift", "999:9:1")]
    [InlineData("--gift", "999:1:0")]
    [InlineData("--gift", "0:1:1")]
    [InlineData("--gift", "999:1")]
    [InlineData("--expires", "soon")]
    [InlineData("--nbb", "1.0")]
    [InlineData("--titles", "only|four|texts|here")]
    public void The_admin_refuses_an_announcement_that_could_not_be_shown_or_redeemed(string option, string value)
    {
        // The gift key is always supplied, so the --gift rows are refused for the gift itself and
        // not for a missing key.
        var words = new List<string> { "announce", "add", "--id", "1", "--gift-key", "K" };
        var defaults = new Dictionary<string, string> { ["--nbb"] = "1.0.0", ["--titles"] = "t|t|t|t|t", ["--bodies"] = "b|b|b|b|b" };
        // Replaces a valid default or adds an option that has none, so each row has just one thing
        // wrong with it.
        defaults[option] = value;
        foreach ((string k, string v) in defaults)
        {
            words.AddRange([k, v]);
        }

        Assert.Equal(AdminCommands.Usage, Admin([.. words]));
        // The exit code alone would not show whether something had been stored before the refusal.
        Assert.Null(Fetch(null, A));
    }
}
