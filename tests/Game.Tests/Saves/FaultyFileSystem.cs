using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>The real file system with faults switched on per step, as a full disk or a failing rename would cause.</summary>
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

    public int Writes { get; private set; }

    public DateTime UtcNow => Now ?? _real.UtcNow;

    public bool FileExists(string path) => _real.FileExists(path);

    public byte[] ReadAllBytes(string path) => _real.ReadAllBytes(path);

    public void WriteAllDurable(string path, ReadOnlySpan<byte> content)
    {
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
        if (FailWrite)
        {
            throw new IOException("No space left on device");
        }

        return _real.TryCreateNew(path, content);
    }

    public void Replace(string source, string destination, string backup)
    {
        if (FailReplace)
        {
            throw new IOException("Input/output error");
        }

        _real.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        if (FailMove || (FailReplace && destination.EndsWith(SaveManager.FileName, StringComparison.Ordinal)))
        {
            throw new IOException("Input/output error");
        }

        _real.Move(source, destination);
    }

    public void Delete(string path)
    {
        if (FailDelete)
        {
            throw new IOException("Input/output error");
        }

        _real.Delete(path);
    }

    public void EnsurePrivateDirectory(string path) => _real.EnsurePrivateDirectory(path);

    public void RestrictFile(string path) => _real.RestrictFile(path);

    public void SyncDirectory(string path) => _real.SyncDirectory(path);
}
