/*
 * Collects log messages in memory, each prefixed with its level, so tests can search what the
 * server logged; reads and writes lock the same list.
 */
using Cindervale.Game.Foundation;

using Cindervale.Server;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>Keeps every log line, from any thread.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                // The copy lets a test enumerate the lines while server threads keep adding.
                return _lines.ToList();
            }
        }
    }

    public string All => string.Join("\n", Lines);

    public void Info(string message) => Add("info " + message);

    public void Warning(string message) => Add("warning " + message);

    public void Error(string message) => Add("error " + message);

    private void Add(string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
        }
    }
}
