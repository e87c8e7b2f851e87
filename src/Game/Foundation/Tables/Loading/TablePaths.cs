namespace Cindervale.Game.Foundation;

/// <summary>Where the shipped tables are found.</summary>
public static class TablePaths
{
    public const string TablesFolderName = "tables";

    /// <summary>The tables folder of the content root.</summary>
    public static string DefaultTablesFolder() =>
        System.IO.Path.Combine(AppContext.BaseDirectory, "content", TablesFolderName);
}
