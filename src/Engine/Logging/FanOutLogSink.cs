namespace Cindervale.Engine;

/// <summary>Writes every line to several sinks in order (the host's console and file).</summary>
public sealed class FanOutLogSink : ILogSink
{
    private readonly ILogSink[] _sinks;

    public FanOutLogSink(params ILogSink[] sinks) => _sinks = sinks;

    public void Write(LogEntry entry)
    {
        foreach (var sink in _sinks)
        {
            sink.Write(entry);
        }
    }
}
