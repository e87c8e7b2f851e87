namespace Cindervale.Game.Foundation;

/// <summary>
/// The file operations of the save store, one seam so tests can make any step fail.
/// Every operation throws on failure (an <see cref="IOException"/> or an access error).
/// </summary>
public interface ISaveFileSystem
{
    /// <summary>The time used to name set-aside files.</summary>
    DateTime UtcNow { get; }

    bool FileExists(string path);

    /// <summary>What stands at the path, without following a symbolic link.</summary>
    SaveEntryKind EntryKind(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file (owner-only mode from the first instant), writes it whole and flushes it to the disk.</summary>
    void WriteAllDurable(string path, ReadOnlySpan<byte> content);

    /// <summary>Creates a new owner-only file with the content; false when the file already exists.</summary>
    bool TryCreateNew(string path, ReadOnlySpan<byte> content);

    /// <summary>Puts <paramref name="source"/> in place of <paramref name="destination"/>, keeping the old destination as <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Renames a file; never overwrites an existing destination.</summary>
    void Move(string source, string destination);

    /// <summary>Deletes a file; a missing file is not an error.</summary>
    void Delete(string path);

    /// <summary>Creates the folder owner-only, or narrows an existing one to owner-only.</summary>
    void EnsurePrivateDirectory(string path);

    /// <summary>Narrows an existing regular file to owner read and write; a link, or anything else, is left as it is.</summary>
    void RestrictFile(string path);

    /// <summary>
    /// Opens the file (created owner-only when missing) and holds it without sharing until the answer is
    /// disposed; none when another process holds it. Any other failure throws.
    /// </summary>
    IDisposable? TryHoldExclusive(string path);

    /// <summary>Flushes the folder's entries, so a rename survives a power loss.</summary>
    void SyncDirectory(string path);
}
