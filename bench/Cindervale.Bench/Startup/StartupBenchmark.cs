using System.Diagnostics;
using System.Globalization;
using Cindervale.Bench.Harness;
using Cindervale.Desktop.Hosting;

namespace Cindervale.Bench.Startup;

/// <summary>
/// How long the game takes to show its first frame and its login page: the built host (as <c>./play.sh</c>
/// publishes it) started as a player starts it (no gallery, the player's data folder with its lock and
/// store, here under a temporary home), offscreen, each run a process of its own (a MonoGame game runs once
/// per process), with the language screen's OK pressed by script (<c>--confirm-language</c>) so the version
/// check runs against the embedded server and the login page opens. The host logs the first frame its UI
/// root drew and the first frame the login page could be used, each with the time since its process
/// started. After one warm-up run, five measured runs: <c>startup.run_1</c> to <c>startup.run_5</c> with
/// their median <c>startup.first_frame</c> (budget 1.5 s), <c>startup.login_run_1</c> to
/// <c>startup.login_run_5</c> with their median <c>startup.login_page</c> (budget 1.5 s); and the same for
/// a bare MonoGame window presenting one frame (<c>startup.bare</c>); <c>startup.ratio_to_bare</c> (budget
/// 2.5) is the first frame's median over the bare window's.
/// </summary>
public sealed class StartupBenchmark : Benchmark
{
    private const int MeasuredRuns = 5;

    public override string Name => "startup";

    /// <summary>The runs are child processes counted inside one run of the benchmark.</summary>
    public override int Runs => 1;

    public override void Run(BenchmarkRun run)
    {
        string home = Directory.CreateTempSubdirectory("cindervale-startup-").FullName;
        try
        {
            string folder = AppContext.BaseDirectory;
            var host = new Child(HostProgram(folder), ["--confirm-language"], [HostSession.FirstFrameLine, HostSession.LoginPageLine], home);
            var bare = new Child(Path.Combine(folder, "Cindervale.Bench.dll"), [BareWindow.Argument], [BareWindow.Line], home);
            host.Times();
            var hostRuns = Enumerable.Range(0, MeasuredRuns).Select(_ => host.Times()).ToList();
            bare.Times();
            var bareRuns = Enumerable.Range(0, MeasuredRuns).Select(_ => bare.Times()[0]).ToList();

            var firstFrames = hostRuns.Select(r => r[0]).ToList();
            double median = Measure.Median(firstFrames);
            run.Report("first_frame", median, "ms");
            for (int i = 0; i < firstFrames.Count; i++)
            {
                run.Report($"run_{i + 1}", firstFrames[i], "ms");
            }

            var loginPages = hostRuns.Select(r => r[1]).ToList();
            run.Report("login_page", Measure.Median(loginPages), "ms");
            for (int i = 0; i < loginPages.Count; i++)
            {
                run.Report($"login_run_{i + 1}", loginPages[i], "ms");
            }

            double bareMedian = Measure.Median(bareRuns);
            run.Report("bare", bareMedian, "ms");
            run.Report("ratio_to_bare", median / bareMedian, "x");
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// The host players run: the published one <c>./bench.sh</c> names in <c>CINDERVALE_HOST</c> (compiled
    /// ahead of time, as <c>./play.sh</c> publishes it), else the copy built beside the benchmarks.
    /// </summary>
    private static string HostProgram(string folder) =>
        Environment.GetEnvironmentVariable("CINDERVALE_HOST") is { Length: > 0 } published && File.Exists(published)
            ? published
            : Path.Combine(folder, "Cindervale.dll");

    /// <summary>A program started as a child, read until it has printed each of its lines, then asked to close.</summary>
    private sealed record Child(string Program, string[] Arguments, string[] Lines, string Home)
    {
        /// <summary>The milliseconds after its start that each line gives, in the order of <see cref="Lines"/>.</summary>
        public double[] Times()
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                WorkingDirectory = Path.GetDirectoryName(Program)!,
            };
            start.ArgumentList.Add(Program);
            foreach (string argument in Arguments)
            {
                start.ArgumentList.Add(argument);
            }

            start.Environment["SDL_VIDEODRIVER"] = "offscreen";
            start.Environment["ALSOFT_DRIVERS"] = "null";
            start.Environment["XDG_DATA_HOME"] = Path.Combine(Home, "data");
            start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Home, "config");
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {Program}");
            var errors = process.StandardError.ReadToEndAsync();
            var times = new double?[Lines.Length];
            while (times.Any(t => t is null) && process.StandardOutput.ReadLine() is { } line)
            {
                for (int i = 0; i < Lines.Length; i++)
                {
                    int at = line.IndexOf(Lines[i] + " ", StringComparison.Ordinal);
                    if (times[i] is null && at >= 0)
                    {
                        string rest = line[(at + Lines[i].Length + 1)..];
                        times[i] = double.Parse(rest[..rest.IndexOf(' ')], NumberStyles.Float, CultureInfo.InvariantCulture);
                    }
                }
            }

            // Closed the way a person closes it (the game saves and lets go of its lock), then drained.
            if (!process.HasExited)
            {
                using var term = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]);
                term?.WaitForExit();
            }

            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                process.Kill(entireProcessTree: true);
            }

            if (times.Any(t => t is null))
            {
                string missing = string.Join(", ", Lines.Where((_, i) => times[i] is null).Select(l => $"\"{l}\""));
                throw new InvalidOperationException($"{Path.GetFileName(Program)} printed no {missing} line: {errors.Result}");
            }

            return [.. times.Select(t => t!.Value)];
        }
    }
}
