using Cindervale.Bench.Harness;
using Cindervale.Desktop.Hosting;

namespace Cindervale.Bench.Render;

/// <summary>
/// The host's frame cost offscreen: 2,000 sprites from 20 textures and 300 widgets drawn into the logical
/// target through the real window loop, the GPU waited on every frame, over 300 frames after a warm-up.
/// Budget: 8 ms per frame (median) and no allocation per frame in steady state.
/// </summary>
public sealed class RenderBenchmark : Benchmark
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;

    public override string Name => "render";

    /// <summary>A MonoGame game runs once per process.</summary>
    public override int Runs => 1;

    public override void Run(BenchmarkRun run)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"cindervale-render-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            var samples = new List<double>(MeasuredFrames);
            long allocatedAtStart = 0, allocatedAtEnd = 0;
            int drawCalls = 0;
            long last = 0;
            int frame = 0;
            var options = new HostOptions { Frames = WarmUpFrames + MeasuredFrames, Seed = 1, TemporaryData = true };
            using var game = new CindervaleGame(options)
            {
                Started = session => RenderBenchmarkScene.Build(session, folder),
                FrameTicked = session =>
                {
                    GraphicsSync.Finish();
                    long now = System.Diagnostics.Stopwatch.GetTimestamp();
                    frame++;
                    if (frame == WarmUpFrames)
                    {
                        Measure.Settle();
                        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                        now = System.Diagnostics.Stopwatch.GetTimestamp();
                    }
                    else if (frame > WarmUpFrames)
                    {
                        samples.Add(System.Diagnostics.Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
                        drawCalls = session.Renderer.LastDrawCalls;
                    }

                    last = now;
                },
            };
            game.Run();
            if (game.Failure is not null)
            {
                throw new InvalidOperationException(game.Failure);
            }

            run.Report("frame", Measure.Median(samples), "ms");
            run.Report("frame_p95", Measure.Percentile(samples, 95), "ms");
            run.Report("alloc", (double)(allocatedAtEnd - allocatedAtStart) / samples.Count, "bytes/frame");
            run.Report("draw_calls", drawCalls, "calls/frame");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
