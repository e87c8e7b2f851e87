using Cindervale.Bench.Harness;
using Cindervale.Bench.Maps;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Bench.Panels;

/// <summary>
/// The bag screens on a full character: opening the bag window on 100 items (a bag of 80 that kept the items
/// of a lost bag-size bonus) with every slot worn, and the detail panel with a compare block on a socketed
/// rare item, each from the call to the laid-out frame (budget 5 ms median); then an unchanged frame with both
/// open, with its render frame: the bytes it allocates (must be 0). Then the NPC panels, opened the same way:
/// the conversation's main page of an NPC with 10 quests (half of them accepted), 5 topics and 20
/// announcements (<c>npc_main</c>), and the smith's shop of 40 wares on the bag window's NPC tab (<c>shop</c>),
/// each at most 5 ms median.
/// </summary>
public sealed class PanelsBenchmark : Benchmark
{
    private const int Opens = 60;
    private const int Frames = 600;

    private BenchGame _bench = null!;
    private BagGalleryFixture.Set _set = null!;
    private NPC _talker = null!;
    private NPC _smith = null!;

    public override string Name => "panels";

    public override void Setup()
    {
        _bench = new BenchGame(FindContent(), fullDevice: false);
        var game = _bench.Game;
        game.Data.LoadPlayerDate(0);
        game.Affixes.Init();
        game.Item.Init();
        game.Player.Init();
        _set = BagGalleryFixture.Dress(game);
        var record = game.Data.PlayerDate!;
        var bag = record.BB_Items!.ToList();
        while (bag.Count < 100)
        {
            bag.Add(new ItemClass(game.ItemRules, 42300 + bag.Count % 3 * 100, ItemQuality.Magic, ItemGuiShu.Player, 1).ItemsData);
        }

        record.BB_Items = [.. bag];
        game.Player.Init();
        _set = _set with { RareSword = game.Player.BeiBaoItems!.First(i => i.ItemID == 40900 && i.KongConst > 0) };
        for (int i = 0; i < 10; i++)
        {
            OpenBag();
            OpenDetail();
            CloseBag();
        }

        SetupNpcs();
        for (int i = 0; i < 10; i++)
        {
            OpenTalk();
            CloseTalk();
            OpenShop();
            CloseBag();
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        var bag = new double[Opens];
        var detail = new double[Opens];
        for (int i = 0; i < Opens; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            OpenBag();
            bag[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = System.Diagnostics.Stopwatch.GetTimestamp();
            OpenDetail();
            detail[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < Opens - 1)
            {
                CloseBag();
            }
        }

        run.Report("bag_open", Measure.Median(bag), "ms");
        run.Report("detail_open", Measure.Median(detail), "ms");
        for (int i = 0; i < 60; i++)
        {
            Frame();
        }

        Measure.Settle();
        long allocated = Measure.AllocatedBytes(() =>
        {
            for (int i = 0; i < Frames; i++)
            {
                Frame();
            }
        });
        run.Report("idle_alloc", (double)allocated / Frames, "bytes/frame");
        CloseBag();

        Measure.Settle();
        var talk = new double[Opens];
        var shop = new double[Opens];
        for (int i = 0; i < Opens; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            OpenTalk();
            talk[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            CloseTalk();
            start = System.Diagnostics.Stopwatch.GetTimestamp();
            OpenShop();
            shop[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            CloseBag();
        }

        run.Report("npc_main", Measure.Median(talk), "ms");
        run.Report("shop", Measure.Median(shop), "ms");
    }

    public override void Cleanup() => _bench.Dispose();

    private void OpenBag()
    {
        _bench.Scene.Screens.OpenCloseBeiBao(true, 0);
        Frame();
    }

    private void OpenDetail()
    {
        _bench.Scene.Screens.beiBaoUI!.OpenXiangQiangUI(_set.RareSword, false);
        Frame();
    }

    private void CloseBag() => _bench.Scene.Screens.OpenCloseBeiBao(false, 0);

    /// <summary>
    /// The NPCs of the NPC panels' figures: the villager given 10 quests (the sheet's six and four more of
    /// them again; the first five accepted) and 5 topics, with 20 announcements, and the smith with 40 wares.
    /// </summary>
    private void SetupNpcs()
    {
        var game = _bench.Game;
        _talker = BagGalleryFixture.Npc(game, NpcGallery.Villager);
        var model = _talker.NPCClass!;
        var quests = Enumerable.Range(0, 10).Select(i => new QuestClass(game.QuestRules, i % 6 + 1)).ToArray();
        var topics = Enumerable.Range(1, 5).Select(id => new NPCHuaTi(game.QuestRules.Texts, id)).ToArray();
        // The sheet gives an NPC at most the quests and topics it has rows for; the figure needs more.
        typeof(NPCClass).GetField(nameof(NPCClass.RenWus))!.SetValue(model, quests);
        typeof(NPCClass).GetField(nameof(NPCClass.HuaTis))!.SetValue(model, topics);
        foreach (var quest in quests.Take(5))
        {
            game.Quest.AddRenWu(quest);
        }

        var announcements = NpcGallery.Announcements(game).GongGaos!;
        var list = new List<GongGaoClass>();
        for (int i = 0; i < 20; i++)
        {
            var a = announcements[i % 2];
            list.Add(new GongGaoClass { ID = 100 + i, NBB = a.NBB, BTS = a.BTS, NRS = a.NRS, LBK = a.LBK + i, GQTM = a.GQTM, LBS = a.LBS });
        }

        _talker.allGongGao = new AllGongGaos { GongGaos = list };
        _smith = BagGalleryFixture.Npc(game, NpcGallery.Smith);
        int[] ids = [40900, 40100, 40800, 42000, 42100, 42200, 42300, 42400, 45000, 45500];
        _smith.xieDaiItemsList = [.. Enumerable.Range(0, 40).Select(i => new ItemClass(game.ItemRules, ids[i % ids.Length], (ItemQuality)(1 + i % 5), ItemGuiShu.NPC, 1))];
    }

    private void OpenTalk()
    {
        _bench.Scene.Screens.playerUI!.npcDuiXiang = _talker;
        _bench.Scene.Screens.OpenCloseJiaoHuUI(true, _talker);
        Frame();
    }

    private void CloseTalk() => _bench.Scene.Screens.OpenCloseJiaoHuUI(false, null);

    private void OpenShop()
    {
        _bench.Scene.Screens.playerUI!.npcDuiXiang = _smith;
        _bench.Scene.Screens.OpenCloseBeiBao(true, 1);
        Frame();
    }

    private void Frame()
    {
        _bench.World.Tick(1f / 60);
        _bench.World.BuildRenderFrame();
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cindervale.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new InvalidOperationException("the content folder was not found above " + AppContext.BaseDirectory);
    }
}
