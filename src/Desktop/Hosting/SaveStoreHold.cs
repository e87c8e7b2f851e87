using Cindervale.Game.Foundation;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// The host's side of the save store: the single-instance lock is taken before the store opens, the store
/// becomes the game's <see cref="SaveManager.Instance"/>, the folder is flushed at quit, and the lock is
/// released last.
/// </summary>
internal sealed class SaveStoreHold : IDisposable
{
    private readonly SaveLock _lock;

    private SaveStoreHold(SaveLock held, SaveManager store)
    {
        _lock = held;
        Store = store;
    }

    public SaveManager Store { get; }

    /// <summary>Takes the lock in <paramref name="folder"/> and opens the store; another running copy is a start-up failure.</summary>
    public static SaveStoreHold Open(string folder, string? password, ILog log)
    {
        var held = SaveLock.TryAcquire(folder) ?? throw new HostStartException(SaveLock.AlreadyRunningMessage);
        try
        {
            var store = new SaveManager(folder, new KeyFileSaveSecret(password), new SaveFileSystem(), log);
            SaveManager.Instance = store;
            return new SaveStoreHold(held, store);
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    /// <summary>After the game's quit save: the folder is flushed so the last rename survives a power loss.</summary>
    public void Quit() => Store.SyncFolder();

    public void Dispose() => _lock.Dispose();
}
