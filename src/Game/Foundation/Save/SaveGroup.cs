namespace Cindervale.Game.Foundation;

/// <summary>
/// A write group of the save store: saves inside it change a pending copy; the outermost
/// <see cref="Commit"/> writes the file once, so its entries land together or not at all.
/// Disposing without committing drops the pending changes. A group begun inside another joins it;
/// giving up an inner group gives up the whole group.
/// </summary>
public sealed class SaveGroup : IDisposable
{
    readonly SaveManager store;
    readonly SaveGroup? outer;
    bool committed;
    bool disposed;
    bool abandoned;

    internal SaveGroup(SaveManager store, SaveGroup? outer)
    {
        this.store = store;
        this.outer = outer;
    }

    /// <summary>True for a group begun inside another, which only the outer one writes.</summary>
    public bool IsJoined => outer is not null;

    /// <summary>
    /// Writes the group's changes (the outermost group), or hands them to the outer group (a joined one).
    /// True when the changes are in the file, or will be written by the outer group.
    /// </summary>
    public bool Commit()
    {
        if (committed || disposed)
            return false;
        committed = true;
        if (outer is not null)
            return !outer.abandoned && !outer.committed && !outer.disposed;
        return store.CommitGroup(this, abandoned);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (committed)
            return;
        if (outer is not null)
            outer.abandoned = true;
        else
            store.DropGroup(this);
    }
}
