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
    private readonly SaveStartup? _players;
    private readonly bool _temporary;

    private SaveStoreHold(string folder, SaveStartup? players, SaveManager store, bool temporary)
    {
        Folder = folder;
        _players = players;
        Store = store;
        _temporary = temporary;
    }

    /// <summary>The data folder of the run: the store, the preferences and the logs live in it.</summary>
    public string Folder { get; }

    public SaveManager Store { get; }

    /// <summary>
    /// Opens the player's store as the settings say (<see cref="SaveStartup"/>): another running copy, or a
    /// data folder that is not absolute, is a start-up failure; any other obstacle starts read-only.
    /// </summary>
    public static SaveStoreHold OpenPlayers(GameSettingsFile settings, GameLog log)
    {
        SaveStartup players;
        try
        {
            players = SaveStartup.Open(settings, log);
        }
        catch (SaveStartRefusedException e)
        {
            throw new HostStartException(e.Message);
        }

        return new SaveStoreHold(players.Folder, players, players.Store, temporary: false);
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
        _players?.Dispose();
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
