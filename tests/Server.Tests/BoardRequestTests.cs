/*
 * Posts score uploads and board queries to a server fixture and compares the exact reply text, so
 * the reply codes and the board format are held fixed here. A session token and the flat field
 * list from Score go through Send to the upload route, and Query reads the board back. The
 * constructor must first commit a character for both accounts, because an upload is refused unless
 * its key names a character of the asking account. The last two theories call
 * PaiMingXinXi.TryReadLeading directly and need no request.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Server.Protocol;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

/// <summary>
/// xUnit does not run an abstract class, so a subclass passes in the storage and inherits these
/// tests. A new instance is built for each fact and each theory row, so scores do not carry over
/// between rows.
/// </summary>
public abstract class BoardRequestTests : IDisposable
{
    /// <summary>
    /// Constants, because the InlineData rows build keys such as A + "3" and attribute arguments
    /// must be known at compile time.
    /// </summary>
    private const string A = "a@b.com";
    private const string B = "c@d.com";
    /// <summary>
    /// Written exactly as the server sends a record back: this field order, no spaces, unset looks
    /// as 0 and the Chinese name unescaped. Query replies are compared with it character by
    /// character.
    /// </summary>
    private const string Entry = "{\"XingXiang\":{\"STID\":1,\"YJID\":0,\"TFID\":0,\"TKID\":0,\"YFID\":0,\"SBID\":0,\"ZUID\":0,\"ZSID\":0,\"YSID\":0,\"ZQID\":0,\"CWID\":0},\"NiCheng\":\"剑客\",\"ZhiYeID\":3,\"Level\":20}";

    /// <summary>
    /// Kept so that a test can build a second fixture with other settings on the same storage.
    /// </summary>
    private readonly TestStorage _storage;
    private readonly CoreFixture _server;
    private readonly string _tokenA;
    private readonly string _tokenB;

    protected BoardRequestTests(TestStorage storage)
    {
        _storage = storage;
        // Three places, so that the fourth score of the ordering test falls off the board.
        _server = new(storage, s => s with { BoardSize = 3 });
        _tokenA = _server.Account(A);
        _tokenB = _server.Account(B);
        // Both accounts get character 3 alone. The row with B's key is therefore refused for its
        // owner and not for a missing character, and A + "4" names nobody.
        foreach ((string token, string account) in new[] { (_tokenA, A), (_tokenB, B) })
        {
            // Character 3 committed, 4 only in the account record sent before a full upload... see the test of where ids come from.
            _server.Upload(token, account, CoreFixture.Game((3, "Hero")), CoreFixture.Player("Hero", 1));
        }
    }

    public void Dispose() => _server.Dispose();

    /// <summary>The fields of a score upload.</summary>
    public static string[] Score(string key, string kind, string id, string upOrDown, string data, string xinXi = Entry)
        => ["ZhangHao", key, "MiMa", TestSettings.Shared, "LeiXing", kind, "ID", id, "UpOrDown", upOrDown, "XinXi", xinXi, "Data", data];

    /// <summary>
    /// Fields alternate name and value, the layout that Score returns.
    /// </summary>
    private ServerReply Send(string token, params string[] fields) => _server.Post(ServerRoutes.BoardUpload, token, fields);

    /// <summary>
    /// A null token asks without a session. The reply joins entries with "&amp;", each as
    /// key#record#score, and puts "*" for the key of an entry that is not the asker's.
    /// </summary>
    private string Query(string? token, string kind = "JinBi", string id = "0")
        => _server.Post(ServerRoutes.BoardQuery, token, "MiMa", TestSettings.Shared, "LeiXing", kind, "ID", id).Body;

    /// <summary>
    /// Each row is sent with A's session and mostly differs from an accepted upload in one field,
    /// so "-1" points at that field. Text after the record may be at most 32 code points and may
    /// not hold "&amp;" or "#", since those separate entries and fields in the query reply and
    /// would split an entry in two.
    /// </summary>
    [Theory]
    [InlineData(A + "3", "JinBi", "0", "1", "12000", Entry, "1")]
    [InlineData(A + "3", "JiShaBoss", "0501", "-1", "95", Entry, "1")]
    [InlineData(A + "3", "JinBi", "0", "1", "-5", Entry, "1")]
    [InlineData(A + "3", "JinBi", "0", "1", "9223372036854775807", Entry, "1")]
    [InlineData(A + "3", "JinBi", "0", "1", "9223372036854775808", Entry, "-1")] // beyond 64 bits
    [InlineData(A + "3", "JinBi", "0", "1", "12000\n", Entry, "-1")]
    [InlineData(A + "3", "JinBi", "0", "1", "1.5", Entry, "-1")]
    [InlineData(A + "3", "Gold", "0", "1", "1", Entry, "-1")]
    [InlineData(A + "3", "jinbi", "0", "1", "1", Entry, "-1")]
    [InlineData(A + "3", "JinBi", "0\n", "1", "1", Entry, "-1")]
    [InlineData(A + "3", "JinBi", "", "1", "1", Entry, "-1")]
    [InlineData(A + "3", "JinBi", "1234567890123456789", "1", "1", Entry, "-1")]
    [InlineData(A + "3", "JinBi", "0", "0", "1", Entry, "-1")]
    [InlineData(A + "3", "JinBi", "0", "+1", "1", Entry, "-1")]
    [InlineData(A + "4", "JinBi", "0", "1", "1", Entry, "-1")] // no such character of this account
    [InlineData(A, "JinBi", "0", "1", "1", Entry, "-1")]
    [InlineData(A + "3x", "JinBi", "0", "1", "1", Entry, "-1")]
    [InlineData(B + "3", "JinBi", "0", "1", "1", Entry, "-1")] // another account's character
    [InlineData(A + "3", "JinBi", "0", "1", "1", Entry + "01时02分03秒", "1")] // the camp boards' shape
    [InlineData(A + "3", "JinBi", "0", "1", "1", Entry + "断网！", "1")]
    [InlineData(A + "3", "JinBi", "0", "1", "1", Entry + "&k#x", "-1")]
    [InlineData(A + "3", "JinBi", "0", "1", "1", Entry + "a#b", "-1")]
    [InlineData(A + "3", "JinBi", "0", "1", "1", Entry + "line\nbreak", "-1")]
    [InlineData(A + "3", "JinBi", "0", "1", "1", Entry + "12345678901234567890123456789012", "1")] // 32 code points
    [InlineData(A + "3", "JinBi", "0", "1", "1", Entry + "123456789012345678901234567890123", "-1")]
    [InlineData(A + "3", "JinBi", "0", "1", "1", "{\"XingXiang\":{},\"NiCheng\":\"a#b\",\"ZhiYeID\":1,\"Level\":1}", "-1")] // nickname not a name
    [InlineData(A + "3", "JinBi", "0", "1", "1", "{\"XingXiang\":{},\"NiCheng\":\"ok\",\"ZhiYeID\":\"3\",\"Level\":1}", "-1")] // wrong type
    [InlineData(A + "3", "JinBi", "0", "1", "1", "{\"NiCheng\":\"ok\",\"ZhiYeID\":3,\"Level\":1}", "-1")] // no looks
    [InlineData(A + "3", "JinBi", "0", "1", "1", "01时" + Entry, "-1")]
    [InlineData(A + "3", "JinBi", "0", "1", "1", "", "-1")]
    public void Score_upload_cases(string key, string kind, string id, string upOrDown, string data, string xinXi, string expected)
        => Assert.Equal(expected, Send(_tokenA, Score(key, kind, id, upOrDown, data, xinXi)).Body);

    [Fact]
    public void A_record_over_4_KiB_is_refused()
    {
        // The 4100 spaces stand inside the object, so it remains valid JSON with valid fields and
        // only its size, past 4096 bytes, can cause the refusal.
        string big = "{\"XingXiang\":{\"STID\":1},\"NiCheng\":\"ok\",\"ZhiYeID\":1,\"Level\":1" + new string(' ', 4100) + "}";
        Assert.Equal("-1", Send(_tokenA, Score(A + "3", "JinBi", "0", "1", "1", big)).Body);
    }

    [Fact]
    public void The_record_is_stored_written_anew_with_its_trailing_text()
    {
        // Shuffled order, spaces, an unknown field and a single look. The reply must equal Entry,
        // so the server writes the record from what it parsed: "Extra" is gone and the missing
        // looks come back as 0. Only the trailing time is kept as sent.
        string loose = "{ \"Level\": 20, \"NiCheng\": \"剑客\", \"Extra\": 1, \"ZhiYeID\": 3, \"XingXiang\": {\"STID\": 1} }05时10分00秒";
        Assert.Equal("1", Send(_tokenA, Score(A + "3", "JinBi", "0", "1", "15000", loose)).Body);
        Assert.Equal(A + "3#" + Entry + "05时10分00秒#15000", Query(_tokenA));
    }

    [Fact]
    public void The_first_upload_fixes_the_direction_and_the_best_score_per_entry_is_kept()
    {
        Assert.Equal("1", Send(_tokenA, Score(A + "3", "JiShaBoss", "0501", "-1", "100")).Body);
        // The score 5 would beat 100 on this lower-is-better board, so the refusal comes from the
        // direction alone.
        Assert.Equal("-1", Send(_tokenA, Score(A + "3", "JiShaBoss", "0501", "1", "5")).Body);
        Assert.Equal("1", Send(_tokenA, Score(A + "3", "JiShaBoss", "0501", "-1", "120")).Body); // worse: kept as it was
        // A worse score is answered "1" like a better one, so only a query shows which was kept.
        Assert.Equal(A + "3#" + Entry + "#100", Query(_tokenA, "JiShaBoss", "0501"));
        Assert.Equal("1", Send(_tokenA, Score(A + "3", "JiShaBoss", "0501", "-1", "80")).Body);
        Assert.Equal(A + "3#" + Entry + "#80", Query(_tokenA, "JiShaBoss", "0501"));
        // Another board id is another board with its own direction.
        Assert.Equal("1", Send(_tokenA, Score(A + "3", "JiShaBoss", "501", "1", "5")).Body);
    }

    [Fact]
    public void Boards_order_by_direction_ties_go_to_the_earliest_update_and_only_the_top_entries_are_sent()
    {
        var tokens = new List<(string Token, string Key)>();
        foreach ((string account, long score) in new[] { ("e1@b.com", 50L), ("e2@b.com", 70L), ("e3@b.com", 50L), ("e4@b.com", 10L) })
        {
            string token = _server.Account(account);
            _server.Upload(token, account, CoreFixture.Game((1, "Hero")), CoreFixture.Player("Hero", 1));
            Assert.Equal("1", Send(token, Score(account + "1", "Level", "0", "1", score.ToString())).Body);
            // The two scores of 50 need different update times, or the tie could not be decided by
            // the earlier one.
            _server.Clock.Advance(TimeSpan.FromSeconds(1));
            tokens.Add((token, account + "1"));
        }
        // Higher is better: 70, then the two 50s in the order they were set; the 10 is past the board size.
        Assert.Equal($"*#{Entry}#70&{tokens[0].Key}#{Entry}#50&*#{Entry}#50", Query(tokens[0].Token, "Level"));
        // Without a session nobody owns an entry, so every key is masked. A made-up token is
        // treated the same way and the query is still answered.
        Assert.Equal($"*#{Entry}#70&*#{Entry}#50&*#{Entry}#50", Query(null, "Level"));
        Assert.Equal($"*#{Entry}#70&*#{Entry}#50&*#{Entry}#50", Query("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", "Level"));
    }

    [Fact]
    public void A_lower_is_better_board_puts_the_lowest_first()
    {
        // These replies are not checked, but a refused upload would leave its entry out of the
        // board compared below.
        Send(_tokenA, Score(A + "3", "GuangGao", "0", "-1", "30"));
        Send(_tokenB, Score(B + "3", "GuangGao", "0", "-1", "20"));
        Assert.Equal($"*#{Entry}#20&{A}3#{Entry}#30", Query(_tokenA, "GuangGao"));
    }

    /// <summary>
    /// Sent without a session. A wrong shared value, an unknown kind or an id that is not digits
    /// gives "-1", while a well-formed board without entries gives "0".
    /// </summary>
    [Theory]
    [InlineData("JinBi", "0", "WrongShared1234567", "-1")]
    [InlineData("Nope", "0", TestSettings.Shared, "-1")]
    [InlineData("JinBi", "x", TestSettings.Shared, "-1")]
    [InlineData("JinBi", "0\n", TestSettings.Shared, "-1")]
    [InlineData("SaiMa", "0", TestSettings.Shared, "0")] // empty board
    [InlineData("JinBi", "7", TestSettings.Shared, "0")]
    public void Query_cases(string kind, string id, string shared, string expected)
        => Assert.Equal(expected, _server.Post(ServerRoutes.BoardQuery, null, "MiMa", shared, "LeiXing", kind, "ID", id).Body);

    /// <summary>
    /// Walks one account through the stages before a commit. Character 5 is refused while no record
    /// lists it, then accepted from the pending account record, and character 6 is accepted from a
    /// staged one. No upload is ended here, so neither comes from a committed generation.
    /// </summary>
    [Fact]
    public void Characters_count_from_the_staged_and_the_pending_account_records_too()
    {
        using var server = new CoreFixture(_storage);
        string token = server.Account(A);
        Assert.Equal("-1", server.Post(ServerRoutes.BoardUpload, token, Score(A + "5", "JinBi", "0", "1", "1")).Body);
        server.Post(ServerRoutes.AccountRecordUpload, token, "MiMa", TestSettings.Shared, "ZhangHao", A, "GameDate", SaveJson.ToText(CoreFixture.Game((5, "Hero"))));
        Assert.Equal("1", server.Post(ServerRoutes.BoardUpload, token, Score(A + "5", "JinBi", "0", "1", "1")).Body);
        server.StageStorage(token, A, CoreFixture.Game((6, "Hero")));
        Assert.Equal("1", server.Post(ServerRoutes.BoardUpload, token, Score(A + "6", "JinBi", "0", "1", "1")).Body);
    }

    /// <summary>
    /// A key is account and id run together, so "ab" + "12" and "ab1" + "2" both read "ab12". Each
    /// account owns a character that fits the key, so the ownership check on the key cannot tell
    /// them apart and the entry itself must stay with its account.
    /// </summary>
    [Fact]
    public void One_account_never_replaces_an_entry_of_another_whose_key_reads_the_same()
    {
        using var server = new CoreFixture(_storage, s => s with { ExternalLoginEnabled = true, ExternalLoginValue = "v" });
        // External login takes the account name as given, which allows two names where one begins
        // with the other. The session token comes back in a header.
        string Login(string id) => server.Post(ServerRoutes.ExternalLogin, null, "MiMa", "v", "ZhangHao", id).Header("X-Session-Token")!;
        string ab = Login("ab");
        string ab1 = Login("ab1");
        server.Upload(ab, "ab", CoreFixture.Game((12, "Hero")));
        server.Upload(ab1, "ab1", CoreFixture.Game((2, "Hero")));
        Assert.Equal("1", server.Post(ServerRoutes.BoardUpload, ab, Score("ab12", "JinBi", "0", "1", "5")).Body);
        // 500 beats 5 on this board, so the score is not the reason for the refusal, and the query
        // below must still end in 5.
        Assert.Equal("-1", server.Post(ServerRoutes.BoardUpload, ab1, Score("ab12", "JinBi", "0", "1", "500")).Body);
        Assert.EndsWith("#5", server.Post(ServerRoutes.BoardQuery, null, "MiMa", TestSettings.Shared, "LeiXing", "JinBi", "ID", "0").Body);
    }

    /// <summary>
    /// Reading stops at the end of the first object and the rest is returned untouched, even when
    /// it is a second object.
    /// </summary>
    [Theory]
    [InlineData("{\"XingXiang\":{\"STID\":1},\"NiCheng\":\"a\",\"ZhiYeID\":1,\"Level\":2}01时", "01时")]
    [InlineData("{\"XingXiang\":{\"STID\":1},\"NiCheng\":\"a\",\"ZhiYeID\":1,\"Level\":2}", "")]
    [InlineData("{\"XingXiang\":{\"STID\":1},\"NiCheng\":\"a\",\"ZhiYeID\":1,\"Level\":2}{\"x\":1}", "{\"x\":1}")]
    public void The_leading_record_reader_splits_the_object_from_its_trailing_text(string text, string trailing)
    {
        Assert.True(PaiMingXinXi.TryReadLeading(text, out PaiMingXinXi? record, out string rest));
        Assert.Equal(2, record!.Level);
        Assert.Equal(1, record.XingXiang!.STID);
        Assert.Equal(trailing, rest);
    }

    /// <summary>
    /// The text must start with "{" at once: a leading space, an array, an unclosed object, a field
    /// of the wrong type and empty text all give false instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" {\"Level\":1}")]
    [InlineData("{\"Level\":1")]
    [InlineData("[1]")]
    [InlineData("{\"Level\":\"x\"}")]
    public void The_leading_record_reader_refuses_what_is_not_an_object_first(string text)
        => Assert.False(PaiMingXinXi.TryReadLeading(text, out _, out _));
}
