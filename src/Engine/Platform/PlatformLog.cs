namespace Cindervale.Engine.Platform;

/// <summary>Log lines of the platform services, written to the sink they were given.</summary>
internal static class PlatformLog
{
    public static void Warning(ILogSink? sink, string message) => sink?.Write(new LogEntry(LogLevel.Warning, message, 0));
}
