/*
 * Lets code handle sheets of different types alike, without generic parameters. Instances come
 * from Of, which captures the container and row types in three delegates. SheetReader fills what
 * CreateContainer and CreateRow build, and Index turns a filled container into its typed table.
 */
namespace Cindervale.Game.Foundation;

/// <summary>One sheet of the game: its file names, container and row types, and how to build and store it.</summary>
public sealed class SheetInfo
{
    private readonly Lazy<RowSchema> _schema;
    private readonly Func<TableSheet> _createContainer;
    private readonly Func<ITableRow> _createRow;
    private readonly Func<TableSheet, RowSchema, ISheetTable> _index;

    private SheetInfo(string workbook, string sheet, Type containerType, Type rowType,
        Func<TableSheet> createContainer, Func<ITableRow> createRow, Func<TableSheet, RowSchema, ISheetTable> index)
    {
        Workbook = workbook;
        Sheet = sheet;
        ContainerType = containerType;
        RowType = rowType;
        _createContainer = createContainer;
        _createRow = createRow;
        _index = index;
        // Columns are reflected at the first read of Schema and then kept; if RowSchema throws,
        // Lazy throws the same exception on later reads.
        _schema = new Lazy<RowSchema>(() => new RowSchema(rowType));
    }

    public string Workbook { get; }
    public string Sheet { get; }
    public Type ContainerType { get; }
    public Type RowType { get; }
    public RowSchema Schema => _schema.Value;

    public override string ToString() => $"{Workbook}/{Sheet}";

    public static SheetInfo Of<TSheet, TRow>()
        where TSheet : TableSheet<TRow>, ISheetName, new()
        where TRow : class, ITableRow, new() =>
        new(TSheet.Workbook, TSheet.Sheet, typeof(TSheet), typeof(TRow),
            () => new TSheet(), () => new TRow(), (sheet, schema) => SheetTable<TRow>.Build((TSheet)sheet, schema));

    internal TableSheet CreateContainer() => _createContainer();

    internal ITableRow CreateRow() => _createRow();

    /// <summary>
    /// The sheet must be of this entry's ContainerType, because the delegate made in Of casts it
    /// and throws otherwise.
    /// </summary>
    internal ISheetTable Index(TableSheet sheet) => _index(sheet, Schema);
}
