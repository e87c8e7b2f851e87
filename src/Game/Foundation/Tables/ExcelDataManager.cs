namespace Cindervale.Game.Foundation;

/// <summary>
/// The data-table store of the game. <see cref="Load()"/> runs once at start-up and reads every sheet
/// of content/tables into its row type; from then on every subsystem looks rows up by key or lists
/// a whole sheet. Nothing ever changes a row, so the games of one process share one loaded copy of a
/// content folder. A sheet that cannot be read is absent (its lookups give null) and named in
/// <see cref="BrokenSheets"/>; the game never stops for it.
/// </summary>
public sealed class ExcelDataManager
{
    private readonly GameLog _log;
    private readonly Func<string?> _contentRoot;

    /// <param name="contentRoot">Gives the content root the tables folder is found in (none: beside the executable).</param>
    /// <param name="log">Where the load's errors and its summary line go.</param>
    public ExcelDataManager(Func<string?> contentRoot, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(log);
        _contentRoot = contentRoot;
        _log = log;
        Runtime = new TableRuntime();
    }

    /// <summary>The current game's tables (the service locator keeps them as <c>m_Excel</c>).</summary>
    public static ExcelDataManager Instance => GameContext.Current.Excel;

    /// <summary>The table runtime holding the loaded sheets.</summary>
    public TableRuntime Runtime { get; }

    /// <summary>The sheets the last load could not read, with their errors.</summary>
    public IReadOnlyList<BrokenSheet> BrokenSheets => Runtime.BrokenSheets;

    /// <summary>What the last load found.</summary>
    public TableReport? LastReport { get; private set; }

    /// <summary>
    /// Loads every sheet from the tables folder of the content root, the copy already loaded in this process
    /// when there is one, and writes what the load found.
    /// </summary>
    public TableReport Load()
    {
        var (tables, report) = SharedTables.ForFolder(TablePaths.TablesFolder(_contentRoot()));
        Runtime.Adopt(tables);
        return Report(report);
    }

    /// <summary>
    /// Loads the tables of a content root into this process's shared copy ahead of time, on any thread (the
    /// host starts it beside its window, so the game's <see cref="Load()"/> finds them loaded). Safe to call
    /// while a game loads the same folder: one load runs and both get its result.
    /// </summary>
    public static void Preload(string contentRoot) => SharedTables.ForFolder(TablePaths.TablesFolder(contentRoot));

    /// <summary>Takes tables already loaded (a test's or a tool's); nothing is written.</summary>
    public void Use(TableRuntime loaded)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        Runtime.Adopt(loaded);
        LastReport = new TableReport();
    }

    /// <summary>
    /// Empties the store and loads every sheet the source has. Each error goes to the log as one
    /// line naming workbook, sheet, line and column; one line reports the number of sheets stored.
    /// </summary>
    public TableReport Load(ISheetSource source)
    {
        var report = new TableReport();
        Runtime.Load(source, report);
        return Report(report);
    }

    /// <summary>The row of an integer-keyed sheet, or null.</summary>
    public T? GetRow<T>(int key)
        where T : class, ITableRow => Runtime.GetRow<T>(key);

    /// <summary>The row of a text-keyed sheet, or null.</summary>
    public T? GetRow<T>(string? key)
        where T : class, ITableRow => Runtime.GetRow<T>(key);

    /// <summary>A new list of all rows of a sheet in file order, or an empty list.</summary>
    public List<T> GetRows<T>()
        where T : class, ITableRow => Runtime.GetRows<T>();

    private TableReport Report(TableReport report)
    {
        foreach (var message in report.Messages)
        {
            if (message.Severity == TableSeverity.Error)
            {
                _log.Error(message.ToString());
            }
            else if (message.Severity == TableSeverity.Warning)
            {
                _log.Warning(message.ToString());
            }
        }

        _log.Info($"data tables loaded: {Runtime.SheetCount} sheets");
        LastReport = report;
        return report;
    }
}
