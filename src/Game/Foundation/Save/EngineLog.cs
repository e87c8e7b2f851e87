using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>Writes to the engine's log: the current world's sink, or the process fallback before a world exists.</summary>
public sealed class EngineLog : ILog
{
    public void Info(string message) => Log.Info(message);

    public void Warning(string message) => Log.Warning(message);

    public void Error(string message) => Log.Error(message);
}
