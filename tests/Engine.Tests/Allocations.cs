namespace Cindervale.Engine.Tests;

/// <summary>Allocation checks for steady-state paths.</summary>
internal static class Allocations
{
    /// <summary>
    /// The least the current thread allocated over several laps. A cost paid on every lap shows in each of
    /// them; a stray count from a collection that another test's thread started (the thread's allocation
    /// context is refilled then) lands in one lap only.
    /// </summary>
    public static long LeastOf(int laps, Action lap)
    {
        long least = long.MaxValue;
        for (int i = 0; i < laps; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            lap();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
