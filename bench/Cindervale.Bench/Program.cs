/*
 * Turns the command line into one of three outcomes: the start-up benchmark's window, a list of
 * names, or a benchmark run. The window check comes before discovery, so the child process opens
 * its window and builds no runner. Otherwise the options fill a name list and an optional run
 * count, which the runner gets once the whole line has parsed.
 */
using System.Globalization;
using Cindervale.Bench.Harness;

namespace Cindervale.Bench;

public static class Program
{
    /// <summary>Usage: [--list] [--runs N] [name ...]</summary>
    public static int Main(string[] args)
    {
        // The start-up benchmark's bare window runs as a child process of its own.
        if (args is [Startup.BareWindow.Argument])
        {
            return Startup.BareWindow.Open();
        }

        var runner = new BenchmarkRunner(BenchmarkRunner.Discover(typeof(Program).Assembly), Console.Out);
        var names = new List<string>();
        int? runs = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--list":
                    foreach (var b in runner.All)
                    {
                        Console.WriteLine(b.Name);
                    }

                    return 0;
                // The guard needs a positive whole number after the option. With "--runs 0" it
                // fails, so the default case reports an unknown option and returns 2.
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0:
                    runs = n;
                    // Steps over the number, which would otherwise be read as a benchmark name.
                    i++;
                    break;
                default:
                    if (args[i].StartsWith('-'))
                    {
                        Console.Error.WriteLine($"unknown option {args[i]}; usage: bench.sh [--list] [--runs N] [name ...]");
                        return 2;
                    }

                    names.Add(args[i]);
                    break;
            }
        }

        return runner.Run(names, runs);
    }
}
