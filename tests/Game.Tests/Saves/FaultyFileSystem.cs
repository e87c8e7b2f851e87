using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>
/// The real file system with faults switched on per step, as a full disk, a failing rename, a read-only
/// disk or a folder of another user would cause (the tests may run as root, where rights never fail).
/// </summary>
public sealed class FaultyFileSystem : ISaveFileSystem
{
    private readonly SaveFileSystem _real = new();

    /// <summary>The temporary file gets half its bytes, then the disk is full.</summary>
    public bool FailWrite { get; set; }

    /// <summary>The atomic replace (and the first rename) fails.</summary>
    public bool FailReplace { get; set; }

    /// <summary>Every rename fails (also setting a damaged file aside).</summary>
    public bool FailMove { get; set; }

    public bool FailDelete { get; set; }

    public DateTime? Now { get; set; }

    /// <summary>The disk is mounted read-only: every change fails with the system's error, nothing is changed.</summary>
    public bool ReadOnlyDisk { get; set; }

    /// <summary>The folder belongs to another user: every change is refused as access denied.</summary>
    public bool AccessDenied { get; set; }

    /// <summary>Another process holds the single-instance lock.</summary>
    public bool HeldElsewhere { get; set; }

    /// <summary>Kinds that stand at paths in place of what the disk holds (a pipe or a device, which a test cannot make).</summary>
    public Dictionary<string, SaveEntryKind> Kinds { get; } = new(StringComparer.Ordinal);

    public int Writes { get; private set; }

    /// <summary>Every change asked of the file system, failed or not: creating, writing, renaming, deleting, narrowing, locking.</summary>
    public int Changes { get; private set; }

    public DateTime UtcNow => Now ?? _real.UtcNow;

    public bool FileExists(string path) => _real.FileExists(path);

    public SaveEntryKind EntryKind(string path) => Kinds.TryGetValue(path, out var kind) ? kind : _real.EntryKind(path);

    public byte[] ReadAllBytes(string path) => _real.ReadAllBytes(path);

    public void WriteAllDurable(string path, ReadOnlySpan<byte> content)
    {
        Change();
        Writes++;
        if (FailWrite)
        {
            _real.WriteAllDurable(path, content[..(content.Length / 2)]);
            throw new IOException("No space left on device");
        }
        _real.WriteAllDurable(path, content);
    }

    public bool TryCreateNew(string path, ReadOnlySpan<byte> content)
    {
        Change();
        if (FailWrite)
        {
            throw new IOException("No space left on device");
        }

        return _real.TryCreateNew(path, content);
    }

    public void Replace(string source, string destination, string backup)
    {
        Change();
        if (FailReplace)
        {
            throw new IOException("Input/output error");
        }

        _real.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        Change();
        if (FailMove || (FailReplace && destination.EndsWith(SaveManager.FileName, StringComparison.Ordinal)))
        {
            throw new IOException("Input/output error");
        }

        _real.Move(source, destination);
    }

    public void Delete(string path)
    {
        Change();
        if (FailDelete)
        {
            throw new IOException("Input/output error");
        }

        _real.Delete(path);
    }

    public void EnsurePrivateDirectory(string path)
    {
        if (Directory.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode)0b000_111_111) == 0))
        {
            return; // already there, and owner-only: nothing to change
        }

        Change();
        _real.EnsurePrivateDirectory(path);
    }

    public void RestrictFile(string path)
    {
        Change();
        _real.RestrictFile(path);
    }

    public IDisposable? TryHoldExclusive(string path)
    {
        Change();
        return HeldElsewhere ? null : _real.TryHoldExclusive(path);
    }

    public void SyncDirectory(string path) => _real.SyncDirectory(path);

    /// <summary>Counts a change and fails it as the disk or the folder's owner would.</summary>
    private void Change()
    {
        Changes++;
        if (ReadOnlyDisk)
        {
            throw new IOException("Read-only file system");
        }

        if (AccessDenied)
        {
            throw new UnauthorizedAccessException("Access to the path is denied.");
        }
    }
}
