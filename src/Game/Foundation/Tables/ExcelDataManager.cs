using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The data-table store of the game. <see cref="Load()"/> runs once at launch and reads every sheet
/// of content/tables into its row type; from then on every subsystem looks rows up by key or lists
/// a whole sheet. Nothing ever changes a row. A sheet that cannot be read is absent (its lookups
/// give null) and named in <see cref="BrokenSheets"/>; the game never stops for it.
/// </summary>
public sealed class ExcelDataManager
{
    private static ExcelDataManager? _instance;

    public ExcelDataManager()
    {
        Runtime = new TableRuntime();
    }

    /// <summary>The single instance of the game, created on first use (the service locator keeps it as <c>m_Excel</c>).</summary>
    public static ExcelDataManager Instance => _instance ??= new ExcelDataManager();

    /// <summary>The table runtime holding the loaded sheets.</summary>
    public TableRuntime Runtime { get; }

    /// <summary>The sheets the last load could not read, with their errors.</summary>
    public IReadOnlyList<BrokenSheet> BrokenSheets => Runtime.BrokenSheets;

    /// <summary>What the last load found.</summary>
    public TableReport? LastReport { get; private set; }

    /// <summary>Loads every sheet from the tables folder of the current world's content root.</summary>
    public TableReport Load() => Load(new FolderSheetSource(TablePaths.TablesFolder(Engine.World.Current?.Resources.ContentRoot)));

    /// <summary>
    /// Empties the store and loads every sheet the source has. Each error goes to the log as one
    /// line naming workbook, sheet, line and column; one line reports the number of sheets stored.
    /// </summary>
    public TableReport Load(ISheetSource source)
    {
        var report = new TableReport();
        Runtime.Load(source, report);
        foreach (var message in report.Messages)
        {
            if (message.Severity == TableSeverity.Error)
            {
                Log.Error(message.ToString());
            }
            else if (message.Severity == TableSeverity.Warning)
            {
                Log.Warning(message.ToString());
            }
        }
        Log.Info($"data tables loaded: {Runtime.SheetCount} sheets");
        LastReport = report;
        return report;
    }

    /// <summary>The row of an integer-keyed sheet, or null.</summary>
    public T? GetRow<T>(int key) where T : class, ITableRow => Runtime.GetRow<T>(key);

    /// <summary>The row of a text-keyed sheet, or null.</summary>
    public T? GetRow<T>(string? key) where T : class, ITableRow => Runtime.GetRow<T>(key);

    /// <summary>A new list of all rows of a sheet in file order, or an empty list.</summary>
    public List<T> GetRows<T>() where T : class, ITableRow => Runtime.GetRows<T>();
}
