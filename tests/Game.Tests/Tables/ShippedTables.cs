using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Tables;

/// <summary>The tables the game ships, loaded from the repository's content folder.</summary>
public static class ShippedTables
{
    /// <summary>Loads every shipped sheet and fails the test when any of them does not load.</summary>
    public static TableRuntime Load()
    {
        var tables = new TableRuntime();
        var report = new TableReport();
        tables.Load(new FolderSheetSource(RepositoryPaths.ContentTables), report);
        Assert.Equal(0, report.ErrorCount);
        return tables;
    }
}
