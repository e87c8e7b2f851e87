/*
 * Drives the map and the podium of a fake online game and checks the leaderboard requests that
 * leave it and what comes of the replies. The constructor builds a hero whose board values can be
 * worked out by hand, gives the upload chain its answers and makes a camp map. The tests then
 * enter that map or call its board method, step frames so the requests can finish, and read back
 * the recorded requests, calls and log. The rotation step lives on the game manager, not on the
 * map, so it carries over from one camp entry to the next.
 */
using Cindervale.Engine;
using Cindervale.Engine.Platform;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tests.Online.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Online;

/// <summary>
/// The leaderboard requests the map and the podium make: the camp entry's rotating board value with its
/// quiet upload, and the podium's query and its reply.
/// </summary>
public sealed class LeaderboardTests : IDisposable
{
    private const int Amulet = 45000, Gem = 601, Rune = 701;
    private const string Camp = "Camp";

    private readonly OnlineGame _g;
    private readonly ChangJingManager _map;

    public LeaderboardTests()
    {
        // The resistance rows make the sum go through its special cases. Cold is -20 + 10 from the
        // all-resistances value = -10, which must lower the total, and lightning is 5 + 10 = 15.
        // Fire reaches 120 + 10 = 130 but counts as 95, and the physical 60 counts as 50, so
        // changing any of these numbers or limits changes the 280 expected below.
        TableRuntime tables = new HeroSheets()
            .Affix("ID=802 ZhuiID=9 AddConust=TakeFireResistances_Max,Take,AB,30,30,0;TakeFireResistances,Take,AB,120,120,0;TakeAllResistances,Take,AB,10,10,0;TakeColdResistances,Take,AB,-20,-20,0;TakeLightingResistances,Take,AB,5,5,0")
            .Affix("ID=803 ZhuiID=9 AddConust=TakeDamageResistances,Take,AB,60,60,0;TakeMagicResistances_Max,Take,AB,100,100,0;TakeMagicResistances,Take,AB,120,120,0")
            .Affix("ID=900 ZhuiID=9 AddConust=TakeMagicFind,Take,AB,30,30,0 UpConust=7,7")
            .Item($"ID={Amulet} LeiXing=200")
            .Item($"ID={Gem} LeiXing=600 CounstMax=20")
            .Item($"ID={Rune} LeiXing=700 CounstMax=20")
            .With(source => OnlineTables.AddTo(source).AddRows<MapData_Map_Sheet>("ID LeiXing Level", $"{Camp}\t0\t1"))
            .Build();
        _g = new OnlineGame(tables: tables);
        _g.LogIn();
        DataXinXi slot = _g.Game.AddCharacter("勇者");
        slot.PXX = new XingXiangClass { STID = 3, YJID = 4 };
        // The advert board reads this counter, so its expected value is 9.
        _g.Data.GameDate!.GTJs = [new TongJiDate { ID = (int)GameTongJiLeiXing.KanGuangGao, C = 9 }];
        _g.Data.LoadPlayerDate(0);
        PlayerDate record = _g.Data.PlayerDate!;
        record.JB = 1234;
        record.PLV = 12;
        // Resistances as the attribute rules total them: fire 95, cold -10, lightning 15, poison 10,
        // physical 50 and magic 120 (280 in all); magic find 30 and 7 (37).
        record.ZB_SP = HeroFixture.Saved(Amulet, 0, 802);
        record.ZB_JZ_L = HeroFixture.Saved(Amulet, 0, 803);
        record.ZB_JZ_R = HeroFixture.Saved(Amulet, 0, 900);
        // The gems lie in two stacks with the rune between them: the gem board must add 3 + 4 = 7
        // over separate slots and leave the 2 runes to their own board.
        record.BB_Items = [Stack(Gem, 3), Stack(Rune, 2), Stack(Gem, 4)];
        Assert.True(_g.Context.Player.Init());
        Assert.True(_g.Data.ZhiJieSaveGame());
        // The whole upload chain gets a reply, so that an entry's upload can run through to its
        // end request.
        foreach (var request in new[] { GameServerRequests.BoardUpload, GameServerRequests.UploadTimeCheck, GameServerRequests.StorageUpload, GameServerRequests.CharacterUpload, GameServerRequests.UploadEnd })
        {
            _g.Answer(request.Path, "1");
        }

        var mapObject = _g.World.CreateGameObject("map");
        _map = mapObject.AddComponent<ChangJingManager>();
        _map.changJingID = Camp;
        // Setting up may record calls of its own; clearing them here lets the tests read the list
        // as the outcome of their own steps.
        _g.Calls.Clear();
    }

    public void Dispose() => _g.Dispose();

    private static ItemsData Stack(int id, int count) => new() { ID = id, SL = count, GSID = (int)ItemGuiShu.Player };

    private static bool Is(RecordedWebRequest r, GameServerRequest request) => r.Url == OnlineGame.Base + request.Path;

    /// <summary>
    /// The record's JSON is followed by a fixed suffix when a camp entry sends it. The boss-kill
    /// test cuts that suffix off again, since a direct call sends the text just as it was given.
    /// </summary>
    private string ExpectedXinXi() => SaveJson.ToText(new PaiMingXinXi
    {
        XingXiang = new XingXiangClass { STID = 3, YJID = 4 },
        NiCheng = "勇者",
        ZhiYeID = 1,
        Level = 12,
    }) + "断网！";

    /// <summary>One camp entry, and the frames its requests take.</summary>
    private void EnterCamp()
    {
        // InitMap starts the requests, and they need frames to move on. With too few frames an
        // entry's upload would still be under way when the next entry begins.
        _map.InitMap();
        _g.Step(20);
    }

    /// <summary>
    /// The rotation has nine steps, 0 to 8, so ten entries go once round and begin again with the
    /// gold board.
    /// </summary>
    [Fact]
    public void Ten_camp_entries_send_the_boards_in_turn_each_followed_by_its_quiet_upload()
    {
        // The draw matters at step 7: 12 is not above the hero's level of 12, so the advert board
        // is sent.
        _g.World.GameplayRandom = new ScriptedRandom().Ints(12);
        for (int entry = 0; entry < 10; entry++)
        {
            EnterCamp();
        }

        // Each entry: its board value (none at steps 7 and 8 here), then the whole upload chain.
        var sent = _g.Web.Requests.SkipWhile(r => !Is(r, GameServerRequests.BoardUpload) && !Is(r, GameServerRequests.UploadTimeCheck)).ToList();
        // The fields are read by position from here on: 2 is the board, 4 the sort direction, 5
        // the hero's record and 6 the value. The key list checked below guards those positions.
        var boards = sent.Where(r => Is(r, GameServerRequests.BoardUpload)).Select(OnlineGame.Fields).ToList();
        Assert.Equal(["JinBi", "Level", "ZhanLi", "Guang", "KangXing", "BaoShi", "FuWen", "GuangGao", "JinBi"], boards.Select(f => f[2].Value));
        long zl = _g.Context.Player.ZL();
        // A power of zero would let the comparison below pass even if the hero's attributes had
        // never been worked out.
        Assert.NotEqual(0, zl);
        Assert.Equal(["1234", "12", zl.ToString(System.Globalization.CultureInfo.InvariantCulture), "37", "280", "7", "2", "9", "1234"], boards.Select(f => f[6].Value));
        // The advert board is the one in the rotation that goes with -1.
        Assert.Equal(["1", "1", "1", "1", "1", "1", "1", "-1", "1"], boards.Select(f => f[4].Value));
        Assert.All(boards, f =>
        {
            Assert.Equal(["ZhangHao", "MiMa", "LeiXing", "ID", "UpOrDown", "XinXi", "Data"], f.Select(p => p.Key));
            Assert.Equal(("a@b.com1", OnlineGame.SharedPassword, "0", ExpectedXinXi()), (f[0].Value, f[1].Value, f[3].Value, f[5].Value));
        });
        Assert.Equal(10, sent.Count(r => Is(r, GameServerRequests.UploadTimeCheck)));
        Assert.Equal(10, sent.Count(r => Is(r, GameServerRequests.UploadEnd)));
        // The rotation's order: board (if any), then the upload; step 8 (the ninth entry) goes straight to the upload.
        string[] order = [.. sent.Where(r => Is(r, GameServerRequests.BoardUpload) || Is(r, GameServerRequests.UploadTimeCheck))
            .Select(r => Is(r, GameServerRequests.BoardUpload) ? "board" : "upload")];
        Assert.Equal(["board", "upload", "board", "upload", "board", "upload", "board", "upload", "board", "upload", "board", "upload",
            "board", "upload", "board", "upload", "upload", "board", "upload"], order);
        // Steps 0 to 8 bring the counter back to 0, and the tenth entry moves it on to 1.
        Assert.Equal(1, _g.Manager.ShangChuanID);
        // Quiet means that no tip, dialog or waiting overlay was recorded during the ten entries;
        // sounds are allowed.
        Assert.DoesNotContain(_g.Calls, c => !c.StartsWith("sound", StringComparison.Ordinal));
    }

    /// <summary>
    /// The limit is inclusive: at level 11 a draw of 11 still sends the board and 12 does not. A
    /// skipped board costs nothing else, as the step still moves on to 8 and the upload still goes
    /// once.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(13, false)]
    [InlineData(14, false)]
    public void At_step_7_a_level_11_hero_sends_the_adverts_only_when_the_draw_is_at_most_its_level(int draw, bool sent)
    {
        _g.Data.PlayerDate!.PLV = 11;
        // Setting the counter directly saves seven camp entries before the step under test.
        _g.Manager.shangChuanID = 7;
        _g.World.GameplayRandom = new ScriptedRandom().Ints(draw);

        EnterCamp();

        var boards = _g.Web.Requests.Where(r => Is(r, GameServerRequests.BoardUpload)).Select(OnlineGame.Fields).ToList();
        Assert.Equal(sent ? ["GuangGao"] : [], boards.Select(f => f[2].Value));
        Assert.Equal(8, _g.Manager.ShangChuanID);
        Assert.Single(_g.Web.Requests, r => Is(r, GameServerRequests.UploadTimeCheck));
    }

    /// <summary>
    /// Calls the board method without a camp entry, so the type, ID, direction and value go out as
    /// passed. The server's 500 must leave a log line and nothing on the screen.
    /// </summary>
    [Fact]
    public void A_boss_kill_board_goes_with_the_record_alone_and_a_failed_send_is_only_logged()
    {
        _g.Web.Respond(OnlineGame.Base + GameServerRequests.BoardUpload.Path, 500);

        _map.SetPaiMingData(PaiMingLeiXing.JiShaBoss, "0501", "-1", SaveJson.ToText(_map.GetPaiMingXinXi()), 95);
        _g.Step(5);

        var fields = OnlineGame.Fields(_g.Web.Requests.Single(r => Is(r, GameServerRequests.BoardUpload)));
        // The range end counts back from the end of the text by the suffix's three characters,
        // leaving the bare JSON.
        Assert.Equal(["a@b.com1", OnlineGame.SharedPassword, "JiShaBoss", "0501", "-1", ExpectedXinXi()[..^"断网！".Length], "95"], fields.Select(f => f.Value));
        Assert.True(_g.Game.Log.Contains("错误！"));
        Assert.Empty(_g.Calls);
    }

    /// <summary>
    /// The length decides first: ten characters give no entries, while the 13 of the third row are
    /// split. Empty pieces are kept, the one after a closing ampersand too, so an entry's index
    /// stays its place in the reply.
    /// </summary>
    [Theory]
    [InlineData("0", new string[0])]
    [InlineData("0123456789", new string[0])] // ten characters: still no entries
    [InlineData("*#{}#1&a#{}#2", new[] { "*#{}#1", "a#{}#2" })]
    [InlineData("k1#{\"Level\":1}#5&&0&", new[] { "k1#{\"Level\":1}#5", "", "0", "" })]
    public void A_query_reply_longer_than_ten_characters_is_split_at_each_ampersand_in_order(string reply, string[] entries)
    {
        Assert.Equal(entries, GameServerBoards.EntriesOf(reply));
    }

    [Theory]
    [InlineData(200, "*#{\"NiCheng\":\"a\"}#9&a@b.com1#{\"NiCheng\":\"b\"}#8", 2, 1)]
    [InlineData(200, "0", 0, 0)]
    [InlineData(503, "", 0, 0)]
    public void The_podium_keeps_the_entries_of_its_query_and_shows_them_only_when_there_are_some(int status, string reply, int entries, int shown)
    {
        var podium = _g.World.CreateGameObject("podium").AddComponent<RecordingPodium>();
        // An old entry is put in first, so a count of 0 proves that a short reply or an error
        // status empties the list instead of leaving the last ranking in it.
        podium.paiMingArry = ["old"];
        _g.Answer(GameServerRequests.BoardQuery.Path, reply, status);

        podium.GetPaiHang(PaiMingLeiXing.Level, "03");
        _g.Step(5);

        var sent = _g.Web.Requests.Single(r => Is(r, GameServerRequests.BoardQuery));
        Assert.Equal([("MiMa", OnlineGame.SharedPassword), ("LeiXing", "Level"), ("ID", "03")], OnlineGame.Fields(sent).Select(f => (f.Key, f.Value)));
        Assert.Equal("Bearer " + OnlineGame.Token, sent.Header("Authorization"));
        Assert.Equal(entries, podium.paiMingArry.Length);
        Assert.Equal(shown, podium.Shown);
    }

    private sealed class RecordingPodium : BanJiangTai
    {
        public int Shown { get; private set; }

        /// <summary>
        /// Counts the call in place of drawing, so the podium needs no scene objects here.
        /// </summary>
        public override void XianShiPaiMing() => Shown++;
    }
}
