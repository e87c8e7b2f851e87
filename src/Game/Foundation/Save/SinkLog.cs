using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>Writes the store's lines to an engine log sink (a recorder in tests, the console in tools).</summary>
public sealed class SinkLog : ILog
{
    private readonly ILogSink _sink;

    public SinkLog(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        this._sink = sink;
    }

    public void Info(string message) => _sink.Write(new LogEntry(LogLevel.Info, message, 0));

    public void Warning(string message) => _sink.Write(new LogEntry(LogLevel.Warning, message, 0));

    public void Error(string message) => _sink.Write(new LogEntry(LogLevel.Error, message, 0));
}
