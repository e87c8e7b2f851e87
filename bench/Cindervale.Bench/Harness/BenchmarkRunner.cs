/*
 * Selects benchmarks by name, runs each the wanted number of times and prints one median per
 * figure. Discover creates the concrete Benchmark classes that have a public parameterless
 * constructor, the constructor orders them, and Run checks the names before handing each chosen
 * one to RunOne. Figures go to the writer passed in, while the message for an unknown name goes to
 * the error stream.
 */
using System.Globalization;
using System.Reflection;

namespace Cindervale.Bench.Harness;

/// <summary>Finds benchmarks by name, runs them and prints "name.figure: value unit" lines.</summary>
public sealed class BenchmarkRunner
{
    private readonly IReadOnlyList<Benchmark> _all;
    private readonly TextWriter _out;

    public BenchmarkRunner(IEnumerable<Benchmark> benchmarks, TextWriter output)
    {
        // Ordinal order by name fixes the order of running and printing, whatever order the caller
        // supplies.
        _all = benchmarks.OrderBy(b => b.Name, StringComparer.Ordinal).ToArray();
        var duplicate = _all.GroupBy(b => b.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidOperationException($"two benchmarks are named \"{duplicate.Key}\"");
        }

        _out = output;
    }

    public IReadOnlyList<Benchmark> All => _all;

    /// <summary>Every concrete <see cref="Benchmark"/> in the assembly.</summary>
    public static IEnumerable<Benchmark> Discover(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Benchmark)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (Benchmark)Activator.CreateInstance(t)!);

    /// <summary>Runs the named benchmarks (all when none is named); returns the process exit code.</summary>
    public int Run(IReadOnlyList<string> names, int? runs = null)
    {
        // Checked before anything runs, so one wrong name stops the whole call.
        var unknown = names.Where(n => _all.All(b => b.Name != n)).ToArray();
        if (unknown.Length > 0)
        {
            Console.Error.WriteLine($"unknown benchmark: {string.Join(", ", unknown)} (known: {string.Join(", ", _all.Select(b => b.Name))})");
            return 2;
        }

        // Filtering the sorted list means that a name given twice still runs once.
        var selected = names.Count == 0 ? _all : _all.Where(b => names.Contains(b.Name)).ToArray();
        foreach (var benchmark in selected)
        {
            RunOne(benchmark, runs ?? benchmark.Runs);
        }

        return 0;
    }

    private void RunOne(Benchmark benchmark, int runs)
    {
        // Outside the try: Cleanup follows a failed run, but not a failed Setup.
        benchmark.Setup();
        try
        {
            var results = new List<BenchmarkRun>();
            for (int i = 0; i < runs; i++)
            {
                var run = new BenchmarkRun(i);
                benchmark.Run(run);
                results.Add(run);
            }

            // The first run decides which figures are printed and in what order. With five runs
            // the median is the third smallest value.
            foreach (var figure in results[0].Figures)
            {
                double median = Measure.Median(results.SelectMany(r => r.Figures).Where(f => f.Name == figure.Name).Select(f => f.Value));
                _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{benchmark.Name}.{figure.Name}: {Format(median)} {figure.Unit}"));
            }
        }
        finally
        {
            benchmark.Cleanup();
        }
    }

    /// <summary>
    /// Whole numbers print without decimals, others with at most four: 1.23456 gives 1.2346.
    /// </summary>
    private static string Format(double value) =>
        value == Math.Floor(value) && Math.Abs(value) < 1e15
            ? value.ToString("0", CultureInfo.InvariantCulture)
            : value.ToString("0.####", CultureInfo.InvariantCulture);
}
