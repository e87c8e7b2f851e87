using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>The real file system with faults switched on per step, as a full disk or a failing rename would cause.</summary>
public sealed class FaultyFileSystem : ISaveFileSystem
{
    readonly SaveFileSystem real = new();

    /// <summary>The temporary file gets half its bytes, then the disk is full.</summary>
    public bool FailWrite { get; set; }

    /// <summary>The atomic replace (and the first rename) fails.</summary>
    public bool FailReplace { get; set; }

    /// <summary>Every rename fails (also setting a damaged file aside).</summary>
    public bool FailMove { get; set; }

    public bool FailDelete { get; set; }

    public DateTime? Now { get; set; }

    public int Writes { get; private set; }

    public DateTime UtcNow => Now ?? real.UtcNow;

    public bool FileExists(string path) => real.FileExists(path);

    public byte[] ReadAllBytes(string path) => real.ReadAllBytes(path);

    public void WriteAllDurable(string path, ReadOnlySpan<byte> content)
    {
        Writes++;
        if (FailWrite)
        {
            real.WriteAllDurable(path, content[..(content.Length / 2)]);
            throw new IOException("No space left on device");
        }
        real.WriteAllDurable(path, content);
    }

    public bool TryCreateNew(string path, ReadOnlySpan<byte> content)
    {
        if (FailWrite)
            throw new IOException("No space left on device");
        return real.TryCreateNew(path, content);
    }

    public void Replace(string source, string destination, string backup)
    {
        if (FailReplace)
            throw new IOException("Input/output error");
        real.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        if (FailMove || (FailReplace && destination.EndsWith(SaveManager.FileName, StringComparison.Ordinal)))
            throw new IOException("Input/output error");
        real.Move(source, destination);
    }

    public void Delete(string path)
    {
        if (FailDelete)
            throw new IOException("Input/output error");
        real.Delete(path);
    }

    public void EnsurePrivateDirectory(string path) => real.EnsurePrivateDirectory(path);

    public void RestrictFile(string path) => real.RestrictFile(path);

    public void SyncDirectory(string path) => real.SyncDirectory(path);
}
