/*
 * Carries out the save store's file steps on the real disk and keeps no state between calls. On
 * Unix, new files and folders get their owner-only mode as they are created, while RestrictFile
 * and EnsurePrivateDirectory narrow existing ones; on Windows the mode steps are skipped. Flushing
 * a file's content and flushing its folder entry are separate steps, so a caller that needs a
 * rename to last must call SyncDirectory after Replace or Move. EntryKind asks the Linux kernel
 * first and falls back to a portable test.
 */
using System.Runtime.InteropServices;

namespace Cindervale.Game.Foundation;

/// <summary>The real file operations of the save store, with owner-only modes on Unix.</summary>
public sealed class SaveFileSystem : ISaveFileSystem
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// The execute bit is what lets the owner reach files inside a folder; without it they could
    /// not be opened.
    /// </summary>
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public DateTime UtcNow => DateTime.UtcNow;

    public bool FileExists(string path) => File.Exists(path);

    public SaveEntryKind EntryKind(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return LinuxEntryKind(path);
            }
            catch (EntryPointNotFoundException)
            {
                // A C library without statx: the portable test below tells links, folders and files apart.
            }
        }

        // The link test must come first: the later checks could report a link as the file or
        // folder it leads to.
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return SaveEntryKind.Link;
        }

        if (info.Exists)
        {
            return SaveEntryKind.File;
        }

        return Directory.Exists(path) ? SaveEntryKind.Directory : SaveEntryKind.Missing;
    }

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteAllDurable(string path, ReadOnlySpan<byte> content)
    {
        // The create mode applies only when the file is new; an existing file is truncated but
        // keeps its mode.
        using var stream = new FileStream(path, CreateOptions(FileMode.Create));
        stream.Write(content);
        // A plain Flush would stop at the system's cache; this one waits for the disk.
        stream.Flush(flushToDisk: true);
    }

    public bool TryCreateNew(string path, ReadOnlySpan<byte> content)
    {
        FileStream stream;
        try
        {
            // CreateNew tests and creates in one step, so only one of two competing processes
            // succeeds.
            stream = new FileStream(path, CreateOptions(FileMode.CreateNew));
        }
        catch (IOException) when (File.Exists(path))
        {
            // Reached only when a file stands at the path; other failures, such as a missing
            // folder, go on to the caller.
            return false;
        }
        using (stream)
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        return true;
    }

    /// <summary>
    /// The destination must already exist, and an earlier backup is overwritten.
    /// </summary>
    public void Replace(string source, string destination, string backup) => File.Replace(source, destination, backup);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Delete(string path) => File.Delete(path);

    public void EnsurePrivateDirectory(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path, OwnerFolder);
        }

        // The mask only removes bits: 0755 becomes 0700, while 0500 stays 0500.
        if ((File.GetUnixFileMode(path) & ~OwnerFolder) != 0)
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & OwnerFolder);
        }
    }

    /// <summary>
    /// A missing path is left alone without an error, since its kind is not File.
    /// </summary>
    public void RestrictFile(string path)
    {
        // Changing the mode of a link would change its target, which may lie anywhere.
        if (OperatingSystem.IsWindows() || EntryKind(path) != SaveEntryKind.File)
        {
            return;
        }

        UnixFileMode mode = File.GetUnixFileMode(path);
        // Rewrites the mode only when there are extra bits: 0644 becomes 0600, and 0400 is left
        // unchanged.
        if ((mode & ~OwnerFile) != 0)
        {
            File.SetUnixFileMode(path, mode & OwnerFile);
        }
    }

    public IDisposable? TryHoldExclusive(string path)
    {
        // OpenOrCreate leaves existing content intact, and the hold lasts as long as the returned
        // stream stays open.
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
        {
            // Setting this property on Windows throws, hence the platform test.
            options.UnixCreateMode = OwnerFile;
        }

        try
        {
            return new FileStream(path, options);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    public void SyncDirectory(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int fd = NativeMethods.open(path, 0 /* O_RDONLY */);
        if (fd < 0)
        {
            throw new IOException($"Could not open the folder {path} to flush it (error {Marshal.GetLastPInvokeError()}).");
        }

        // The error text is built before the finally block runs, so closing cannot replace the
        // error number it reports.
        try
        {
            if (NativeMethods.fsync(fd) != 0)
            {
                throw new IOException($"Could not flush the folder {path} (error {Marshal.GetLastPInvokeError()}).");
            }
        }
        finally
        {
            _ = NativeMethods.close(fd);
        }
    }

    /// <summary>
    /// The error of a lock another process holds: EWOULDBLOCK from the advisory lock on Linux (11) and
    /// macOS (35), a sharing or lock violation on Windows. Every other error is a real failure.
    /// </summary>
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is 32 or 33
            : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    /// <summary>The kind from <c>statx</c> without following a link: its layout is the same on every Linux architecture.</summary>
    private static SaveEntryKind LinuxEntryKind(string path)
    {
        // Makes a relative path resolve against the current folder, as the other file calls do.
        const int atCurrentFolder = -100;
        const int atSymlinkNoFollow = 0x100;
        const uint statxType = 0x1;
        // The mode follows six fields of 4, 4, 8, 4, 4 and 4 bytes, which gives offset 28.
        const int modeOffset = 28;
        // The kernel fills a 256-byte structure, so a smaller array would be overrun.
        var buffer = new byte[256];
        if (NativeMethods.statx(atCurrentFolder, path, atSymlinkNoFollow, statxType, buffer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            // Error 20 means a parent in the path is not a folder, so nothing can stand there.
            // Other errors throw, so an unreadable path is not taken for a missing one.
            if (error is 2 or 20) // ENOENT, ENOTDIR
            {
                return SaveEntryKind.Missing;
            }

            throw new IOException($"Could not look at {path} (error {error}).");
        }

        // The top four bits hold the type and the rest the permissions: a regular file with mode
        // 0644 reads 0x81A4, which masks to 0x8000.
        int type = BitConverter.ToUInt16(buffer, modeOffset) & 0xF000;
        return type switch
        {
            0x8000 => SaveEntryKind.File,
            0xA000 => SaveEntryKind.Link,
            0x4000 => SaveEntryKind.Directory,
            _ => SaveEntryKind.Special,
        };
    }

    private static FileStreamOptions CreateOptions(FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            // Given at creation, so there is no moment when a new file is open to other users
            // before a later mode change.
            options.UnixCreateMode = OwnerFile;
        }

        return options;
    }

    /// <summary>
    /// SetLastError saves the error number right after each call, which GetLastPInvokeError then
    /// reads. A missing function shows only when first called, which is why EntryKind can catch the
    /// absence of statx.
    /// </summary>
    private static class NativeMethods
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
    }
}
