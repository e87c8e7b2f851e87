namespace Cindervale.Game.Foundation;

/// <summary>A loaded sheet in the store, typed by its row type in <see cref="SheetTable{TRow}"/>.</summary>
internal interface ISheetTable
{
    Type RowType { get; }
    int Count { get; }
}
