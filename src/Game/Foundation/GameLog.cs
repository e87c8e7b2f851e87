using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The game's log: every line the game writes goes through one of these. The game context holds the
/// run's log; a component or helper that works without one makes its own. By default a line goes to the
/// engine's log (the sink of the world current on the calling thread, or the process fallback); a log made
/// over a sink writes there instead (a recorder in tests, the console in tools). A data fault that is met
/// again and again (rows read anew for every object built from them) is written once with
/// <see cref="ErrorOnce"/>.
/// </summary>
public sealed class GameLog
{
    private readonly HashSet<string> _writtenOnce = new(StringComparer.Ordinal);

    /// <summary>A log writing to the engine's log of the current world.</summary>
    public GameLog()
    {
    }

    /// <summary>A log writing to the sink.</summary>
    public GameLog(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        Sink = sink;
    }

    /// <summary>The log of the world's game; the engine's log when the world carries no game (or there is none).</summary>
    public static GameLog Of(Engine.World? world) => GameContext.Find(world)?.Log ?? new GameLog();

    /// <summary>The sink this log writes to, or none when it writes to the engine's log.</summary>
    public ILogSink? Sink { get; }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An error line with the exception's type, message and stack.</summary>
    public void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>An error line, unless this log has written the same line before.</summary>
    public void ErrorOnce(string message)
    {
        bool first;
        lock (_writtenOnce)
        {
            first = _writtenOnce.Add(message);
        }

        if (first)
        {
            Write(LogLevel.Error, message);
        }
    }

    private void Write(LogLevel level, string message)
    {
        if (Sink is { } sink)
        {
            sink.Write(new LogEntry(level, message, Engine.World.Current?.Time.FrameCount ?? 0));
            return;
        }

        switch (level)
        {
            case LogLevel.Info:
                Log.Info(message);
                break;
            case LogLevel.Warning:
                Log.Warning(message);
                break;
            default:
                Log.Error(message);
                break;
        }
    }
}
