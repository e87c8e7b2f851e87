namespace Cindervale.Server.Storage;

/// <summary>
/// The server's storage seam. Every rule lives in the protocol core; a store only keeps rows. All state
/// another server process must see (accounts, sessions, login failures, codes, pacing, staging, boards)
/// is kept here, never in process memory, so several processes can share one database.
/// </summary>
public interface IServerStore : IDisposable
{
    /// <summary>
    /// Begins one unit of work. A write unit takes the database's write lock at once, so two writers never
    /// deadlock on an upgrade; a read unit sees one consistent snapshot. Nothing is kept unless
    /// <see cref="IStoreTransaction.Commit"/> is called before it is disposed.
    /// </summary>
    IStoreTransaction Begin(bool write);
}
