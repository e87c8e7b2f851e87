using Cindervale.Game.Foundation;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// The host's side of the save store. For the real game: the single-instance lock is taken before the
/// player's store opens, the folder is flushed at quit, and the lock is released last. For a gallery
/// scene or a benchmark: a temporary folder of the run's own, no lock, deleted when the run ends, so such
/// a run never opens or changes a player's files.
/// </summary>
internal sealed class SaveStoreHold : IDisposable
{
    private readonly SaveLock? _lock;
    private readonly bool _temporary;

    private SaveStoreHold(string folder, SaveLock? held, SaveManager store, bool temporary)
    {
        Folder = folder;
        _lock = held;
        Store = store;
        _temporary = temporary;
    }

    /// <summary>The data folder of the run: the store, the preferences and the logs live in it.</summary>
    public string Folder { get; }

    public SaveManager Store { get; }

    /// <summary>Takes the lock in the player's <paramref name="folder"/> and opens the store; another running copy is a start-up failure.</summary>
    public static SaveStoreHold OpenPlayers(string folder, string? password, GameLog log)
    {
        var held = SaveLock.TryAcquire(folder) ?? throw new HostStartException(SaveLock.AlreadyRunningMessage);
        try
        {
            var store = new SaveManager(folder, new KeyFileSaveSecret(password), new SaveFileSystem(), log);
            return new SaveStoreHold(folder, held, store, temporary: false);
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    /// <summary>Opens a store in a new temporary folder, without a lock; the folder goes when the hold is disposed.</summary>
    public static SaveStoreHold OpenTemporary(GameLog log)
    {
        string folder = Directory.CreateTempSubdirectory("cindervale-run-").FullName;
        try
        {
            var store = new SaveManager(folder, new KeyFileSaveSecret(null), new SaveFileSystem(), log);
            return new SaveStoreHold(folder, null, store, temporary: true);
        }
        catch
        {
            Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    /// <summary>After the game's quit save: the folder is flushed so the last rename survives a power loss.</summary>
    public void Quit() => Store.SyncFolder();

    public void Dispose()
    {
        _lock?.Dispose();
        if (_temporary)
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder the system cleans up later; nothing of the player's is in it.
            }
        }
    }
}
