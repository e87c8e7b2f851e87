using Cindervale.Engine;

namespace Cindervale.Game.Rules;

/// <summary>
/// Where the skill, quest and NPC rules report data faults. A fault never stops a rule; each distinct
/// line is written once, because skill objects are rebuilt from the same rows again and again.
/// </summary>
public sealed class RuleLog
{
    private readonly HashSet<string> _written = new(StringComparer.Ordinal);

    /// <param name="sink">The sink to write to; null writes to the engine's log.</param>
    public RuleLog(ILogSink? sink = null)
    {
        Sink = sink;
    }

    public ILogSink? Sink { get; }

    /// <summary>Writes a data-fault line unless the same line was written before.</summary>
    public void ErrorOnce(string message)
    {
        if (!_written.Add(message))
        {
            return;
        }
        if (Sink != null)
        {
            Sink.Write(new LogEntry(LogLevel.Error, message, 0));
        }
        else
        {
            Log.Error(message);
        }
    }
}
