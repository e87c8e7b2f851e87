using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>
/// The save store's files in memory: the same operations as the disk, atomic as the disk's are, so a test
/// game writes and reloads its store without touching a folder. A restart opens a new store on the same
/// files.
/// </summary>
internal sealed class MemorySaveFiles : ISaveFileSystem
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _folders = new(StringComparer.Ordinal);
    private readonly HashSet<string> _held = new(StringComparer.Ordinal);

    public DateTime UtcNow => new(2026, 12, 31, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The files written, by path.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => _files;

    public bool FileExists(string path) => _files.ContainsKey(path);

    public SaveEntryKind EntryKind(string path) =>
        _files.ContainsKey(path) ? SaveEntryKind.File : _folders.Contains(path) ? SaveEntryKind.Directory : SaveEntryKind.Missing;

    public byte[] ReadAllBytes(string path) =>
        _files.TryGetValue(path, out var bytes) ? bytes.ToArray() : throw new FileNotFoundException("no such file", path);

    /// <summary>How many times the store wrote its file (each write goes through a temporary file).</summary>
    public int Writes { get; private set; }

    /// <summary>While set, writing fails as a full disk would.</summary>
    public bool FailWrite { get; set; }

    public void WriteAllDurable(string path, ReadOnlySpan<byte> content)
    {
        Writes++;
        if (FailWrite)
        {
            throw new IOException("No space left on device");
        }

        _files[path] = content.ToArray();
    }

    public bool TryCreateNew(string path, ReadOnlySpan<byte> content) => _files.TryAdd(path, content.ToArray());

    public void Replace(string source, string destination, string backup)
    {
        var moved = Take(source);
        if (_files.Remove(destination, out var old))
        {
            _files[backup] = old;
        }

        _files[destination] = moved;
    }

    public void Move(string source, string destination)
    {
        if (_files.ContainsKey(destination))
        {
            throw new IOException("the destination exists: " + destination);
        }

        _files[destination] = Take(source);
    }

    public void Delete(string path) => _files.Remove(path);

    public void EnsurePrivateDirectory(string path) => _folders.Add(path);

    public void RestrictFile(string path)
    {
    }

    public void SyncDirectory(string path)
    {
    }

    public IDisposable? TryHoldExclusive(string path)
    {
        if (!_held.Add(path))
        {
            return null;
        }

        _files.TryAdd(path, []);
        return new Release(() => _held.Remove(path));
    }

    private sealed class Release(Action release) : IDisposable
    {
        public void Dispose() => release();
    }

    private byte[] Take(string path) =>
        _files.Remove(path, out var bytes) ? bytes : throw new FileNotFoundException("no such file", path);
}
