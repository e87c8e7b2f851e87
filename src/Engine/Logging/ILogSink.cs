namespace Cindervale.Engine;

/// <summary>Where log lines go: a recorder in tests, the console and a file in the host.</summary>
public interface ILogSink
{
    /// <summary>Writes one line; called on whichever thread logs.</summary>
    void Write(LogEntry entry);
}
