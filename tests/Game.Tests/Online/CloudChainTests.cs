/*
 * Scripts the server's replies and checks the cloud download and upload run by the game's Manager.
 * A download asks for a time check, five chests, the characters of the cloud's slot list and an
 * end confirmation; an upload sends a time check, the storage, the characters and an end. Replies
 * must be scripted before the world is stepped, and a later answer for the same request takes the
 * place of an earlier one, so tests call AnswerAll first and then override one step. Results are
 * read from the recorded UI calls, the sent requests and the in-memory save file.
 */
using Cindervale.Engine;
using Cindervale.Engine.Platform;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Online.Fixtures;

namespace Cindervale.Game.Tests.Online;

/// <summary>
/// The cloud chains' reaction to every reply of the server, scripted: what the player sees, what is sent
/// next, and that a download which does not reach a successful end writes nothing at all.
/// </summary>
public sealed class CloudChainTests : IDisposable
{
    private const string StoreFile = "/memory/cindervale/save.dat";
    private const string Date = "2023/11/15 6:13:20"; // 1700000000 s is 2023-11-14 22:13:20 UTC, shown in UTC+8

    private readonly OnlineGame _g = NewGame();

    public void Dispose() => _g.Dispose();

    /// <summary>A game logged in as "a@b.com" with three saved characters (the second with 22 gold) and the server clock.</summary>
    private static OnlineGame NewGame()
    {
        var g = new OnlineGame();
        g.LogIn();
        g.Game.AddCharacter("Hero");
        g.Game.AddCharacter("Mage");
        g.Game.AddCharacter("Rogue");
        // LoadPlayerDate takes a zero-based index, while GetPlayerDate takes a DID counted from 1.
        // Index 1 is loaded last so that PlayerDate is character 2 when the gold is set.
        g.Data.LoadPlayerDate(0);
        g.Data.LoadPlayerDate(2);
        g.Data.LoadPlayerDate(1);
        g.Data.PlayerDate!.JB = 22;
        // Saved now, so that the 22 gold is in the store file and the tests count only writes that
        // come after it.
        Assert.True(g.Data.ZhiJieSaveGame());
        _ = g.Clock;
        // Drops the lines recorded during set-up, because the tests compare the whole call list.
        g.Calls.Clear();
        return g;
    }

    private MemorySaveFiles Files => (MemorySaveFiles)_g.Game.Files;

    private static string Path(GameServerRequest request) => request.Path;

    // The cloud's account record: the three slots of the device, each with 100 gold in the cloud.
    private static string CloudAccount(int slots = 3) => SaveJson.ToText(new GameDate
    {
        PDID = slots,
        DIDs = [.. new[] { "Hero", "Mage", "Rogue" }.Take(slots).Select((name, i) => new DataXinXi { DID = i + 1, PName = name })],
    });

    /// <summary>
    /// The item ID tells the chests apart: chest 5 holds item 105.
    /// </summary>
    private static string CloudChest(int n) => SaveJson.ToText(new CangKu { ID = n, Itms = [new ItemsData { ID = 100 + n, SL = 1 }] });

    /// <summary>
    /// Gold of 100 times the DID shows where a character came from: for character 2, 200 means the
    /// cloud and 22 means the device.
    /// </summary>
    private static string CloudCharacter(int did) => SaveJson.ToText(new PlayerDate { JB = 100 * did, PLV = 5 });

    /// <summary>Every cloud request answered as a willing server with every record would answer it.</summary>
    private void AnswerAll() => AnswerAll(_g);

    /// <summary>
    /// "1" is the reply that lets a control step pass. Calling this again after a scripted failure
    /// overwrites that failure, which the retry test relies on.
    /// </summary>
    private static void AnswerAll(OnlineGame g)
    {
        g.Answer(Path(GameServerRequests.DownloadTimeCheck), "1");
        for (int n = 1; n <= 5; n++)
        {
            AnswerRecord(g, "CangKuDate0" + n, CloudChest(n));
        }

        for (int did = 1; did <= 3; did++)
        {
            AnswerRecord(g, "PlayerDate_" + did, CloudCharacter(did));
        }

        g.Answer(Path(GameServerRequests.DownloadEnd), "1");
        foreach (var request in new[] { GameServerRequests.UploadTimeCheck, GameServerRequests.StorageUpload, GameServerRequests.CharacterUpload, GameServerRequests.UploadEnd })
        {
            g.Answer(Path(request), "1");
        }
    }

    private void AnswerRecord(string dataId, string body) => AnswerRecord(_g, dataId, body);

    /// <summary>
    /// Record downloads share one path, so the body decides which answer applies. The match needs
    /// DataID to be the last field of the body.
    /// </summary>
    private static void AnswerRecord(OnlineGame g, string dataId, string body, int status = 200) =>
        g.Web.Respond(r => r.Url == OnlineGame.Base + Path(GameServerRequests.CloudRecordDownload) && r.Body!.EndsWith("&DataID=" + dataId, StringComparison.Ordinal), status, body);

    /// <summary>Answers one step: a record's download by its id, or any other request by its path.</summary>
    private static void AnswerStep(OnlineGame g, string step, string reply)
    {
        // "network" is a marker of these tests and not a server reply; it becomes status 503 with
        // an empty body.
        int status = reply == "network" ? 503 : 200;
        string body = reply == "network" ? "" : reply;
        // A name outside this list is taken as a record's DataID, such as "CangKuDate03" or
        // "PlayerDate_2".
        GameServerRequest? request = step switch
        {
            "time" => GameServerRequests.DownloadTimeCheck,
            "end" => GameServerRequests.DownloadEnd,
            "upload time" => GameServerRequests.UploadTimeCheck,
            "storage" => GameServerRequests.StorageUpload,
            "character" => GameServerRequests.CharacterUpload,
            "upload end" => GameServerRequests.UploadEnd,
            _ => null,
        };
        if (request is null)
        {
            AnswerRecord(g, step, body, status);
        }
        else
        {
            g.Answer(Path(request), body, status);
        }
    }

    /// <summary>What the player was shown, without the waiting overlay's lines.</summary>
    private static string[] Shown(OnlineGame g) => [.. g.Calls.Where(c => !c.StartsWith("wait ", StringComparison.Ordinal))];

    private string[] Shown() => Shown(_g);

    /// <summary>
    /// The last overlay line decides, and a game that recorded none counts as closed.
    /// </summary>
    private static bool OverlayOpen(OnlineGame g) =>
        g.Calls.LastOrDefault(c => c.StartsWith("wait ", StringComparison.Ordinal)) is { } last && last != "wait closed";

    /// <summary>The game-server requests sent after the login (the clock's aside).</summary>
    private static List<RecordedWebRequest> Requests(OnlineGame g) =>
        [.. g.Web.Requests.Where(r => r.Url.StartsWith(OnlineGame.Base, StringComparison.Ordinal) && r.Url != OnlineGame.Base + GameServerRequests.AccountLogin.Path)];

    /// <summary>The ids of the record downloads, in order, and the other requests by name.</summary>
    private string[] Sent() => [.. Requests(_g).Select(r => r.Url == OnlineGame.Base + Path(GameServerRequests.CloudRecordDownload)
        ? r.Body![(r.Body!.LastIndexOf("DataID=", StringComparison.Ordinal) + 7)..]
        : typeof(GameServerRequests).GetFields().Select(f => (GameServerRequest)f.GetValue(null)!).First(q => OnlineGame.Base + q.Path == r.Url).Name)];

    /// <summary>
    /// The cloud account record must be set before the start, since a download without it is
    /// refused. Forty steps leave room for the ten requests of a full download and for the final
    /// write.
    /// </summary>
    private void Download()
    {
        _g.Manager.gameDataStr = CloudAccount();
        _g.Manager.StartLoadYunCunDang();
        _g.Step(40);
    }

    [Fact]
    public void Without_a_cloud_record_from_the_login_nothing_is_sent()
    {
        _g.Manager.StartLoadYunCunDang();
        _g.Step(5);

        Assert.Equal(["error TS_NoShangChuanYunData"], _g.Calls);
        Assert.Empty(Requests(_g));
    }

    [Fact]
    public void A_download_where_one_character_has_no_cloud_record_replaces_the_others_keeps_it_and_reopens_select()
    {
        AnswerAll();
        // For a character "0" means that the cloud has no such record, and the download goes on.
        // For a chest the same reply stops it, as DownloadStops shows.
        AnswerRecord("PlayerDate_2", "0");
        int writes = Files.Writes;

        Download();

        Assert.Equal(["download time check", "CangKuDate01", "CangKuDate02", "CangKuDate03", "CangKuDate04", "CangKuDate05",
            "PlayerDate_1", "PlayerDate_2", "PlayerDate_3", "download end"], Sent());
        Assert.Equal(["dialog closed", "tip TS_PlayerDataNull", "select screen", "sound OpenUI", "cards 1,2,3"], Shown());
        Assert.False(OverlayOpen(_g));
        // The whole download lands in a single write after the last reply. This is why a download
        // that stops halfway can leave the file untouched.
        Assert.Equal(writes + 1, Files.Writes);
        // Characters 1 and 3 come from the cloud; character 2 keeps the device's 22 gold.
        Assert.Equal([100, 22, 300], new[] { 1, 2, 3 }.Select(did => _g.Data.GetPlayerDate(did)!.JB));
        Assert.Equal(105, _g.Data.GetCangKu(5)!.Itms![0].ID);
    }

    [Fact]
    public void An_empty_slot_list_goes_from_the_chests_straight_to_the_end()
    {
        AnswerAll();
        // With no slots there is nothing to ask for between the fifth chest and the end, which
        // makes seven requests. The device's own three slots are then replaced by the empty list.
        _g.Manager.gameDataStr = CloudAccount(slots: 0);
        _g.Manager.StartLoadYunCunDang();
        _g.Step(30);

        Assert.Equal(["download time check", "CangKuDate01", "CangKuDate02", "CangKuDate03", "CangKuDate04", "CangKuDate05", "download end"], Sent());
        Assert.Empty(_g.Data.GameDate!.DIDs!);
    }

    /// <summary>
    /// The counts follow from the order: 1 time check, 5 chests, 3 characters and 1 end make 10, so
    /// chest 3 is request 4 and character 2 is request 1 + 5 + 2 = 8. Definite answers of the
    /// server get a dialog with Text_QueDing, while network errors and unreadable replies get
    /// Text_ChongXinCS, which retries. A timestamp from the time check is shown as a local date in
    /// a panel.
    /// </summary>
    public static TheoryData<string, string, string, int> DownloadStops => new()
    {
        // The step that answers, its reply, what the player then sees, and how many requests were sent.
        { "time", "-1", "dialog Text_TiShi / TS_ShuRuKong [Text_QueDing]", 1 },
        { "time", "0", "dialog Text_TiShi / TS_ZhangHaoBuCunZai [Text_QueDing]", 1 },
        { "time", "1700000000", "panel Text_TiShi / TS_XiaZaiTime" + Date, 1 },
        { "time", "network", "dialog Text_TiShi / TS_YunXingCuoWu [Text_ChongXinCS]", 1 },
        { "time", "soon", "dialog Text_TiShi / TS_YunXingCuoWu [Text_ChongXinCS]", 1 },
        { "CangKuDate03", "-1", "dialog Text_TiShi / TS_ShuRuKong [Text_QueDing]", 4 },
        { "CangKuDate03", "0", "dialog Text_TiShi / TS_CangKuDataNull [Text_QueDing]", 4 },
        { "CangKuDate03", "network", "dialog Text_TiShi / TS_CangKuDataShiBai [Text_ChongXinCS]", 4 },
        { "CangKuDate03", "{\"ID\":3,\"Itms\":[", "dialog Text_TiShi / TS_CangKuDataShiBai [Text_ChongXinCS]", 4 },
        { "PlayerDate_2", "-1", "dialog Text_TiShi / TS_ShuRuKong [Text_QueDing]", 8 },
        { "PlayerDate_2", "network", "dialog Text_TiShi / TS_PlayerDataShiBai [Text_ChongXinCS]", 8 },
        { "PlayerDate_2", "[1,2,3]", "dialog Text_TiShi / TS_PlayerDataShiBai [Text_ChongXinCS]", 8 },
        { "end", "-1", "dialog Text_TiShi / TS_ShuRuKong [Text_QueDing]", 10 },
        { "end", "0", "dialog Text_TiShi / TS_TimeDataNull [Text_QueDing]", 10 },
        { "end", "network", "dialog Text_TiShi / TS_SaveTimeShiBai [Text_ChongXinCS]", 10 },
    };

    [Theory]
    [MemberData(nameof(DownloadStops))]
    public void A_download_that_stops_shows_why_and_leaves_the_store_file_byte_for_byte(string step, string reply, string shown, int sent)
    {
        AnswerAll();
        AnswerStep(_g, step, reply);
        byte[] before = Files.Files[StoreFile];
        int writes = Files.Writes;

        Download();

        Assert.Equal(["dialog closed", shown], Shown());
        Assert.Equal(sent, Requests(_g).Count);
        Assert.False(OverlayOpen(_g));
        Assert.Equal(writes, Files.Writes);
        Assert.Equal(before, Files.Files[StoreFile]);
        // The loaded data must stay as it was too, not just the file; otherwise the next ordinary
        // save would write half a download.
        Assert.Equal(22, _g.Data.GetPlayerDate(2)!.JB);
        if (shown.EndsWith("[Text_QueDing]", StringComparison.Ordinal))
        {
            _g.Tips.Press("Text_QueDing");
            Assert.Equal("dialog closed", _g.Calls[^1]);
        }

        // The log line belongs to records whose JSON cannot be used, and in the table those are
        // the replies that begin with a brace or bracket. Reading reply[0] needs every reply in
        // the table to be non-empty.
        Assert.Equal(reply[0] is '{' or '[', _g.Game.Log.Contains("cannot be read; nothing of the download is kept"));
    }

    /// <summary>
    /// A retry goes back to the start of the failed stage and not to the failed record: a failure
    /// at chest 3 asks for chest 1 again, and one at character 2 asks for character 1. Finished
    /// stages are not repeated, so a failed end sends only the end.
    /// </summary>
    [Theory]
    [InlineData("time", new[] { "download time check", "CangKuDate01" })]
    [InlineData("CangKuDate03", new[] { "CangKuDate01", "CangKuDate02" })]
    [InlineData("PlayerDate_2", new[] { "PlayerDate_1", "PlayerDate_2", "PlayerDate_3" })]
    [InlineData("end", new[] { "download end" })]
    public void A_retry_begins_its_stage_again_and_the_download_then_lands(string step, string[] first)
    {
        AnswerAll();
        AnswerStep(_g, step, "network");
        Download();
        int before = Requests(_g).Count;

        // The answers are mended before the button is pressed, because the retry sends the same
        // request and would otherwise fail again.
        AnswerAll();
        _g.Tips.Press("Text_ChongXinCS");
        _g.Step(40);

        Assert.Equal(first, Sent()[before..(before + first.Length)]);
        Assert.Equal("download end", Sent()[^1]);
        Assert.Equal(["dialog closed", "select screen", "sound OpenUI", "cards 1,2,3"], Shown()[^4..]);
        // Character 2 now has a cloud record, so its 22 gold gives way to 200.
        Assert.Equal([100, 200, 300], new[] { 1, 2, 3 }.Select(did => _g.Data.GetPlayerDate(did)!.JB));
    }

    [Fact]
    public void The_cloud_dialog_offers_the_download_and_its_other_button_only_closes_it()
    {
        // Unlike the shared fixture, this game has no characters on the device. With a cloud
        // record from the login, JinRuJiaoSeUI then offers the download.
        var fresh = new OnlineGame();
        using (fresh)
        {
            fresh.LogIn();
            AnswerAll(fresh);
            fresh.Manager.gameDataStr = CloudAccount();
            fresh.Manager.JinRuJiaoSeUI();
            Assert.Equal("dialog Text_TiShi / TS_YouYunDate [Text_BuXuYao|Text_XuYao]", fresh.Calls[^1]);

            fresh.Tips.Press("Text_BuXuYao");
            fresh.Step(3);
            Assert.Equal("dialog closed", fresh.Calls[^1]);
            Assert.Empty(Requests(fresh));

            // Declining does not use up the offer: the cloud record is still set, so the same
            // dialog comes back.
            fresh.Manager.JinRuJiaoSeUI();
            int shown = fresh.Calls.Count;
            fresh.Tips.Press("Text_XuYao");
            fresh.Step(3);
            // The dialog closes, the download closes any dialog, and its time check runs under the overlay.
            Assert.Equal(["dialog closed", "dialog closed", "wait TS_ZhengZaiGetData"], fresh.Calls[shown..(shown + 3)]);
            Assert.Equal(OnlineGame.Base + Path(GameServerRequests.DownloadTimeCheck), Requests(fresh)[0].Url);
        }
    }

    [Fact]
    public void A_download_whose_write_fails_keeps_the_store_and_says_so()
    {
        AnswerAll();
        byte[] before = Files.Files[StoreFile];
        // Set after the fixture has saved, so the write that fails is the download's own, tried
        // once the replies are all in.
        Files.FailWrite = true;

        Download();

        Assert.Equal(before, Files.Files[StoreFile]);
        Assert.Equal(["dialog closed", "error TS_CunDangShiBai"], Shown());
        Assert.Equal(3, _g.Data.GameDate!.DIDs!.Length);
        // The failed write also leaves the loaded data alone: 22 is the device's gold, where the
        // cloud had 200.
        Assert.Equal(22, _g.Data.GetPlayerDate(2)!.JB);
        _g.Game.StoreLog.Expect(LogLevel.Error, "failed");
    }

    // --- upload --------------------------------------------------------------------------------------

    public static TheoryData<string, string, string[], int> UploadStops => new()
    {
        // The step that answers, its reply, what a player who asked sees, and how many requests were sent.
        { "upload time", "-1", ["error TS_ShuRuKong"], 1 },
        { "upload time", "0", ["error TS_ZhangHaoBuCunZai"], 1 },
        { "upload time", "1700000000", ["panel Text_TiShi / TS_ShangChuanTime\n" + Date], 1 },
        { "upload time", "later", ["error TS_YunXingCuoWu"], 1 },
        { "upload time", "network", [], 1 },
        { "storage", "-1", ["error TS_YunXingCuoWu"], 2 },
        { "storage", "0", ["error TS_YunXingCuoWu"], 2 },
        { "storage", "network", [], 2 },
        { "character", "-1", ["error TS_YunXingCuoWu"], 3 },
        { "character", "2", ["error TS_YunXingCuoWu"], 3 },
        { "character", "network", [], 3 },
        { "upload end", "-1", ["error TS_YunXingCuoWu"], 6 },
        { "upload end", "network", [], 6 },
    };

    /// <summary>
    /// The counts follow from the order: the time check is request 1, the storage 2, the characters
    /// 3 to 5 and the end 6. A network failure shows nothing even to a player who asked and is
    /// found only in the log, whereas any other unexpected reply gives an error or a panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(UploadStops))]
    public void An_upload_stops_at_the_first_step_not_answered_1_and_tells_only_a_player_who_asked(string step, string reply, string[] asked, int sent)
    {
        foreach (bool isTiShi in new[] { true, false })
        {
            using OnlineGame g = NewGame();
            // A recognisable value that a stopped upload must leave in place, because gameDataStr
            // stands for what the cloud holds and changes once an upload is committed.
            g.Manager.gameDataStr = "cloud";
            AnswerAll(g);
            AnswerStep(g, step, reply);

            g.Manager.StartShangChuan(isTiShi);
            g.Step(30);

            Assert.Equal(isTiShi ? asked : [], Shown(g));
            Assert.False(OverlayOpen(g));
            Assert.Equal(sent, Requests(g).Count);
            Assert.Equal("cloud", g.Manager.gameDataStr);
            if (reply == "network")
            {
                // A failed character upload also logs its ID, which is 1 here because the first
                // character sent already meets the error.
                Assert.True(g.Game.Log.Contains(step == "character" ? "网络错误！ID:1" : "网络错误！"));
            }
        }
    }

    [Fact]
    public void A_committed_upload_sends_the_whole_save_shrunk_tells_the_player_and_keeps_the_sent_account_record()
    {
        AnswerAll();
        // Gives chest 2 affix fields that are present but empty, to show what shrinking removes.
        // In the text expected below, Aff_JB and Aff_MY are missing altogether, while untouched
        // fields such as Aff_ZS are still written as null.
        _g.Data.GetCangKu(2)!.Itms = [new ItemsData { ID = 7, SL = 1, Aff_JB = [], Aff_MY = new AffixeData { R_Add = [], R_Up = [] } }];
        // Taken before the upload starts, so it can be compared both with the field that was sent
        // and with the record kept afterwards.
        string account = new AccountRequests(_g.Context).GameDataJson();

        _g.Manager.StartShangChuan(true);
        _g.Step(30);

        Assert.Equal(["tip TS_SetDataChengGong"], Shown());
        Assert.False(OverlayOpen(_g));
        Assert.Equal(account, _g.Manager.gameDataStr);
        var storage = Requests(_g).Single(r => r.Url.EndsWith(GameServerRequests.StorageUpload.Path, StringComparison.Ordinal));
        var fields = OnlineGame.Fields(storage);
        Assert.Equal(["ZhangHao", "MiMa", "GameDate", "CKDate01", "CKDate02", "CKDate03", "CKDate04", "CKDate05"], fields.Select(f => f.Key));
        Assert.Equal(account, fields[2].Value);
        // Index 4 is CKDate02, the chest changed above, since the two account fields and GameDate
        // come before the chests.
        Assert.Equal("{\"ID\":2,\"Itms\":[{\"ID\":7,\"ZDNam\":null,\"Suo\":false,\"GSID\":0,\"XYD\":0,\"SL\":1,\"R_DmgMN\":0,\"R_DmgMX\":0,"
            + "\"R_Def\":0,\"NJ\":0,\"R_K\":0,\"XQ_Itms\":null,\"Aff_ZS\":null,\"Aff_Q\":null,\"Aff_H\":null,\"Aff_GJ\":null,"
            + "\"Aff_JS\":null,\"FH_Tim\":0,\"QH\":0,\"LV\":0,\"XBID\":0,\"EXP\":0,\"CZR\":null,\"R_FZ\":0}]}", fields[4].Value);
        Assert.Equal(["1", "2", "3"], Requests(_g).Where(r => r.Url.EndsWith(GameServerRequests.CharacterUpload.Path, StringComparison.Ordinal))
            .Select(r => OnlineGame.Fields(r)[2].Value));
    }

    [Fact]
    public void A_slot_whose_character_is_not_in_the_store_is_skipped_never_sent_empty()
    {
        AnswerAll();
        // Removes the record but leaves the slot in the account's list, so the upload meets a slot
        // with nothing behind it.
        Assert.True(_g.Store.DeleteData(_g.Data.PlayerKey(2)));

        _g.Manager.StartShangChuan(false);
        _g.Step(30);

        var characters = Requests(_g).Where(r => r.Url.EndsWith(GameServerRequests.CharacterUpload.Path, StringComparison.Ordinal)).ToList();
        Assert.Equal(["1", "3"], characters.Select(r => OnlineGame.Fields(r)[2].Value));
        // Field 3 carries the character itself. Sending "null" or an empty text there could put
        // nothing in place of a character the cloud still holds.
        Assert.DoesNotContain(characters, r => OnlineGame.Fields(r)[3].Value is "null" or "");
        // The skipped slot does not stop the chain: the upload is still committed, and the gap is
        // only logged.
        Assert.EndsWith(GameServerRequests.UploadEnd.Path, Requests(_g)[^1].Url, StringComparison.Ordinal);
        Assert.True(_g.Game.Log.Contains("The character 2 is not in the store"));
    }

    [Fact]
    public void A_second_upload_while_one_runs_is_not_started()
    {
        AnswerAll();
        _g.Manager.StartShangChuan(false);
        // No step lies between the two calls, so the first upload is still running. The second one
        // asks for messages, yet nothing is shown: it is dropped without making the silent upload
        // a visible one.
        _g.Manager.StartShangChuan(true);
        _g.Step(30);

        Assert.Single(Requests(_g), r => r.Url.EndsWith(GameServerRequests.UploadTimeCheck.Path, StringComparison.Ordinal));
        Assert.Empty(Shown());
    }
}
