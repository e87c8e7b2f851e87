namespace Cindervale.Engine;

/// <summary>One log line: its level, its text and the world frame it was written in (0 outside a world).</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, int Frame)
{
    public override string ToString() => $"[{Frame}] {Level}: {Message}";
}
