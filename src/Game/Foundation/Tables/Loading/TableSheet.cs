namespace Cindervale.Game.Foundation;

/// <summary>A sheet container as the loader sees it: rows in file order and the post-load hook.</summary>
public abstract class TableSheet
{
    /// <summary>The number of rows.</summary>
    public abstract int Count { get; }

    /// <summary>Adds a row; a row of another row type is stored as nothing.</summary>
    public abstract void AddRow(object? row);

    /// <summary>The row at a 0-based index.</summary>
    public abstract object? GetRowAt(int index);

    /// <summary>Runs every row's post-load hook in order.</summary>
    public abstract void OnAfterLoad();
}
