namespace Cindervale.Engine.Platform;

/// <summary>Log lines of the platform services: to the sink they were given, else through <see cref="Log"/>.</summary>
internal static class PlatformLog
{
    public static void Warning(ILogSink? sink, string message)
    {
        if (sink is not null)
        {
            sink.Write(new LogEntry(LogLevel.Warning, message, World.Current?.Time.FrameCount ?? 0));
        }
        else
        {
            Log.Warning(message);
        }
    }
}
