namespace Cindervale.Engine;

/// <summary>
/// Keeps every log line for assertions. A test marks the lines it expects with <see cref="Expect"/>;
/// the test base then fails on any error line left unmarked, so a swallowed fault never passes silently.
/// </summary>
public sealed class LogRecorder : ILogSink
{
    private readonly Lock _lock = new();
    private readonly List<LogEntry> _entries = [];
    private readonly List<bool> _expected = [];
    private readonly List<(LogLevel Level, string Fragment)> _pending = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return _entries.ToArray();
            }
        }
    }

    public IReadOnlyList<LogEntry> Errors => OfLevel(LogLevel.Error);

    public IReadOnlyList<LogEntry> Warnings => OfLevel(LogLevel.Warning);

    /// <summary>Error lines that no <see cref="Expect"/> marked.</summary>
    public IReadOnlyList<LogEntry> UnexpectedErrors
    {
        get
        {
            lock (_lock)
            {
                var result = new List<LogEntry>();
                for (int i = 0; i < _entries.Count; i++)
                {
                    if (_entries[i].Level == LogLevel.Error && !_expected[i])
                    {
                        result.Add(_entries[i]);
                    }
                }

                return result;
            }
        }
    }

    /// <summary>Expectations no line has met yet, as "Level: fragment".</summary>
    public IReadOnlyList<string> UnmetExpectations
    {
        get
        {
            lock (_lock)
            {
                return _pending.Select(p => $"{p.Level}: {p.Fragment}").ToArray();
            }
        }
    }

    /// <summary>
    /// What a test left wrong, as one failure message: the error lines no expectation marked, then the
    /// expectations no line met. Null when there is neither.
    /// </summary>
    public string? FailureMessage()
    {
        var unexpected = UnexpectedErrors;
        var unmet = UnmetExpectations;
        var parts = new List<string>(2);
        if (unexpected.Count > 0)
        {
            parts.Add("Unexpected error lines:\n" + string.Join("\n", unexpected));
        }

        if (unmet.Count > 0)
        {
            parts.Add("Expected lines that never came:\n" + string.Join("\n", unmet));
        }

        return parts.Count == 0 ? null : string.Join("\n", parts);
    }

    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            _entries.Add(entry);
            int match = _pending.FindIndex(p => Matches(entry, p.Level, p.Fragment));
            _expected.Add(match >= 0);
            if (match >= 0)
            {
                _pending.RemoveAt(match);
            }
        }
    }

    /// <summary>True when any line contains the text (ordinal).</summary>
    public bool Contains(string text)
    {
        lock (_lock)
        {
            return _entries.Exists(e => e.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Marks one line of that level containing the fragment as expected: the earliest unmarked one already
    /// written, or else the next one to come. Returns true when a written line was marked now.
    /// </summary>
    public bool Expect(LogLevel level, string fragment)
    {
        lock (_lock)
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                if (!_expected[i] && Matches(_entries[i], level, fragment))
                {
                    _expected[i] = true;
                    return true;
                }
            }

            _pending.Add((level, fragment));
            return false;
        }
    }

    /// <summary>Forgets every line and expectation.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            _entries.Clear();
            _expected.Clear();
            _pending.Clear();
        }
    }

    private IReadOnlyList<LogEntry> OfLevel(LogLevel level)
    {
        lock (_lock)
        {
            return _entries.FindAll(e => e.Level == level);
        }
    }

    private static bool Matches(LogEntry entry, LogLevel level, string fragment) =>
        entry.Level == level && entry.Message.Contains(fragment, StringComparison.Ordinal);
}
