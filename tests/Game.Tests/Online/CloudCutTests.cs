using Cindervale.Game.Tests.Online.Fixtures;
using Cindervale.Game.Tests.Saves;
using static Cindervale.Game.Tests.Online.Fixtures.LoopbackPlayers;

namespace Cindervale.Game.Tests.Online;

/// <summary>
/// A cloud chain cut at each of its steps against the real local server: the connection dropped before
/// the server hears the request or after it answered, the server refusing, or the game stopping while the
/// request is on its way. Each side is then either as it was or holds the whole new save, never a part;
/// and the next chain, uncut, lands it all.
/// </summary>
public static class CloudCuts
{
    public static readonly Cut[] Kinds = [Cut.DroppedBefore, Cut.DroppedAfter, Cut.Refused, Cut.Stopped];

    /// <summary>The requests of a download of two characters, in order.</summary>
    public static readonly string[] DownloadSteps =
        ["GetLoadTime.asp", "LoadCloudData.asp", "LoadCloudData.asp", "LoadCloudData.asp", "LoadCloudData.asp", "LoadCloudData.asp",
         "LoadCloudData.asp", "LoadCloudData.asp", "SetLoadTime.asp"];

    /// <summary>The requests of an upload of two characters, in order.</summary>
    public static readonly string[] UploadSteps = ["GetSaveTime.asp", "SaveCangKuData.asp", "SavePlayerData.asp", "SavePlayerData.asp", "SetSaveTime.asp"];

    public static TheoryData<int, Cut> Of(string[] steps)
    {
        var data = new TheoryData<int, Cut>();
        for (int step = 1; step <= steps.Length; step++)
        {
            foreach (Cut cut in Kinds)
            {
                data.Add(step, cut);
            }
        }

        return data;
    }

    /// <summary>A player with two characters whose save went up once (the first generation) and has moved on since.</summary>
    internal static (OnlineGame Game, string Account) PlayerWithAnUpload(LocalServer server, string folder)
    {
        OnlineGame g = OnlineGame.Loopback(server, folder);
        string account = NewAccount();
        SignUp(g, account);
        Create(g, account, 2);
        PutSave(g, 100);
        g.Manager.StartShangChuan(false);
        g.Settle();
        Assert.Equal([1], server.Generations(account));
        PutSave(g, 200);
        return (g, account);
    }

    /// <summary>Runs the chain started by <paramref name="start"/>, stopping the game's routines once the cut request is on its way when the cut says so.</summary>
    internal static void RunCut(OnlineGame g, Cut cut, Action start)
    {
        start();
        g.RunUntil(() =>
        {
            if (cut == Cut.Stopped && g.Cutter.CutMade)
            {
                g.Manager.StopAllCoroutines();
            }

            return !g.Busy;
        }, "the cut chain's end");
    }
}

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class CloudDownloadCutTests(LocalServer server) : IClassFixture<LocalServer>
{
    public static TheoryData<int, Cut> Cuts => CloudCuts.Of(CloudCuts.DownloadSteps);

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_download_cut_at_any_step_leaves_the_store_file_byte_for_byte_and_the_next_one_lands_whole(int step, Cut cut)
    {
        using var folder = new TempFolder();
        var (g, account) = CloudCuts.PlayerWithAnUpload(server, folder.Path);
        using (g)
        {
            string file = folder.File("save.dat");
            byte[] before = File.ReadAllBytes(file);
            string[] names = folder.FileNames();
            Dictionary<string, string> cloud = server.HeadRecords(account);
            g.Cutter.CutAt(step, cut);

            CloudCuts.RunCut(g, cut, g.Manager.StartLoadYunCunDang);

            Assert.Equal(CloudCuts.DownloadSteps[step - 1], Path.GetFileName(g.Cutter.Posts[step - 1]));
            Assert.Equal(step, g.Cutter.Posts.Count);
            Assert.Equal(before, File.ReadAllBytes(file));
            Assert.Equal(names, folder.FileNames());
            Assert.Equal(cloud, server.HeadRecords(account));

            g.Cutter.CutAt(0, cut);
            g.Manager.StartLoadYunCunDang();
            g.Settle();
            Assert.Equal(["select screen", "sound OpenUI", "cards 1,2"], g.Calls[^3..]);
            Dictionary<string, string> stored = StoredRecords(g, account);
            Assert.Equal(cloud.Keys.Order(), stored.Keys.Order());
            Assert.All(cloud, record => Assert.Equal(record.Value, stored[record.Key]));
        }
    }
}

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class CloudUploadCutTests(LocalServer server) : IClassFixture<LocalServer>
{
    public static TheoryData<int, Cut> Cuts => CloudCuts.Of(CloudCuts.UploadSteps);

    [Theory]
    [MemberData(nameof(Cuts))]
    public void An_upload_cut_at_any_step_makes_no_generation_before_the_end_and_a_whole_one_after_it(int step, Cut cut)
    {
        using var folder = new TempFolder();
        var (g, account) = CloudCuts.PlayerWithAnUpload(server, folder.Path);
        using (g)
        {
            Dictionary<string, string> first = server.HeadRecords(account);
            Dictionary<string, string> local = StoredRecords(g, account).ToDictionary(r => r.Key, r => Shrunk(r.Value));
            byte[] file = File.ReadAllBytes(folder.File("save.dat"));
            g.Cutter.CutAt(step, cut);

            CloudCuts.RunCut(g, cut, () => g.Manager.StartShangChuan(true));

            Assert.Equal(CloudCuts.UploadSteps[step - 1], Path.GetFileName(g.Cutter.Posts[step - 1]));
            // Only the end commits, and only once the server has heard it: it answers even when the reply is lost or the game stopped.
            bool committed = step == CloudCuts.UploadSteps.Length && cut is Cut.DroppedAfter or Cut.Stopped;
            Assert.Equal(committed ? [1, 2] : [1], server.Generations(account));
            Assert.Equal(committed ? local : first, server.HeadRecords(account));
            Assert.Equal(file, File.ReadAllBytes(folder.File("save.dat")));
            Assert.DoesNotContain("tip TS_SetDataChengGong", g.Calls);

            g.Cutter.CutAt(0, cut);
            g.Manager.StartShangChuan(true);
            g.Settle();
            Assert.Equal("tip TS_SetDataChengGong", g.Calls[^1]);
            Assert.Equal(committed ? [1, 2, 3] : [1, 2], server.Generations(account));
            Assert.Equal(local, server.HeadRecords(account));
        }
    }
}
