using Cindervale.Bench.Harness;
using Cindervale.Bench.Maps;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Bench.Panels;

/// <summary>
/// The bag screens on a full character: opening the bag window on 100 items (a bag of 80 that kept the items
/// of a lost bag-size bonus) with every slot worn, and the detail panel with a compare block on a socketed
/// rare item, each from the call to the laid-out frame (budget 5 ms median); then an unchanged frame with both
/// open, with its render frame: the bytes it allocates (must be 0).
/// </summary>
public sealed class PanelsBenchmark : Benchmark
{
    private const int Opens = 60;
    private const int Frames = 600;

    private BenchGame _bench = null!;
    private BagGalleryFixture.Set _set = null!;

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
        for (int i = 0; i < 200; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            _bench.World.Tick(1f / 60);
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            _bench.World.BuildRenderFrame();
            long b2 = GC.GetAllocatedBytesForCurrentThread();
            if (b2 > b0) { Console.WriteLine($"frame {i}: tick {b1 - b0} draw {b2 - b1}"); }
        }
        CloseBag();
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
