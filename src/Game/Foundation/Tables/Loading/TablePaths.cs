namespace Cindervale.Game.Foundation;

/// <summary>Where the shipped tables are found.</summary>
public static class TablePaths
{
    public const string TablesFolderName = "tables";

    /// <summary>The tables folder of a content root; without one, of the content folder beside the executable.</summary>
    public static string TablesFolder(string? contentRoot) =>
        System.IO.Path.Combine(contentRoot ?? System.IO.Path.Combine(AppContext.BaseDirectory, "content"), TablesFolderName);
}
