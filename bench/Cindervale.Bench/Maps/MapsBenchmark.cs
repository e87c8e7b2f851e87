using System.Diagnostics;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Game.GameWorld;

namespace Cindervale.Bench.Maps;

/// <summary>
/// Loading the largest sample map the way the game does, from the load request to the frame that
/// reports progress 1 (where the hero is placed): the file read in the first frame, then batches of 50
/// objects a frame. Prints the frames' total time (budget 300 ms), the longest frame, the number of
/// batch frames and the objects built. "first" is the first load of the process, with cold code.
/// </summary>
public sealed class MapsBenchmark : Benchmark
{
    private string _content = "";
    private string _map = "";
    private double _firstTotal;

    public override string Name => "maps";

    public override void Setup()
    {
        _content = FindContent();
        // The largest map file is the one with the most tiles and objects.
        _map = Path.GetFileNameWithoutExtension(Directory.GetFiles(Path.Combine(_content, MapPaths.MapsFolder), "*" + MapPaths.MapExtension)
            .OrderByDescending(f => new FileInfo(f).Length).First());
        _firstTotal = Load(out _, out _, out _).Sum();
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
    }

    /// <summary>Loads the map in a fresh headless world; returns each frame's milliseconds from the request to progress 1.</summary>
    private double[] Load(out int batches, out int objects, out int items)
    {
        using var world = new World(new WorldOptions { FixedDeltaTime = 1f / 60, Seed = 1, Headless = true }, new WorldServices { LogSink = new LogRecorder() });
        world.Resources.ContentRoot = _content;
        world.Scenes.Builder = new MapSceneBuilder(world);
        var progress = new List<float>();
        string? failure = null;
        world.Scenes.LoadSceneAdditive(_map, progress.Add, f => failure = f);
        var frames = new List<double>();
        var watch = new Stopwatch();
        while (!progress.Contains(1f))
        {
            if (failure is not null || frames.Count > 1000)
            {
                throw new InvalidOperationException($"{_map} did not load: {failure ?? "no progress 1"}");
            }

            watch.Restart();
            world.Tick(1f / 60);
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }

        var layout = MapLayout.Of(world.Scenes.GetScene(_map)!)!;
        objects = layout.Map.Objects.Count();
        // One progress value below 1 per batch frame but the last, which reports 1; the first batch reports 50 / items.
        batches = progress.Count(p => p > 0f && p < 1f) + 1;
        items = batches > 1 ? (int)Math.Round(world.Scenes.BatchSize / progress.First(p => p > 0f)) : world.Scenes.BatchSize;
        return [.. frames];
    }

    private static string FindContent()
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
