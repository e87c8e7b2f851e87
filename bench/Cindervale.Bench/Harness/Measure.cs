using System.Diagnostics;

namespace Cindervale.Bench.Harness;

/// <summary>Timing, allocation and statistics functions for benchmarks.</summary>
public static class Measure
{
    /// <summary>Bytes allocated on this thread while the action ran.</summary>
    public static long AllocatedBytes(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Milliseconds per call, timing <paramref name="iterations"/> calls in one stopwatch span.</summary>
    public static double MillisecondsPerCall(int iterations, Action action)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < iterations; i++)
        {
            action();
        }

        watch.Stop();
        return watch.Elapsed.TotalMilliseconds / iterations;
    }

    /// <summary>Times each call separately, for medians and percentiles of frame costs.</summary>
    public static double[] MillisecondsEach(int iterations, Action action)
    {
        var samples = new double[iterations];
        for (int i = 0; i < iterations; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return samples;
    }

    /// <summary>Collects garbage so a measurement does not pay for the previous one.</summary>
    public static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 50);

    /// <summary>The nearest-rank percentile (0..100).</summary>
    public static double Percentile(IEnumerable<double> values, double percent)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0)
        {
            throw new ArgumentException("no values", nameof(values));
        }

        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
