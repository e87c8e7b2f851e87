using System.Globalization;
using Cindervale.Game.Foundation;

namespace Cindervale.Server.Hosting;

/// <summary>The standalone server's log: one time-stamped line each on standard error.</summary>
public sealed class ConsoleLog : ILog
{
    readonly TextWriter _writer;
    readonly object _gate = new();

    public ConsoleLog(TextWriter writer) => _writer = writer;

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    void Write(string level, string message)
    {
        string line = DateTimeOffset.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + level + " " + message;
        lock (_gate)
        {
            _writer.WriteLine(line);
        }
    }
}
