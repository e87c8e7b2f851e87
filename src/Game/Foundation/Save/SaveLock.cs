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

    private readonly FileStream _stream;

    private SaveLock(FileStream stream, string path)
    {
        _stream = stream;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>Takes the lock in <paramref name="folder"/> (created owner-only); none when another process holds it.</summary>
    public static SaveLock? TryAcquire(string folder, ISaveFileSystem? files = null)
    {
        (files ?? new SaveFileSystem()).EnsurePrivateDirectory(folder);
        string path = System.IO.Path.Combine(folder, FileName);
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            return new SaveLock(new FileStream(path, options), path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Releases the lock (at quit).</summary>
    public void Dispose() => _stream.Dispose();
}
