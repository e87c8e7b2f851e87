namespace Cindervale.Bench.Harness;

/// <summary>
/// One named benchmark. Subclass it with a parameterless constructor and it is found by name:
/// <c>./bench.sh &lt;name&gt;</c>. Each run reports its figures; the harness prints their medians.
/// </summary>
public abstract class Benchmark
{
    /// <summary>The name on the command line and the prefix of every figure, e.g. "engine".</summary>
    public abstract string Name { get; }

    /// <summary>How many times <see cref="Run"/> is called; the median of each figure is printed.</summary>
    public virtual int Runs => 5;

    /// <summary>Once before the runs (build scenes, load content).</summary>
    public virtual void Setup()
    {
    }

    /// <summary>One measured run; report figures through <paramref name="run"/>.</summary>
    public abstract void Run(BenchmarkRun run);

    /// <summary>Once after the runs.</summary>
    public virtual void Cleanup()
    {
    }
}
