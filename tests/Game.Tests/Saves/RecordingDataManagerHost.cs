using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>A server clock the test sets, and a record of the counters and tips the save model asked for.</summary>
public sealed class RecordingDataManagerHost : IDataManagerHost
{
    public long ServerTime { get; set; } = -1;

    public int DailyResets { get; private set; }

    public List<string> ErrorTips { get; } = [];

    public int SaveFailures { get; private set; }

    /// <summary>The next midnight of UTC+8 after the server time, as the server clock computes it.</summary>
    public long ChongZhiTime() => ServerTime - (ServerTime - 57_600_000) % 86_400_000 + 86_400_000;

    public void CountDailyReset() => DailyResets++;

    public void ShowErrorTip(string text) => ErrorTips.Add(text);

    public void ShowSaveFailed() => SaveFailures++;
}
