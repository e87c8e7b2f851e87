namespace Cindervale.Game.Foundation;

/// <summary>
/// The single-instance lock: <c>save.lock</c> in the data folder, held open without sharing (an
/// advisory lock on Linux) for the whole run, so two copies of the game never write one store. The
/// lock dies with the process, so a crash never leaves it behind.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "save.lock";

    /// <summary>What the host tells the player when another copy holds the lock.</summary>
    public const string AlreadyRunningMessage = "Cindervale is already running";

    private readonly IDisposable _held;

    private SaveLock(IDisposable held, string path)
    {
        _held = held;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>
    /// Takes the lock in <paramref name="folder"/> (created owner-only); none when another process holds
    /// it. Any other failure (a read-only or unwritable folder, a folder where the lock file should be)
    /// throws its own error, so it is never mistaken for another running copy.
    /// </summary>
    public static SaveLock? TryAcquire(string folder, ISaveFileSystem? files = null)
    {
        files ??= new SaveFileSystem();
        files.EnsurePrivateDirectory(folder);
        string path = System.IO.Path.Combine(folder, FileName);
        return files.TryHoldExclusive(path) is { } held ? new SaveLock(held, path) : null;
    }

    /// <summary>Releases the lock (at quit).</summary>
    public void Dispose() => _held.Dispose();
}
