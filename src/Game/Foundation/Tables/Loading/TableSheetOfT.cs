namespace Cindervale.Game.Foundation;

/// <summary>The typed base of the 23 sheet containers: the rows in one ordered list.</summary>
public abstract class TableSheet<TRow> : TableSheet where TRow : class, ITableRow
{
    public readonly List<TRow?> elements = new();

    public override int Count => elements.Count;

    public override void AddRow(object? row) => elements.Add(row as TRow);

    public override object? GetRowAt(int index) => elements[index];

    public override void OnAfterLoad()
    {
        foreach (var row in elements)
        {
            row?.OnAfterLoad();
        }
    }
}
