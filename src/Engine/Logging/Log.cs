namespace Cindervale.Engine;

/// <summary>
/// The log facade: writes to the sink of the world current on this thread, or to the process fallback
/// sink when no world is current (start-up, tools).
/// </summary>
public static class Log
{
    private static readonly Lock s_lock = new();
    private static readonly HashSet<string> s_fallbackOnceKeys = [];
    private static ILogSink s_fallback = new ConsoleLogSink();

    /// <summary>Where lines go while no world is current; the console unless the host sets another.</summary>
    public static ILogSink FallbackSink
    {
        get
        {
            lock (s_lock)
            {
                return s_fallback;
            }
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (s_lock)
            {
                s_fallback = value;
            }
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An error line with the exception's type, message and stack.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>A warning written once per key (per world, or once in the process without a world).</summary>
    public static void WarningOnce(string key, string message)
    {
        var world = World.Current;
        if (world is not null)
        {
            world.LogWarningOnce(key, message);
            return;
        }

        bool first;
        lock (s_lock)
        {
            first = s_fallbackOnceKeys.Add(key);
        }

        if (first)
        {
            Write(LogLevel.Warning, message);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var world = World.Current;
        if (world is not null)
        {
            world.WriteLog(level, message);
            return;
        }

        FallbackSink.Write(new LogEntry(level, message, 0));
    }
}
