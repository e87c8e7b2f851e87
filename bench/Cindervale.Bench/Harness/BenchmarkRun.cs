namespace Cindervale.Bench.Harness;

/// <summary>Collects the figures of one run of a benchmark.</summary>
public sealed class BenchmarkRun
{
    private readonly List<Figure> _figures = [];

    public BenchmarkRun(int index) => Index = index;

    /// <summary>0 for the first run.</summary>
    public int Index { get; }

    public IReadOnlyList<Figure> Figures => _figures;

    /// <summary>Reports one figure, e.g. <c>Report("step", 0.04, "ms")</c>.</summary>
    public void Report(string figure, double value, string unit)
    {
        if (_figures.Exists(f => f.Name == figure))
        {
            throw new InvalidOperationException($"figure \"{figure}\" reported twice in one run");
        }

        _figures.Add(new Figure(figure, value, unit));
    }
}
