using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Saves;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>Single foundation services for the tests of one service alone, writing to the engine's log of the current world.</summary>
internal static class TestServices
{
    /// <summary>A data-table store whose folder load reads the current world's content root.</summary>
    public static ExcelDataManager Excel() => new(() => Engine.World.Current?.Resources.ContentRoot, new GameLog());

    /// <summary>A save store whose files live in memory.</summary>
    public static SaveManager MemoryStore(LogRecorder? log = null) => TestStores.Open("/memory/store", log, new MemorySaveFiles());
}
