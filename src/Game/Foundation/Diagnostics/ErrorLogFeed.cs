using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// A log sink that keeps the error lines for the error console. The host chains it beside its own
/// sinks; lines may come from any thread, and the console takes them on the main thread.
/// </summary>
public sealed class ErrorLogFeed : ILogSink
{
    readonly Lock gate = new();
    readonly List<string> waiting = [];

    public void Write(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;
        lock (gate)
            waiting.Add(entry.Message);
    }

    /// <summary>Moves the error lines written since the last call into the list; answers how many.</summary>
    public int TakeInto(List<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        lock (gate)
        {
            int count = waiting.Count;
            lines.AddRange(waiting);
            waiting.Clear();
            return count;
        }
    }
}
