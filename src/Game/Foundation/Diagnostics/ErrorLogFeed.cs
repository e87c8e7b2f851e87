using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// A log sink that keeps the error lines for the error console. The host chains it beside its own
/// sinks; lines may come from any thread, and the console takes them on the main thread.
/// </summary>
public sealed class ErrorLogFeed : ILogSink
{
    private readonly Lock _gate = new();
    private readonly List<string> _waiting = [];

    public void Write(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
        {
            return;
        }

        lock (_gate)
        {
            _waiting.Add(entry.Message);
        }
    }

    /// <summary>Moves the error lines written since the last call into the list; answers how many.</summary>
    public int TakeInto(List<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        lock (_gate)
        {
            int count = _waiting.Count;
            lines.AddRange(_waiting);
            _waiting.Clear();
            return count;
        }
    }
}
