/*
 * Drives the cloud upload and download chains and the leaderboard calls of a game instance end to
 * end against a local server. A test signs an account up, creates characters, writes a save,
 * starts a chain on the manager and calls Settle to let it finish; results are read only after
 * that. It then checks what the player was shown (Calls), which requests went out (Cutter.Posts)
 * and what the server or the local store holds. Tests about a download into another store open a
 * second game on the same server with its own folder, so the account is all the two share.
 */
using System.Text;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Online.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using Cindervale.Game.Tests.Saves;
using static Cindervale.Game.Tests.Online.Fixtures.LoopbackPlayers;

namespace Cindervale.Game.Tests.Online;

/// <summary>
/// The game's cloud chains and leaderboard requests against the real local server over loopback, each
/// test on temporary stores and a database of its own.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // file modes as Linux has them
public sealed class CloudLoopbackTests
{
    /// <summary>Tables with the hero's professions besides the online texts, for tests that enter a character.</summary>
    private static TableRuntime HeroTables() => new HeroSheets().With(OnlineTables.AddTo).Build();

    /// <summary>Enters the first slot as the game does before a map: the record, then the hero model.</summary>
    private static void Enter(OnlineGame g)
    {
        // Slots count from 0 here, whereas GetPlayerDate and PlayerKey take character numbers that
        // start at 1.
        g.Data.LoadPlayerDate(0);
        Assert.True(g.Context.Player.Init());
    }

    [Fact]
    public void A_whole_save_goes_up_and_comes_back_into_an_empty_store_record_by_record()
    {
        using var server = new LocalServer();
        using var first = new TempFolder();
        using var second = new TempFolder();
        string account = NewAccount();
        Dictionary<string, string> sent;
        // The first game is disposed before the second opens, so whatever the second ends up with
        // came through the server.
        using (OnlineGame a = OnlineGame.Loopback(server, first.Path))
        {
            SignUp(a, account);
            Create(a, account, 5);
            PutSave(a, 1000, full: true);
            // Taken before the upload, as the reference for the records that come back at the end.
            sent = StoredRecords(a, account);

            a.Manager.StartShangChuan(true);
            a.Settle();
            Assert.Equal(["wait TS_ZhengZaiSetData", "wait TS_ZhengZaiSetData", "wait TS_ZhengZaiSetData", "wait TS_ZhengZaiSetData",
                "wait TS_ZhengZaiSetData", "wait TS_ZhengZaiSetData", "wait closed", "tip TS_SetDataChengGong"], a.Calls);
        }

        using OnlineGame b = OnlineGame.Loopback(server, second.Path);
        LogIn(b, account);
        Assert.True(b.Manager.IsTiShiFuGai());
        // Must be read before the download starts, because the download replaces this file and the
        // kept copy is compared with these bytes.
        byte[] before = File.ReadAllBytes(second.File(SaveManager.FileName));

        b.Manager.StartLoadYunCunDang();
        b.Settle();

        // Only the last three calls are compared; the ones made while the chain was still running
        // come before them.
        Assert.Equal(["select screen", "sound OpenUI", "cards 1,2,3,4,5"], b.Calls[^3..]);
        Dictionary<string, string> back = StoredRecords(b, account);
        // Comparing the key sets first catches extra records, which the loop over the sent ones
        // would miss, and keeps the lookup by key from throwing.
        Assert.Equal(sent.Keys.Order(), back.Keys.Order());
        foreach (var (key, json) in sent)
        {
            // Only the sent side goes through Shrunk, since the records come back from the cloud
            // already in that form. The condition is asserted as a bool so that a failure names
            // the key.
            Assert.True(Shrunk(json) == back[key], key + " came back otherwise");
        }

        string copy = second.File("save.dat.before-download");
        Assert.Equal(before, File.ReadAllBytes(copy));
        // The copy holds a whole save, so only its owner may read or write it.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(copy));
        Assert.False(b.Manager.IsTiShiFuGai());
    }

    [Fact]
    public void Without_a_cloud_record_the_download_says_so_and_sends_nothing()
    {
        using var server = new LocalServer();
        using var folder = new TempFolder();
        using OnlineGame g = OnlineGame.Loopback(server, folder.Path);
        SignUp(g, NewAccount());
        // Steps count from 1, so 0 cuts nothing and the kind given has no effect. The call is here
        // for Posts, which afterwards shows only the requests made from this point on, without
        // those of the sign-up.
        g.Cutter.CutAt(0, Cut.Refused);

        g.Manager.StartLoadYunCunDang();
        g.Settle();

        Assert.Equal(["error TS_NoShangChuanYunData"], g.Calls);
        Assert.Empty(g.Cutter.Posts);
    }

    [Fact]
    public void A_character_missing_on_upload_is_skipped_and_on_download_keeps_the_local_record_while_the_others_are_replaced()
    {
        using var server = new LocalServer();
        using var first = new TempFolder();
        using var second = new TempFolder();
        string account = NewAccount();
        using (OnlineGame a = OnlineGame.Loopback(server, first.Path))
        {
            SignUp(a, account);
            Create(a, account, 3);
            PutSave(a, 500);
            // Only the record goes; the save still lists three characters, so the upload meets a
            // number with nothing behind it.
            Assert.True(a.Store.DeleteData(a.Data.PlayerKey(2)));
            a.Cutter.CutAt(0, Cut.Refused);

            a.Manager.StartShangChuan(false);
            a.Settle();

            // Three characters would make six requests; the missing one costs its SavePlayerData
            // and the chain still reaches its end.
            Assert.Equal(["GetSaveTime.asp", "SaveCangKuData.asp", "SavePlayerData.asp", "SavePlayerData.asp", "SetSaveTime.asp"], a.Cutter.Posts.Select(Path.GetFileName));
            Assert.True(a.Game.Log.Contains("The character 2 is not in the store"));
            Assert.Equal(["CangKuDate01", "CangKuDate02", "CangKuDate03", "CangKuDate04", "CangKuDate05", "GameDate", "PlayerDate_1", "PlayerDate_3"],
                server.HeadRecords(account).Keys.Order(StringComparer.Ordinal));
        }

        using OnlineGame b = OnlineGame.Loopback(server, second.Path);
        LogIn(b, account);
        // Planted under the one number the cloud lacks, with a JB of 7 that PutSave would not give
        // (it would be 502), so a kept record can be told from a downloaded one.
        Assert.True(b.Store.Save(b.Data.PlayerKey(2), new PlayerDate { Nam = "local", JB = 7 }));

        b.Manager.StartLoadYunCunDang();
        b.Settle();

        Assert.Equal(["dialog closed", "tip TS_PlayerDataNull", "select screen", "sound OpenUI", "cards 1,2,3"], b.Calls.Where(c => !c.StartsWith("wait ", StringComparison.Ordinal)));
        // The closing request went out too, so the missing record did not break the chain off.
        Assert.Equal("SetLoadTime.asp", Path.GetFileName(b.Cutter.Posts[^1]));
        // PutSave gives character n a JB of its base plus n: 500 + 1 and 500 + 3 come from the
        // cloud, 7 is the local record.
        Assert.Equal([501, 7, 503], new[] { 1, 2, 3 }.Select(did => b.Data.GetPlayerDate(did)!.JB));
    }

    /// <summary>
    /// The expected dates have no leading zeros, so 12:05:00 reads 12:5:0. A null means nothing may
    /// be shown. The flag matters only for uploads, as the download call takes none.
    /// </summary>
    [Theory]
    [InlineData("upload", true, "panel Text_TiShi / TS_ShangChuanTime\n2025/1/1 12:5:0")]
    [InlineData("upload", false, null)]
    [InlineData("download", true, "panel Text_TiShi / TS_XiaZaiTime2025/1/1 12:10:0")]
    public void A_wait_the_server_asks_for_shows_its_date_only_to_a_player_who_asked(string direction, bool isTiShi, string? shown)
    {
        // The server's clock stands at 2025-01-01 04:00:00 UTC: the next upload at 04:05, the next download at 04:10 (UTC+8 on the device).
        var clock = new FixedClock(new DateTimeOffset(2025, 1, 1, 4, 0, 0, TimeSpan.Zero));
        using var server = new LocalServer(s => s with { UploadWaitSeconds = 300, DownloadWaitSeconds = 600 }, clock);
        using var folder = new TempFolder();
        using OnlineGame g = OnlineGame.Loopback(server, folder.Path);
        _ = g.Clock;
        string account = NewAccount();
        SignUp(g, account);
        Create(g, account, 1);
        PutSave(g, 100);
        // This upload starts the upload wait, and it also gives the download case a cloud record,
        // without which that chain would end before its first request.
        g.Manager.StartShangChuan(false);
        g.Settle();
        if (direction == "download")
        {
            // The download wait is separate and starts with a finished download, so one has to go
            // through first.
            g.Manager.StartLoadYunCunDang();
            g.Settle();
        }

        g.Calls.Clear();
        g.Cutter.CutAt(0, Cut.Refused);
        if (direction == "upload")
        {
            g.Manager.StartShangChuan(isTiShi);
        }
        else
        {
            g.Manager.StartLoadYunCunDang();
        }

        g.Settle();

        Assert.Equal(shown is null ? [] : [shown], g.Calls.Where(c => !c.StartsWith("wait ", StringComparison.Ordinal) && c != "dialog closed"));
        // The chain ends at its opening time request; no save data is sent or fetched during a
        // wait.
        Assert.Single(g.Cutter.Posts);
    }

    /// <summary>
    /// With two characters the steps are 1 GetSaveTime, 2 SaveCangKuData, 3 and 4 SavePlayerData, 5
    /// SetSaveTime.
    /// </summary>
    [Theory]
    [InlineData(2, Cut.DroppedBefore, new string[0])] // the storage step: the overlay closes, nothing more
    [InlineData(3, Cut.Refused, new[] { "error TS_YunXingCuoWu" })] // a character refused: a failure
    [InlineData(5, Cut.Refused, new[] { "error TS_YunXingCuoWu" })] // the end refused: never a success
    public void An_upload_the_player_asked_for_that_fails_midway_ends_with_the_overlay_closed_and_no_success(int step, Cut cut, string[] shown)
    {
        using var server = new LocalServer();
        using var folder = new TempFolder();
        using OnlineGame g = OnlineGame.Loopback(server, folder.Path);
        string account = NewAccount();
        SignUp(g, account);
        Create(g, account, 2);
        PutSave(g, 100);
        g.Cutter.CutAt(step, cut);

        g.Manager.StartShangChuan(true);
        g.Settle();

        Assert.Equal(shown, g.Calls.Where(c => !c.StartsWith("wait ", StringComparison.Ordinal)));
        Assert.Equal("wait closed", g.Calls.Last(c => c.StartsWith("wait ", StringComparison.Ordinal)));
        // Nothing is sent after the request that failed.
        Assert.Equal(step, g.Cutter.Posts.Count);
        // Holds even for step 5, where the storage and both characters were accepted: without the
        // closing request the server has no generation to show.
        Assert.Empty(server.HeadRecords(account));
        // This text holds the cloud's GameDate after a log-in, so it must stay empty while no
        // upload has been completed.
        Assert.Equal("", g.Manager.gameDataStr);
    }

    [Fact]
    public void Six_uploads_keep_five_generations_and_a_restore_brings_an_older_one_back_and_ends_the_session()
    {
        using var server = new LocalServer();
        using var folder = new TempFolder();
        using OnlineGame g = OnlineGame.Loopback(server, folder.Path);
        string account = NewAccount();
        SignUp(g, account);
        Create(g, account, 1);
        for (int upload = 1; upload <= 6; upload++)
        {
            // Each save carries its own number, 100 to 600, so the restored generation can be
            // recognised by its content.
            PutSave(g, 100 * upload);
            g.Manager.StartShangChuan(false);
            g.Settle();
        }

        Assert.Equal([2, 3, 4, 5, 6], server.Generations(account));
        Assert.Equal(0, server.Admin("generations", "restore", account, "3").Code);
        // A restore adds the old content as a new generation, 7, instead of moving back to 3, and
        // the limit of five then drops generation 2.
        Assert.Equal([3, 4, 5, 6, 7], server.Generations(account));

        g.Manager.StartShangChuan(true);
        g.Settle();
        Assert.Equal(["error TS_ShuRuKong"], g.Calls); // the restore revoked the session

        LogIn(g, account);
        Assert.True(SaveJson.TryFromText(g.Manager.gameDataStr, out GameDate? restored));
        // Generation 3 was written with 300, and the card ID is 10000 plus that number.
        Assert.Equal(10300, restored!.Card_GW![0].ID);
        g.Manager.StartLoadYunCunDang();
        g.Settle();
        Assert.Equal(301, g.Data.GetPlayerDate(1)!.JB);
    }

    [Fact]
    public void After_a_whole_play_through_no_password_is_in_the_database()
    {
        using var server = new LocalServer();
        using var folder = new TempFolder();
        using OnlineGame g = OnlineGame.Loopback(server, folder.Path, HeroTables());
        string account = NewAccount();
        SignUp(g, account);
        Create(g, account, 2);
        PutSave(g, 100);
        g.Manager.StartShangChuan(true);
        g.Settle();
        g.Manager.StartLoadYunCunDang();
        g.Settle();
        Enter(g);
        var map = g.World.CreateGameObject("map").AddComponent<ChangJingManager>();
        map.SetPaiMingData(PaiMingLeiXing.Level, "0", "1", SaveJson.ToText(map.GetPaiMingXinXi()) + "01时02分03秒", 3);
        g.Settle();
        var podium = g.World.CreateGameObject("podium").AddComponent<BanJiangTai>();
        podium.GetPaiHang(PaiMingLeiXing.Level, "0");
        g.Settle();
        // Proves the board record reached the server, so the search below covers the leaderboard
        // data as well.
        Assert.Single(podium.paiMingArry);

        byte[] database = server.DatabaseBytes();
        // Searches the raw bytes, whatever table they belong to; IndexOf gives -1 when the UTF-8
        // text of the password does not occur.
        Assert.Equal(-1, database.AsSpan().IndexOf(Encoding.UTF8.GetBytes(Password)));
        Assert.DoesNotContain(Password, server.Log.All, StringComparison.Ordinal);
    }

    /// <summary>
    /// Empty text and non-ASCII text pass. A "#" is refused, the sign that separates the fields of
    /// a board entry, and so are a line break and a text of 33 characters.
    /// </summary>
    [Theory]
    [InlineData("01时02分03秒", true)] // the camp boards' play time
    [InlineData("断网！", true)]
    [InlineData("", true)]
    [InlineData("&k#x", false)]
    [InlineData("#", false)]
    [InlineData("\n", false)]
    [InlineData("123456789012345678901234567890123", false)] // 33 characters
    public void A_board_record_is_stored_with_a_short_plain_trailing_text_and_the_player_sees_its_own_key(string trailing, bool stored)
    {
        using var server = new LocalServer();
        using var folder = new TempFolder();
        using OnlineGame g = OnlineGame.Loopback(server, folder.Path, HeroTables());
        string account = NewAccount();
        SignUp(g, account);
        Create(g, account, 1);
        Enter(g);
        var map = g.World.CreateGameObject("map").AddComponent<ChangJingManager>();
        string record = SaveJson.ToText(map.GetPaiMingXinXi());

        // The trailing text is joined straight onto the record with no separator, so the server
        // receives both as one string.
        map.SetPaiMingData(PaiMingLeiXing.JinBi, "0", "1", record + trailing, 4321);
        g.Settle();
        var podium = g.World.CreateGameObject("podium").AddComponent<BanJiangTai>();
        podium.GetPaiHang(PaiMingLeiXing.JinBi, "0");
        g.Settle();

        int did = g.Data.GetPlayerData()!.DID;
        // An entry reads key#text#value, the key being the account followed directly by the
        // character number. A refused record shows only as an empty board.
        Assert.Equal(stored ? [$"{account}{did}#{record}{trailing}#4321"] : [], podium.paiMingArry);
    }

    [Fact]
    public void Other_players_keys_are_masked_and_a_player_without_a_session_sees_every_key_masked()
    {
        using var server = new LocalServer();
        using var folder = new TempFolder();
        using var other = new TempFolder();
        string mine = NewAccount();
        string theirs = NewAccount();
        using OnlineGame them = OnlineGame.Loopback(server, other.Path, HeroTables());
        SignUp(them, theirs);
        Create(them, theirs, 1);
        Enter(them);
        var theirMap = them.World.CreateGameObject("map").AddComponent<ChangJingManager>();
        theirMap.SetPaiMingData(PaiMingLeiXing.Level, "0", "1", SaveJson.ToText(theirMap.GetPaiMingXinXi()), 20);
        them.Settle();

        using OnlineGame g = OnlineGame.Loopback(server, folder.Path, HeroTables());
        // This game has not signed up yet, so the first request goes out without a session.
        var podium = g.World.CreateGameObject("podium").AddComponent<BanJiangTai>();
        podium.GetPaiHang(PaiMingLeiXing.Level, "0");
        g.Settle();
        // The key is the part before the first "#"; masking replaces the whole of it, account and
        // character number alike.
        Assert.Equal(["*"], podium.paiMingArry.Select(e => e.Split('#')[0]));

        SignUp(g, mine);
        Create(g, mine, 1);
        Enter(g);
        var map = g.World.CreateGameObject("map").AddComponent<ChangJingManager>();
        map.SetPaiMingData(PaiMingLeiXing.Level, "0", "1", SaveJson.ToText(map.GetPaiMingXinXi()), 10);
        g.Settle();
        // The same podium asks again, and its list must be replaced, not extended: two entries are
        // expected, not three.
        podium.GetPaiHang(PaiMingLeiXing.Level, "0");
        g.Settle();
        // The higher value comes first, so the other player's 20 stands above the own 10, and only
        // the own key is readable.
        Assert.Equal(["*", mine + g.Data.GetPlayerData()!.DID], podium.paiMingArry.Select(e => e.Split('#')[0]));
    }

    /// <summary>A clock that stands still where the test puts it.</summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Time never passes for a reader of this method, so a wait once started cannot run out
        /// during a test. Timers and timestamps are not overridden and still follow the system.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;
    }
}
