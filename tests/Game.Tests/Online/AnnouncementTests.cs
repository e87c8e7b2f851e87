/*
 * Checks the decoding of the encrypted announcement list and what the announcement NPC does with
 * it. Payloads are built as JSON text, encrypted with the shared Key and either passed straight to
 * AnnouncementPayload.TryDecode or scripted as the reply to the NPC's request. A bad envelope
 * refuses the whole list, while a bad gift costs only itself. The NPC tests run GetGongGao and
 * then look at the list it holds, its badge flag and the recorded UI calls.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Online.Fixtures;

namespace Cindervale.Game.Tests.Online;

/// <summary>The announcement payload, trusted in nothing, and the announcement NPC's fetch and badge.</summary>
public sealed class AnnouncementTests : IDisposable
{
    private const string Key = OnlineGame.AnnouncementKey;

    private readonly OnlineGame _online = new();

    public void Dispose() => _online.Dispose();

    private ExcelDataManager Tables => _online.Context.Excel;

    /// <summary>
    /// Builds one announcement as raw JSON, with titles and bodies as parallel arrays of five
    /// languages, so index 2 is the English text. The gifts argument is pasted in unescaped and
    /// must be comma-separated JSON objects; left empty, it gives an empty LBS array.
    /// </summary>
    private static string Announcement(long id, string nzh = "", string gifts = "") =>
        $"{{\"ID\":{id},\"NBB\":\"1.0.0\",\"NZH\":\"{nzh}\",\"BTS\":[\"标题\",\"標題\",\"Title\",\"タイトル\",\"제목\"],"
        + $"\"NRS\":[\"内容\",\"內容\",\"Body\",\"本文\",\"본문\"],\"LBK\":\"GIFT\",\"GQTM\":0,\"LBS\":[{gifts}]}}";

    private static string Payload(params string[] announcements) =>
        JiaMi.Encrypt($"{{\"GongGaos\":[{string.Join(",", announcements)}]}}", Key)!;

    [Fact]
    public void APayloadDecodesInEitherCase()
    {
        string payload = Payload(Announcement(7));
        foreach (string text in new[] { payload, payload.ToLowerInvariant() })
        {
            Assert.True(AnnouncementPayload.TryDecode(text, Key, Tables, out AllGongGaos? list));
            var only = Assert.Single(list!.GongGaos!);
            Assert.Equal((7L, "Title", "GIFT"), (only.ID, only.BTS![2], only.LBK));
        }
    }

    [Theory]
    [InlineData("odd")]
    [InlineData("broken last block")]
    [InlineData("not hex")]
    [InlineData("other key")]
    [InlineData("not json")]
    [InlineData("a list")]
    [InlineData("empty")]
    public void APayloadThatIsNotAnAnnouncementListIsRefusedWhole(string fault)
    {
        string good = Payload(Announcement(1));
        // The first three faults damage the hex text: one digit too many, one byte too few, and
        // two characters that are not hex at unchanged length. The next has sound content under a
        // different key. The following two decrypt properly and fail only on their content.
        string payload = fault switch
        {
            "odd" => good + "A",
            "broken last block" => good[..^2],
            "not hex" => good[..^2] + "ZZ",
            "other key" => JiaMi.Encrypt($"{{\"GongGaos\":[{Announcement(1)}]}}", "87654321")!,
            "not json" => JiaMi.Encrypt("announcements", Key)!,
            "a list" => JiaMi.Encrypt("[1,2,3]", Key)!,
            _ => "",
        };

        Assert.False(AnnouncementPayload.TryDecode(payload, Key, Tables, out AllGongGaos? list));
        Assert.Null(list);
    }

    [Fact]
    public void GiftsThatCouldNotBeRealAreDroppedAndTheRestKept()
    {
        // Only the first and last entries survive. The limit on C depends on the item: 2 swords
        // are refused, while 100 gold and 20 gems pass. XYD 8 is kept and 9 is not, and the null
        // entry is dropped without failing the list.
        string gifts = string.Join(",",
            $"{{\"ID\":{OnlineTables.Gold},\"XYD\":1,\"C\":100}}",
            "{\"ID\":12345,\"XYD\":1,\"C\":1}",                       // no such item
            $"{{\"ID\":{OnlineTables.Sword},\"XYD\":1,\"C\":2}}",     // more than one to a cell
            $"{{\"ID\":{OnlineTables.Gem},\"XYD\":9,\"C\":1}}",       // no such quality
            $"{{\"ID\":{OnlineTables.Gem},\"XYD\":-1,\"C\":1}}",
            $"{{\"ID\":{OnlineTables.Gem},\"XYD\":0,\"C\":0}}",       // nothing given
            "null",
            $"{{\"ID\":{OnlineTables.Gem},\"XYD\":8,\"C\":20}}");

        Assert.True(AnnouncementPayload.TryDecode(Payload(Announcement(1, gifts: gifts)), Key, Tables, out AllGongGaos? list));
        var kept = Assert.Single(list!.GongGaos!).LBS!;
        Assert.Equal([(OnlineTables.Gold, 1, 100), (OnlineTables.Gem, 8, 20)], kept.Select(g => (g.ID, g.XYD, g.C)));
    }

    [Fact]
    public void AListWithoutAnnouncementsIsAnEmptyList()
    {
        // A null array is turned into an empty one, so a caller can loop over GongGaos after a
        // successful decode.
        Assert.True(AnnouncementPayload.TryDecode(JiaMi.Encrypt("{\"GongGaos\":null}", Key), Key, Tables, out AllGongGaos? list));
        Assert.Empty(list!.GongGaos!);
    }

    private NPC AnnouncementNpc()
    {
        var npc = _online.World.CreateGameObject("npc").AddComponent<NPC>();
        npc.id = NPC.GongGaoNpcId;
        return npc;
    }

    [Fact]
    public void TheNpcsFetchSendsTheAccountAndTakesTheListWithItsBadge()
    {
        // The login has to come first, because the request body carries the account's credentials.
        _online.LogIn();
        _online.Context.Data.LoadGameDate();
        var npc = AnnouncementNpc();
        _online.Answer(GameServerRequests.Announcements.Path, Payload(Announcement(3), Announcement(4, nzh: "someone@else.com")));
        _online.Run(npc.GetGongGao());

        Assert.Equal("ZhangHao=a%40b.com&MiMa=Shared-Password-18", Assert.Single(_online.SentTo(GameServerRequests.Announcements.Path)).Body);
        Assert.Equal([3L, 4L], npc.AllGongGao!.GongGaos!.Select(a => a.ID));
        // The badge comes from announcement 3, whose empty NZH addresses everyone. The list itself
        // is not filtered by account: 4 stays in it although it is meant for another.
        Assert.True(npc.isGongGao);

        // Another account's announcement alone puts no badge on; one for this account does.
        _online.Answer(GameServerRequests.Announcements.Path, Payload(Announcement(4, nzh: "someone@else.com")));
        _online.Run(npc.GetGongGao());
        Assert.False(npc.isGongGao);
        _online.Answer(GameServerRequests.Announcements.Path, Payload(Announcement(5, nzh: "a@b.com")));
        _online.Run(npc.GetGongGao());
        Assert.True(npc.isGongGao);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("ABC")]
    [InlineData("network error")]
    public void NoAnnouncementsAnUnreadablePayloadOrANetworkErrorLeaveTheListAsItWas(string reply)
    {
        var npc = AnnouncementNpc();
        var earlier = new AllGongGaos { GongGaos = [new GongGaoClass { ID = 1 }] };
        npc.allGongGao = earlier;
        if (reply == "network error")
        {
            _online.Web.FailConnection(OnlineGame.Base + GameServerRequests.Announcements.Path);
        }
        else
        {
            _online.Answer(GameServerRequests.Announcements.Path, reply);
        }

        _online.Run(npc.GetGongGao());

        // Comparing the reference shows that the earlier list was neither cleared nor replaced by
        // an equal copy, and the empty call list shows that the player is told nothing.
        Assert.Same(earlier, npc.AllGongGao);
        Assert.Empty(_online.Calls);
    }
}
