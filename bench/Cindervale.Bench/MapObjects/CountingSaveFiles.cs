/*
 * Passes each file operation of the save store to a real SaveFileSystem and counts the calls of
 * WriteAllDurable on the way. MapObjectsBenchmark gives an instance to its BenchGame, whose
 * SaveManager then works through it. The count is not reset, so the benchmark subtracts the value
 * read before its restores.
 */
using Cindervale.Game.Foundation;

namespace Cindervale.Bench.MapObjects;

/// <summary>The real file operations of the save store, counting the times it writes its file.</summary>
internal sealed class CountingSaveFiles : ISaveFileSystem
{
    private readonly SaveFileSystem _files = new();

    /// <summary>How many times the store has written its file.</summary>
    public int Writes { get; private set; }

    public DateTime UtcNow => _files.UtcNow;

    public bool FileExists(string path) => _files.FileExists(path);

    public SaveEntryKind EntryKind(string path) => _files.EntryKind(path);

    public byte[] ReadAllBytes(string path) => _files.ReadAllBytes(path);

    public void WriteAllDurable(string path, ReadOnlySpan<byte> content)
    {
        // Counted before the call, so a write that throws is included.
        Writes++;
        _files.WriteAllDurable(path, content);
    }

    /// <summary>
    /// Left out of the count although it takes content too, as are Replace and Move.
    /// </summary>
    public bool TryCreateNew(string path, ReadOnlySpan<byte> content) => _files.TryCreateNew(path, content);

    public void Replace(string source, string destination, string backup) => _files.Replace(source, destination, backup);

    public void Move(string source, string destination) => _files.Move(source, destination);

    public void Delete(string path) => _files.Delete(path);

    public void EnsurePrivateDirectory(string path) => _files.EnsurePrivateDirectory(path);

    public void RestrictFile(string path) => _files.RestrictFile(path);

    public IDisposable? TryHoldExclusive(string path) => _files.TryHoldExclusive(path);

    public void SyncDirectory(string path) => _files.SyncDirectory(path);
}
