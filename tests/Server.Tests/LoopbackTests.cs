/*
 * Sends real HTTP requests to a full server on a loopback port and checks replies, status codes,
 * limits, stored bytes and log. Each test starts its own server, mostly registers accounts through
 * it, and disposes it at the end, so tests do not share accounts or request counts. The storage
 * comes from the subclass, so the same expectations apply to whichever one it passes. Game
 * requests answer with short text codes, often with status 200 even for a refusal, so many checks
 * compare the body and not only the status.
 */
using System.Net;
using System.Text;
using Cindervale.Game.Foundation;
using Cindervale.Server.Hosting;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

/// <summary>The real host over a loopback port, as a client meets it.</summary>
public abstract class LoopbackTests
{
    private const string A = "loop@b.com";
    private const string Password = "Pw0rdLoop77";

    private readonly TestStorage _storage;

    /// <summary>
    /// The class is abstract, so the tests run once for each concrete subclass, on the storage it
    /// passes here.
    /// </summary>
    protected LoopbackTests(TestStorage storage) => _storage = storage;

    [Fact]
    public async Task Register_log_in_create_and_delete_a_character_while_another_accounts_token_is_refused()
    {
        await using LoopbackServer server = await LoopbackServer.StartAsync(_storage);
        string token = await server.AccountAsync(A, Password);
        string other = await server.AccountAsync("else@b.com", "Other123");

        // The path is in lower case here and in mixed case elsewhere, so routes must match without
        // regard to case. The reply is the creation time, ten digits of Unix seconds.
        string created = await server.PostTextAsync("xitong/chuangjian/adddata_new.asp", token, "MiMa", TestSettings.Shared, "ZhangHao", A, "Name", "勇者");
        Assert.Matches(@"\A[0-9]{10}\z", created);
        string game = SaveJson.ToText(CoreFixture.Game((1, "勇者")));
        Assert.Equal("1", await server.PostTextAsync("XiTong/ChuangJian/GengXinGameData.asp", token, "MiMa", TestSettings.Shared, "ZhangHao", A, "GameDate", game));

        // The other account's token, valid for its own account, reaches neither this one's names nor its record.
        Assert.Equal("-1", await server.PostTextAsync("XiTong/ChuangJian/RemoveData.asp", other, "MiMa", TestSettings.Shared, "ZhangHao", A, "Name", "勇者", "DataID", "1"));
        Assert.Equal("0", await server.PostTextAsync("XiTong/ChuangJian/GengXinGameData.asp", other, "MiMa", TestSettings.Shared, "ZhangHao", A, "GameDate", game));
        // Here the token fits the account named, but that account has no such character. The
        // answer is "0", unlike the "-1" above for a token of another account.
        Assert.Equal("0", await server.PostTextAsync("XiTong/ChuangJian/RemoveData.asp", other, "MiMa", TestSettings.Shared, "ZhangHao", "else@b.com", "Name", "勇者", "DataID", "1"));

        // The owner's own request comes last and must still find the character, which proves that
        // the refused attempts removed nothing.
        Assert.Equal("2", await server.PostTextAsync("XiTong/ChuangJian/RemoveData.asp", token, "MiMa", TestSettings.Shared, "ZhangHao", A, "Name", "勇者", "DataID", "1"));
        using HttpResponseMessage time = await server.Client.GetAsync("time.asp");
        Assert.Matches(@"\A[0-9]{10}\z", await time.Content.ReadAsStringAsync());
        using HttpResponseMessage fallback = await server.Client.GetAsync("cgi-bin/gts/time5a.pr?a=417");
        // This address answers in milliseconds, 13 digits after "0=", where time.asp gives 10
        // digits of seconds.
        Assert.Matches(@"\A0=[0-9]{13}\z", await fallback.Content.ReadAsStringAsync());
        using HttpResponseMessage version = await server.Client.GetAsync("XiTong/PanDuan/YanZhengGengXin.asp");
        Assert.Equal("text/plain; charset=utf-8", version.Content.Headers.ContentType!.ToString());
    }

    [Fact]
    public async Task Neither_the_database_its_log_nor_the_server_log_holds_the_password_or_the_token()
    {
        string token;
        // Declared outside the block so that the log can be read after the server has shut down,
        // with the lines of the shutdown included.
        RecordingLog log;
        await using (LoopbackServer server = await LoopbackServer.StartAsync(_storage))
        {
            log = server.Log;
            token = await server.AccountAsync(A, Password);
            await server.PostTextAsync("XiTong/ChuangJian/AddData_New.asp", token, "MiMa", TestSettings.Shared, "ZhangHao", A, "Name", "Hero");
            await server.PostTextAsync("XiTong/ChuangJian/GetSaveTime.asp", token, "MiMa", TestSettings.Shared, "ZhangHao", A);
            // A login that fails on purpose, because a mistyped password must stay out of the log
            // as well.
            await server.PostTextAsync("XiTong/ChuangJian/ZhangHaoDengLu.asp", null, "ZhangHao", A, "MiMa", "Wr0ngPass", "MiYao", TestSettings.Shared);

            // Taken while the server is still running, so the stored bytes are searched as they
            // are in use. The password is looked for in UTF-8 and in UTF-16, as either could be
            // how text is stored; -1 means not found.
            byte[] live = server.Contents();
            Assert.Equal(-1, live.AsSpan().IndexOf(Encoding.UTF8.GetBytes(Password)));
            Assert.Equal(-1, live.AsSpan().IndexOf(Encoding.Unicode.GetBytes(Password)));
            Assert.Equal(-1, live.AsSpan().IndexOf(Encoding.ASCII.GetBytes(token)));
            Assert.Equal(-1, live.AsSpan().IndexOf(Encoding.ASCII.GetBytes(TestSettings.Shared)));
        }
        string lines = log.All;
        // Shows that requests were logged at all; with an empty log the checks for absence below
        // would pass without meaning.
        Assert.Contains("ZhangHaoDengLu.asp", lines);
        Assert.DoesNotContain(Password, lines);
        Assert.DoesNotContain("Wr0ngPass", lines);
        Assert.DoesNotContain(token, lines);
        Assert.DoesNotContain(TestSettings.Shared, lines);
        Assert.DoesNotContain(A, lines);
        // The log names an account by its short hash, so its lines can still be matched to an
        // account without showing the address.
        Assert.Contains(Protocol.ServerCore.ShortHash(A), lines);
    }

    /// <summary>
    /// The first row is 4,194,305 bytes, one over the body limit. The last is 3,145,728, which the
    /// host lets through and the record check then refuses.
    /// </summary>
    [Theory]
    [InlineData(4 * 1024 * 1024 + 1, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData(5 * 1024 * 1024, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData(3 * 1024 * 1024, HttpStatusCode.OK)] // under the body limit but over the record limit: the refusal code
    public async Task A_body_over_4_MiB_gets_413_and_a_record_over_2_MiB_the_refusal_code(int bodyBytes, HttpStatusCode expected)
    {
        await using LoopbackServer server = await LoopbackServer.StartAsync(_storage);
        string token = await server.AccountAsync(A, Password);
        string prefix = "MiMa=" + TestSettings.Shared + "&ZhangHao=" + Uri.EscapeDataString(A) + "&GameDate=";
        // Pads with "a", one byte each in UTF-8, so that prefix and filler together make exactly
        // bodyBytes.
        string body = prefix + new string('a', bodyBytes - prefix.Length);
        using var request = new HttpRequestMessage(HttpMethod.Post, "XiTong/ChuangJian/GengXinGameData.asp")
        {
            Content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        request.Headers.Authorization = new("Bearer", token);
        using HttpResponseMessage reply = await server.Client.SendAsync(request);
        Assert.Equal(expected, reply.StatusCode);
        // The refusal code is expected only when the request got as far as the game's own handler;
        // a 413 is answered before that and its body is not checked.
        if (expected == HttpStatusCode.OK)
        {
            Assert.Equal("0", await reply.Content.ReadAsStringAsync());
        }
    }

    [Fact]
    public async Task More_than_16_form_fields_get_413_and_malformed_fields_the_refusal_code_never_a_500()
    {
        await using LoopbackServer server = await LoopbackServer.StartAsync(_storage);
        string token = await server.AccountAsync(A, Password);
        var fields = new List<string> { "MiMa", TestSettings.Shared, "ZhangHao", A };
        // Two real fields and 15 extra ones make 17, one more than allowed. The list holds names
        // and values in turn, so Take(32) below keeps exactly 16 fields.
        for (int i = 0; i < 15; i++)
        {
            fields.AddRange(["x" + i, "y"]);
        }

        using HttpResponseMessage many = await server.PostAsync("XiTong/ChuangJian/GetLoadTime.asp", token, [.. fields]);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, many.StatusCode);
        using HttpResponseMessage sixteen = await server.PostAsync("XiTong/ChuangJian/GetLoadTime.asp", token, [.. fields.Take(32)]);
        Assert.Equal(HttpStatusCode.OK, sixteen.StatusCode);

        // Among these are an empty text, a NUL, a lone percent sign, 5000 nested braces, null
        // where an object or a name is expected, JSON of the wrong kind, and a number too large
        // for a double.
        string[] odd = ["", "\0", "%", "\u00ff\u0100", new string('{', 5000), "{\"DIDs\":[null]}", "{\"DIDs\":[{\"PName\":null}]}", "null", "[]", "1e999"];
        foreach (string value in odd)
        {
            // Every value goes to all six paths with the same set of fields. That set has exactly
            // 16 fields, the most allowed, so adding one would turn each reply into a 413.
            foreach (string path in new[] { "XiTong/ChuangJian/GengXinGameData.asp", "XiTong/ChuangJian/SaveCangKuData.asp", "XiTong/ChuangJian/SavePlayerData.asp",
                         "XiTong/PaiHangBang/SetPaiHang.asp", "XiTong/ChuangJian/LoadCloudData.asp", "XiTong/ChuangJian/AddData_New.asp" })
            {
                using HttpResponseMessage reply = await server.PostAsync(path, token, "MiMa", TestSettings.Shared, "ZhangHao", A, "GameDate", value,
                    "CKDate01", value, "CKDate02", value, "CKDate03", value, "CKDate04", value, "CKDate05", value, "DataID", value, "PlayerDate", value,
                    "XinXi", value, "LeiXing", "JinBi", "ID", "0", "UpOrDown", "1", "Data", "1", "Name", value);
                // The message gives the length and not the value, which may be thousands of
                // characters or unprintable.
                Assert.True(reply.StatusCode == HttpStatusCode.OK, $"{path} with {value.Length} characters: {reply.StatusCode}");
                // A refusal, or "1" for the fields valid by chance ("null" is a valid name too: its creation time).
                Assert.Matches(@"\A(-1|0|1|[0-9]{10})\z", await reply.Content.ReadAsStringAsync());
            }
        }
        // A bad value must be refused in the normal way, not caught as a failure and logged as an
        // error.
        Assert.DoesNotContain("error", server.Log.All);
    }

    [Fact]
    public async Task The_request_after_the_per_address_limit_gets_429_with_retry_after()
    {
        await using LoopbackServer server = await LoopbackServer.StartAsync(_storage, s => s with { LimitsPerAddressPerMinute = 5 });
        // The five allowed requests alternate between a real page and an unknown one, so 404
        // replies have to count too. If they did not, the sixth request would still be let
        // through.
        for (int i = 0; i < 5; i++)
        {
            using HttpResponseMessage ok = await server.Client.GetAsync(i % 2 == 0 ? "time.asp" : "no/such/page");
            Assert.NotEqual(HttpStatusCode.TooManyRequests, ok.StatusCode);
        }
        using HttpResponseMessage refused = await server.Client.GetAsync("XiTong/PanDuan/YanZhengGengXin.asp");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        // Without the header the left side is null, and null > TimeSpan.Zero is false, so this
        // also checks that the header is there.
        Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Behind_a_trusted_proxy_the_request_limit_and_the_codes_go_by_the_forwarded_client(bool trusted)
    {
        await using LoopbackServer server = await LoopbackServer.StartAsync(_storage, s => s with
        {
            LimitsPerAddressPerMinute = 3,
            TrustedProxies = trusted ? "127.0.0.1" : "",
        });
        // Posts as a given client. All connections come from the loopback address; only the
        // X-Forwarded-For header differs, and whether it counts depends on TrustedProxies.
        async Task<(HttpStatusCode Status, string Body)> From(string client, string path, params string[] fields)
        {
            var pairs = new List<KeyValuePair<string, string>>();
            // The fields are names and values in turn, so their number must be even; an odd one
            // would read past the end.
            for (int i = 0; i < fields.Length; i += 2)
            {
                pairs.Add(new(fields[i], fields[i + 1]));
            }

            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(pairs) };
            request.Headers.Add("X-Forwarded-For", client);
            using HttpResponseMessage reply = await server.Client.SendAsync(request);
            return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
        }

        string code = (await From("10.0.0.1", "XiTong/PanDuan/GetYanZhengMa.asp", "MiMa", TestSettings.Shared)).Body;
        var registered = await From("10.0.0.2", "XiTong/ChuangJian/ZhuCeZhangHao.asp", "ZhangHao", A, "MiMa", Password, "YanZhengMa", code);
        // A code serves the address it was issued to: the player's behind a trusted proxy, else the proxy's.
        Assert.Equal((HttpStatusCode.OK, trusted ? "2" : "0"), registered);
        if (trusted)
        {
            for (int i = 0; i < 3; i++)
            {
                Assert.Equal(HttpStatusCode.OK, (await From("10.0.0.3", "XiTong/PanDuan/GetYanZhengMa.asp", "MiMa", TestSettings.Shared)).Status);
            }

            Assert.Equal(HttpStatusCode.TooManyRequests, (await From("10.0.0.3", "XiTong/PanDuan/GetYanZhengMa.asp", "MiMa", TestSettings.Shared)).Status);
            Assert.Equal(HttpStatusCode.OK, (await From("10.0.0.4", "XiTong/PanDuan/GetYanZhengMa.asp", "MiMa", TestSettings.Shared)).Status);
        }
        else
        {
            // Every player behind an untrusted front shares its one address and its one limit.
            Assert.Equal(HttpStatusCode.OK, (await From("10.0.0.3", "XiTong/PanDuan/GetYanZhengMa.asp", "MiMa", TestSettings.Shared)).Status);
            Assert.Equal(HttpStatusCode.TooManyRequests, (await From("10.0.0.4", "XiTong/PanDuan/GetYanZhengMa.asp", "MiMa", TestSettings.Shared)).Status);
        }
    }

    [Fact]
    public async Task An_unexpected_failure_answers_500_with_an_empty_body_and_no_detail_in_the_log()
    {
        // The plan is passed in unarmed, so the server can open its store and start normally. The
        // failure begins only when Armed is set below.
        var plan = new FaultyStore.Plan { FailAtBegin = true };
        await using LoopbackServer server = await LoopbackServer.StartAsync(_storage, options: new ServerHostOptions { WrapStore = store => new FaultyStore(store, plan) });
        plan.Armed = true;
        using HttpResponseMessage reply = await server.Client.GetAsync("XiTong/PanDuan/YanZhengGengXin.asp");
        Assert.Equal(HttpStatusCode.InternalServerError, reply.StatusCode);
        Assert.Equal("", await reply.Content.ReadAsStringAsync());
        // The log may name the type of the exception but not its message, which could carry
        // details.
        Assert.Contains("IOException", server.Log.All);
        Assert.DoesNotContain("injected", server.Log.All);
        // The same server must answer again once the store works, so one failed request may leave
        // nothing broken behind.
        plan.Armed = false;
        using HttpResponseMessage again = await server.Client.GetAsync("XiTong/PanDuan/YanZhengGengXin.asp");
        Assert.Equal(HttpStatusCode.OK, again.StatusCode);
    }

    [Fact]
    public async Task Unknown_paths_get_404_and_wrong_methods_405()
    {
        await using LoopbackServer server = await LoopbackServer.StartAsync(_storage);
        using HttpResponseMessage missing = await server.Client.GetAsync("XiTong/Nothing.asp");
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        using HttpResponseMessage wrong = await server.Client.GetAsync("XiTong/ChuangJian/ZhangHaoDengLu.asp");
        // The path exists but is meant for POST, so a GET gets 405 and not the 404 of an unknown
        // path.
        Assert.Equal(HttpStatusCode.MethodNotAllowed, wrong.StatusCode);
    }
}
