using System.Text;

namespace Cindervale.Engine;

/// <summary>Appends log lines to a UTF-8 file, flushed per line so a crash loses nothing written before it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>What the previous run's log is renamed to: its path and this suffix.</summary>
    public const string PreviousRunSuffix = ".1";

    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    private readonly Lock _lock = new();
    private readonly StreamWriter _writer;
    private bool _disposed;

    /// <summary>Opens the file, creating its folder; with <paramref name="append"/> false an old file is replaced.</summary>
    public FileLogSink(string path, bool append = false)
        : this(System.IO.Path.GetFullPath(path), append ? FileMode.Append : FileMode.Create, ownerOnly: false)
    {
    }

    private FileLogSink(string fullPath, FileMode mode, bool ownerOnly)
    {
        Path = fullPath;
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
        {
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                CreateOwnerOnlyFolder(folder);
            }
            else
            {
                Directory.CreateDirectory(folder);
            }
        }

        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.Read };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerFile;
        }

        var stream = new FileStream(Path, options);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public string Path { get; }

    /// <summary>
    /// Opens the log of a new run. The previous run's log is kept as <c>path.1</c> (the one before it goes),
    /// so a run after a crash never overwrites what the crash wrote. The folder is created owner-only
    /// (0700) and the files are owner read and write (0600), as the data folder they live in; wider rights
    /// found on them are narrowed. Throws when the folder or the file cannot be made (a read-only disk).
    /// </summary>
    public static FileLogSink StartRun(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        string previous = full + PreviousRunSuffix;
        if (File.Exists(full))
        {
            File.Move(full, previous, overwrite: true);
        }

        var sink = new FileLogSink(full, FileMode.Create, ownerOnly: true);
        NarrowFile(full);
        NarrowFile(previous);
        return sink;
    }

    public void Write(LogEntry entry)
    {
        string line = LogLineFormat.Format(entry);
        lock (_lock)
        {
            if (!_disposed)
            {
                _writer.WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _writer.Dispose();
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CreateOwnerOnlyFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder, OwnerFolder);
        }

        UnixFileMode mode = File.GetUnixFileMode(folder);
        if ((mode & ~OwnerFolder) != 0)
        {
            File.SetUnixFileMode(folder, mode & OwnerFolder);
        }
    }

    /// <summary>Narrows a regular file to owner read and write; a link is left alone, so its target never changes.</summary>
    private static void NarrowFile(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var info = new FileInfo(path);
        if (!info.Exists || info.LinkTarget is not null)
        {
            return;
        }

        UnixFileMode mode = info.UnixFileMode;
        if ((mode & ~OwnerFile) != 0)
        {
            File.SetUnixFileMode(path, mode & OwnerFile);
        }
    }
}
