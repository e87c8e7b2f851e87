namespace Cindervale.Game.Foundation;

/// <summary>
/// A write group of the save store: saves inside it change a pending copy; the outermost
/// <see cref="Commit"/> writes the file once, so its entries land together or not at all.
/// Disposing without committing drops the pending changes. A group begun inside another joins it;
/// giving up an inner group gives up the whole group.
/// </summary>
public sealed class SaveGroup : IDisposable
{
    private readonly SaveManager _store;
    private readonly SaveGroup? _outer;
    private bool _committed;
    private bool _disposed;
    private bool _abandoned;

    internal SaveGroup(SaveManager store, SaveGroup? outer)
    {
        _store = store;
        _outer = outer;
    }

    /// <summary>True for a group begun inside another, which only the outer one writes.</summary>
    public bool IsJoined => _outer is not null;

    /// <summary>
    /// Writes the group's changes (the outermost group), or hands them to the outer group (a joined one).
    /// True when the changes are in the file, or will be written by the outer group.
    /// </summary>
    public bool Commit()
    {
        if (_committed || _disposed)
        {
            return false;
        }

        _committed = true;
        if (_outer is not null)
        {
            return !_outer._abandoned && !_outer._committed && !_outer._disposed;
        }

        return _store.CommitGroup(this, _abandoned);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_committed)
        {
            return;
        }

        if (_outer is not null)
        {
            _outer._abandoned = true;
        }
        else
        {
            _store.DropGroup(this);
        }
    }
}
