using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;

namespace Cindervale.Bench.Maps;

/// <summary>
/// Loading the largest sample map the way the game does: a character enters it through the game
/// controller, from the load request to the frame that reports progress 1, where the map manager prepares
/// the map and the hero is placed: the file read in the first frame, then batches of 50 objects a frame.
/// Prints the frames' total time (budget 300 ms), the longest frame, the number of batch frames and the
/// objects built; "first" is the first load of the process, with cold code. Then the controller's save on a
/// full device (the map record and the whole save model in the store; budget 20 ms), beside one write of a
/// character record to the same store, which is what the saves benchmark times.
/// </summary>
public sealed class MapsBenchmark : Benchmark
{
    private const int SaveCalls = 30;

    private string _content = "";
    private string _map = "";
    private double _firstTotal;
    private BenchGame _device = null!;

    public override string Name => "maps";

    public override void Setup()
    {
        _content = FindContent();
        // The largest map file is the one with the most tiles and objects.
        _map = Path.GetFileNameWithoutExtension(Directory.GetFiles(Path.Combine(_content, MapPaths.MapsFolder), "*" + MapPaths.MapExtension)
            .OrderByDescending(f => new FileInfo(f).Length).First());
        _firstTotal = Load(out _, out _, out _).Sum();

        _device = new BenchGame(_content, fullDevice: true);
        _device.Scene.Game.LoadPlayerData(0);
        _device.RunUntilLoaded();
        for (int i = 0; i < SaveCalls; i++)
        {
            _device.Scene.Game.SaveGame();
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        var frames = Load(out int batches, out int objects, out int items);
        run.Report("load_total", frames.Sum(), "ms");
        run.Report("load_longest_frame", frames.Max(), "ms");
        run.Report("load_first_total", _firstTotal, "ms");
        run.Report("frames", frames.Length, "frames");
        run.Report("batches", batches, "frames");
        run.Report("items", items, "items");
        run.Report("objects", objects, "objects");

        Measure.Settle();
        var game = _device.Scene.Game;
        var store = _device.Store;
        var data = _device.Game.Data;
        string key = data.PlayerKey(data.GetPlayerData()!.DID);
        var record = data.PlayerDate!;
        run.Report("save_game_full_device", Measure.Median(Measure.MillisecondsEach(SaveCalls, game.SaveGame)), "ms");
        run.Report("store_write_full_device", Measure.Median(Measure.MillisecondsEach(SaveCalls, () => store.Save(key, record))), "ms");
        run.Report("save_file_full_device", new FileInfo(Path.Combine(store.Folder, SaveManager.FileName)).Length / 1024.0, "KiB");
    }

    public override void Cleanup() => _device.Dispose();

    /// <summary>A new character enters the map in a fresh game; returns each frame's milliseconds from the request to progress 1.</summary>
    private double[] Load(out int batches, out int objects, out int items)
    {
        using var bench = new BenchGame(_content, fullDevice: false);
        bench.PlaceCharacter(_map);
        var progress = new List<float>();
        var frames = new List<double>();
        bench.Scene.Game.LoadPlayerData(0);
        // The loader reports each batch's progress to the controller; record the same values.
        bench.Scene.Loader.loadProgressCallback = p =>
        {
            progress.Add(p);
            bench.Scene.Game.LoadMapJinDu(p);
        };
        bench.RunUntilLoaded(frames.Add);

        var layout = MapLayout.Of(bench.World.Scenes.GetScene(_map)!)!;
        objects = layout.Map.Objects.Count();
        // One progress value below 1 per batch frame but the last, which reports 1; the first batch reports 50 / items.
        batches = progress.Count(p => p > 0f && p < 1f) + 1;
        items = batches > 1 ? (int)Math.Round(bench.World.Scenes.BatchSize / progress.First(p => p > 0f)) : bench.World.Scenes.BatchSize;
        return [.. frames];
    }

    internal static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(dir.FullName, "Cindervale.sln")) && Directory.Exists(Path.Combine(content, MapPaths.MapsFolder)))
            {
                return content;
            }
        }

        throw new InvalidOperationException("content/maps not found above " + AppContext.BaseDirectory);
    }
}
