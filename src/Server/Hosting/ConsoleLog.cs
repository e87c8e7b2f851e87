using System.Globalization;
using Cindervale.Engine;

namespace Cindervale.Server.Hosting;

/// <summary>
/// The standalone server's log: one time-stamped line each on standard error. It also takes the game's
/// lines (the settings reader's) when the command line reads the game's settings.
/// </summary>
public sealed class ConsoleLog : ILog, ILogSink
{
    private readonly TextWriter _writer;
    private readonly object _gate = new();

    public ConsoleLog(TextWriter writer) => _writer = writer;

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    public void Write(LogEntry entry) => Write(entry.Level switch { LogLevel.Info => "info", LogLevel.Warning => "warning", _ => "error" }, entry.Message);

    private void Write(string level, string message)
    {
        string line = DateTimeOffset.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + level + " " + message;
        lock (_gate)
        {
            _writer.WriteLine(line);
        }
    }
}
