namespace Cindervale.Game.Foundation;

/// <summary>
/// The player's store as the game opens it at start, in the order the saves need: the data folder from
/// the settings, the single-instance lock, the password (the setting, else the key file), then the store.
/// Only two things refuse the start (<see cref="SaveStartRefusedException"/>): another running copy, and
/// a configured data folder that is not absolute. Anything else that stands in the way (settings that
/// cannot be read, a folder that cannot be locked or written) starts the game with the store read-only:
/// nothing of the player's is guessed at, changed or set aside, <see cref="SaveManager.StartupProblem"/>
/// is set and <see cref="SaveManager.StartupReason"/> says why.
/// </summary>
public sealed class SaveStartup : IDisposable
{
    private readonly SaveLock? _lock;

    private SaveStartup(string folder, SaveLock? held, SaveManager store)
    {
        Folder = folder;
        _lock = held;
        Store = store;
    }

    /// <summary>The data folder: the store, the preferences and the logs live in it.</summary>
    public string Folder { get; }

    public SaveManager Store { get; }

    /// <summary>True when this run holds the single-instance lock (false on a read-only start whose folder could not be locked).</summary>
    public bool HoldsLock => _lock is not null;

    /// <summary>Opens the player's store on this machine's files.</summary>
    public static SaveStartup Open(GameSettingsFile settings, GameLog log, Func<string, string?>? environment = null) =>
        Open(settings, log, new SaveFileSystem(), environment, SaveFileFormat.DefaultIterations);

    /// <summary>As <see cref="Open(GameSettingsFile, GameLog, Func{string, string?}?)"/> on a file system a test can make fail, with the key-derivation cost of new files.</summary>
    internal static SaveStartup Open(GameSettingsFile settings, GameLog log, ISaveFileSystem files, Func<string, string?>? environment, int newFileIterations)
    {
        string folder = SaveLocation.DataFolder(settings, environment);
        string? readOnly = settings.Problem;
        SaveLock? held = null;
        try
        {
            held = SaveLock.TryAcquire(folder, files) ?? throw new SaveStartRefusedException(SaveLock.AlreadyRunningMessage);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not another copy: the folder itself is in the way (read-only, not ours, not a folder).
            string why = $"The data folder {folder} cannot be locked ({e.Message}), so no other copy can be kept from writing the same store.";
            readOnly = readOnly is null ? why : readOnly + " " + why;
        }

        try
        {
            string? password = settings.Get(SaveLocation.PasswordSetting);
            SaveManager store;
            if (readOnly is null)
            {
                store = new SaveManager(folder, new KeyFileSaveSecret(password), files, log, newFileIterations);
            }
            else
            {
                // Settings that cannot be read may hold the password: the key file is then no answer.
                ISaveSecret? secret = settings.Problem is null
                    ? new KeyFileSaveSecret(password, mayCreate: false)
                    : string.IsNullOrEmpty(password) ? null : new FixedSaveSecret(password);
                store = SaveManager.OpenReadOnly(folder, secret, files, log, readOnly);
            }

            return new SaveStartup(folder, held, store);
        }
        catch
        {
            held?.Dispose();
            throw;
        }
    }

    /// <summary>Releases the lock (last, at quit).</summary>
    public void Dispose() => _lock?.Dispose();
}
