using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The encrypted save store: every value the game keeps on the device, by text key, in one file
/// (<c>save.dat</c>). Writes go straight through to the file with an atomic replace; a file that
/// cannot be opened is kept aside, never overwritten; a failed write answers false and raises
/// <see cref="WriteFailed"/>. Main thread only.
/// </summary>
public sealed partial class SaveManager
{
    public const string FileName = "save.dat";

    private static readonly System.Buffers.SearchValues<char> CopySuffixCharacters =
        System.Buffers.SearchValues.Create("abcdefghijklmnopqrstuvwxyz0123456789-");

    /// <summary>The current game's store (the host opens it, with the single-instance lock, before the game is built).</summary>
    public static SaveManager Instance => GameContext.Current.Save;

    private readonly string _folder;
    private readonly string _datPath;
    private readonly string _bakPath;
    private readonly string _tmpPath;
    private readonly ISaveFileSystem _files;
    private readonly GameLog _log;
    private readonly int _newFileIterations;
    private readonly string _password;

    private SortedDictionary<string, SaveEntry> _entries = NewEntries();

    // Key material of the file being written: kept across rewrites, renewed for a new file.
    private byte[]? _salt;
    private int _iterations;
    private byte[]? _key;

    private SaveGroup? _openGroup;
    private SortedDictionary<string, SaveEntry>? _pending;
    private readonly SortedSet<string> _pendingKeys = new(StringComparer.Ordinal);

    /// <summary>Opens the store in <paramref name="folder"/> (created owner-only when missing).</summary>
    public SaveManager(string folder, ISaveSecret secret, ISaveFileSystem files, GameLog log)
        : this(folder, secret, files, log, SaveFileFormat.DefaultIterations, null)
    {
    }

    /// <summary>As the public constructor, with the key-derivation cost of new files (tests use a low one).</summary>
    internal SaveManager(string folder, ISaveSecret secret, ISaveFileSystem files, GameLog log, int newFileIterations)
        : this(folder, secret, files, log, newFileIterations, null)
    {
    }

    private SaveManager(string folder, ISaveSecret? secret, ISaveFileSystem files, GameLog log, int newFileIterations, string? readOnlyReason)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        if (newFileIterations < 1 || newFileIterations > SaveFileFormat.MaxIterations)
        {
            throw new ArgumentOutOfRangeException(nameof(newFileIterations));
        }

        _folder = folder;
        _files = files;
        _log = log;
        _newFileIterations = newFileIterations;
        _datPath = System.IO.Path.Combine(folder, FileName);
        _bakPath = _datPath + ".bak";
        _tmpPath = _datPath + ".tmp";

        if (readOnlyReason is not null)
        {
            _password = "";
            StopWriting(SaveStartupProblem.ReadOnly, readOnlyReason + " The store opens read-only: saving is off for this run.");
            _password = ResolvePasswordWithoutWriting(secret);
            ReadWithoutChanging();
            return;
        }

        ArgumentNullException.ThrowIfNull(secret);
        string? resolved = null;
        try
        {
            files.EnsurePrivateDirectory(folder);
            resolved = secret.GetPassword(folder, files, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The save folder {folder} or its key could not be prepared ({e.Message}); saving is off for this run.");
            StartupReason = $"The save folder {folder} or its key could not be prepared: {e.Message}.";
        }
        if (string.IsNullOrEmpty(resolved))
        {
            _password = "";
            IsReadOnly = true;
            StartupProblem = SaveStartupProblem.ReadOnly;
            StartupReason ??= $"The store in {folder} has no password; saving is off for this run.";
            return;
        }
        _password = resolved;
        Open();
    }

    /// <summary>
    /// Opens the store for reading only, for a run that must not change the player's files (the settings
    /// that hold its password could not be read, or the data folder cannot be locked): nothing in the
    /// folder is created, narrowed, moved or removed, not even a damaged file. The store file (else its
    /// backup) is read when the password is known and it opens; otherwise the store is empty.
    /// <see cref="StartupProblem"/> is <see cref="SaveStartupProblem.ReadOnly"/> and
    /// <see cref="StartupReason"/> begins with <paramref name="reason"/>.
    /// </summary>
    /// <param name="secret">The password, or none when it is not known; it must not create a key file.</param>
    public static SaveManager OpenReadOnly(string folder, ISaveSecret? secret, ISaveFileSystem files, GameLog log, string reason)
    {
        ArgumentException.ThrowIfNullOrEmpty(reason);
        return new SaveManager(folder, secret, files, log, SaveFileFormat.DefaultIterations, reason);
    }

    /// <summary>What happened when the store opened; the start screen tells the player once.</summary>
    public SaveStartupProblem StartupProblem { get; private set; }

    /// <summary>Where an unopenable store file was kept, when one was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>
    /// The problem in words, for the log and the start screen: what was found, where, and what the store
    /// did about it. None when the store opened without a problem.
    /// </summary>
    public string? StartupReason { get; private set; }

    /// <summary>True when nothing can be written this run (a newer file, or a damaged file that could not be moved aside).</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Raised on every failed write with the key (or keys) and the error.</summary>
    public event Action<string, Exception>? WriteFailed;

    /// <summary>The folder holding the store.</summary>
    public string Folder => _folder;

    private SortedDictionary<string, SaveEntry> Current => _pending ?? _entries;

    // --- reading -----------------------------------------------------------------------------

    /// <summary>True when the key holds a value; false for a missing key or a missing file. Never creates a file.</summary>
    public bool IsCunZai(string key) => key is not null && Current.ContainsKey(key);

    /// <summary>
    /// A fresh object read from the entry. A missing key, or an entry saved as another type, logs an
    /// error and gives the type's default.
    /// </summary>
    public T? Load<T>(string key)
    {
        if (!SaveTypeTags.TryGetTag(typeof(T), out string tag))
        {
            _log.Error($"The save store does not keep values of type {typeof(T).Name} (key {key}).");
            return default;
        }
        if (key is null || !Current.TryGetValue(key, out SaveEntry entry))
        {
            _log.Error($"The save store has no entry {key}.");
            return default;
        }
        if (entry.Tag != tag)
        {
            _log.Error($"The save entry {key} holds {entry.Tag}, not {tag}.");
            return default;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(entry.Json, SaveJson.Options);
        }
        catch (JsonException e)
        {
            _log.Error($"The save entry {key} could not be read as {tag}: {e.Message}");
            return default;
        }
    }

    // --- writing -----------------------------------------------------------------------------

    public bool Save(string key, bool value) => Put(key, SaveTypeTags.Bool, value);
    public bool Save(string key, int value) => Put(key, SaveTypeTags.Int, value);
    public bool Save(string key, long value) => Put(key, SaveTypeTags.Long, value);
    public bool Save(string key, float value) => Put(key, SaveTypeTags.Float, value);
    public bool Save(string key, string? value) => Put(key, SaveTypeTags.String, value);
    public bool Save(string key, int[]? value) => Put(key, SaveTypeTags.IntArray, value);
    public bool Save(string key, List<int>? value) => Put(key, SaveTypeTags.IntList, value);
    public bool Save(string key, GameDate? value) => Put(key, SaveTypeTags.GameDate, value);
    public bool Save(string key, GameManagerDate? value) => Put(key, SaveTypeTags.GameManagerDate, value);
    public bool Save(string key, CangKu? value) => Put(key, SaveTypeTags.CangKu, value);
    public bool Save(string key, PlayerDate? value) => Put(key, SaveTypeTags.PlayerDate, value);
    public bool Save(string key, ItemsData[]? value) => Put(key, SaveTypeTags.ItemsDataArray, value);
    public bool Save(string key, List<TongBanDate>? value) => Put(key, SaveTypeTags.TongBanDateList, value);
    public bool Save(string key, MapDate? value) => Put(key, SaveTypeTags.MapDate, value);
    public bool Save(string key, Dictionary<int, JiNengDianFangAnClass>? value) => Put(key, SaveTypeTags.JiNengFangAnMap, value);

    /// <summary>Removes the entry and writes; a missing key changes nothing and writes nothing.</summary>
    public bool DeleteData(string key)
    {
        if (key is null || !Current.ContainsKey(key))
        {
            return true;
        }

        return Apply(key, null);
    }

    /// <summary>
    /// Deletes the store file and its backup; afterwards every key is missing and the next save makes
    /// a new file with a new salt.
    /// </summary>
    public bool Clear()
    {
        if (_openGroup is not null)
        {
            _log.Error("The save store cannot be cleared inside a write group.");
            return false;
        }
        if (IsReadOnly)
        {
            return Refuse("(clear)");
        }

        try
        {
            // Backup first: if the store file then fails to go, the old content is still whole.
            _files.Delete(_bakPath);
            _files.Delete(_tmpPath);
            _files.Delete(_datPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool storeLeft = SafeExists(_datPath);
            ReportFailure("(clear)", e);
            if (storeLeft)
            {
                return false;
            }
        }
        _entries = NewEntries();
        ForgetKey();
        return !SafeExists(_datPath) && !SafeExists(_bakPath);
    }

    /// <summary>
    /// Starts a write group: saves inside it only change a pending copy until the outermost
    /// <see cref="SaveGroup.Commit"/> writes the file once. A group begun inside another joins it.
    /// </summary>
    public SaveGroup BeginGroup()
    {
        if (_openGroup is not null)
        {
            return new SaveGroup(this, _openGroup);
        }

        _pending = new SortedDictionary<string, SaveEntry>(_entries, StringComparer.Ordinal);
        _pendingKeys.Clear();
        _openGroup = new SaveGroup(this, null);
        return _openGroup;
    }

    /// <summary>Flushes the folder so the last rename survives a power loss (after a whole save and at quit).</summary>
    public bool SyncFolder()
    {
        try
        {
            _files.SyncDirectory(_folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The save folder {_folder} could not be flushed: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Keeps a copy of the store file as it stands on the disk beside it, as <c>save.dat</c> followed by
    /// <paramref name="suffix"/> (owner-only), in place of an earlier copy of that name; a link standing
    /// there is removed, never followed. True when the copy is made, or when there is no store file yet
    /// (nothing to keep). False, with an error line, when the store is read-only or the copy cannot be
    /// made; the store file itself is only read.
    /// </summary>
    /// <param name="suffix">A dot and lower-case letters, digits or "-" (".before-download").</param>
    public bool KeepCopy(string suffix)
    {
        ArgumentException.ThrowIfNullOrEmpty(suffix);
        if (suffix[0] != '.' || suffix.Length < 2 || suffix.AsSpan(1).ContainsAnyExcept(CopySuffixCharacters))
        {
            throw new ArgumentException("A copy's suffix is a dot and lower-case letters, digits or \"-\".", nameof(suffix));
        }

        string copyPath = _datPath + suffix;
        if (IsReadOnly)
        {
            return Refuse("(copy " + copyPath + ")");
        }

        try
        {
            if (_files.EntryKind(_datPath) == SaveEntryKind.Missing)
            {
                _log.Info($"There is no store file yet; no copy is kept as {copyPath}.");
                return true;
            }

            byte[] content = _files.ReadAllBytes(_datPath);
            // A new file only: whatever stands at the name (an earlier copy, a link) goes first.
            _files.Delete(copyPath);
            if (!_files.TryCreateNew(copyPath, content))
            {
                throw new IOException($"{copyPath} appeared while the copy was made.");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The copy of the store file {copyPath} could not be made: {e.Message}");
            return false;
        }
    }

    internal bool CommitGroup(SaveGroup group, bool abandoned)
    {
        if (group != _openGroup || _pending is null)
        {
            return false;
        }

        SortedDictionary<string, SaveEntry> next = _pending;
        string what = string.Join(", ", _pendingKeys);
        bool changed = _pendingKeys.Count > 0;
        EndGroup();
        if (abandoned)
        {
            _log.Error($"A write group was given up inside; nothing was written ({what}).");
            return false;
        }
        if (!changed)
        {
            return true;
        }

        if (IsReadOnly)
        {
            return Refuse(what);
        }

        if (!WriteFile(next, what))
        {
            return false;
        }

        _entries = next;
        SyncFolder();
        return true;
    }

    internal void DropGroup(SaveGroup group)
    {
        if (group == _openGroup)
        {
            EndGroup();
        }
    }

    private void EndGroup()
    {
        _openGroup = null;
        _pending = null;
        _pendingKeys.Clear();
    }

    private bool Put<T>(string key, string tag, T value)
    {
        if (key is null)
        {
            _log.Error("A value was saved without a key.");
            return false;
        }
        byte[] json;
        try
        {
            json = JsonSerializer.SerializeToUtf8Bytes(value, SaveJson.Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            ReportFailure(key, e);
            return false;
        }
        return Apply(key, new SaveEntry(tag, json));
    }

    private bool Apply(string key, SaveEntry? entry)
    {
        if (_pending is not null)
        {
            if (entry is { } value)
            {
                _pending[key] = value;
            }
            else
            {
                _pending.Remove(key);
            }

            _pendingKeys.Add(key);
            return true;
        }
        if (IsReadOnly)
        {
            return Refuse(key);
        }

        var next = new SortedDictionary<string, SaveEntry>(_entries, StringComparer.Ordinal);
        if (entry is { } e)
        {
            next[key] = e;
        }
        else
        {
            next.Remove(key);
        }

        if (!WriteFile(next, key))
        {
            return false;
        }

        _entries = next;
        return true;
    }

    /// <summary>Writes the content through the temporary file and the atomic replace; memory is the caller's to update.</summary>
    private bool WriteFile(SortedDictionary<string, SaveEntry> content, string what)
    {
        var buffer = new SaveBuffer(SaveFileFormat.HeaderSize, SaveDocument.EstimateSize(content));
        try
        {
            SaveDocument.Write(content, buffer);
            EnsureKey();
            SaveFileFormat.EncryptInPlace(buffer.All, _salt, _iterations, _key!);
            _files.WriteAllDurable(_tmpPath, buffer.All);
            if (_files.FileExists(_datPath))
            {
                _files.Replace(_tmpPath, _datPath, _bakPath);
            }
            else
            {
                _files.Move(_tmpPath, _datPath);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            try
            {
                _files.Delete(_tmpPath);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"The temporary save file could not be removed: {cleanup.Message}");
            }
            ReportFailure(what, e);
            return false;
        }
        finally
        {
            buffer.Dispose(); // clears what is left of the plaintext
        }
    }

    private void EnsureKey()
    {
        if (_salt is not null && _key is not null)
        {
            return;
        }

        _salt = RandomNumberGenerator.GetBytes(SaveFileFormat.SaltSize);
        _iterations = _newFileIterations;
        _key = SaveFileFormat.DeriveKey(_password, _salt, _iterations);
    }

    private void ForgetKey()
    {
        if (_key is not null)
        {
            CryptographicOperations.ZeroMemory(_key);
        }

        _key = null;
        _salt = null;
    }

    private bool Refuse(string what)
    {
        ReportFailure(what, new InvalidOperationException("The save store is read-only for this run."));
        return false;
    }

    private void ReportFailure(string what, Exception error)
    {
        _log.Error($"Saving {what} failed: {error.Message}");
        try
        {
            WriteFailed?.Invoke(what, error);
        }
        catch (Exception listener)
        {
            _log.Error($"A save-failure listener failed: {listener}");
        }
    }

    /// <summary>True when anything stands at the path (a link or a folder too); true as well when it cannot be looked at.</summary>
    private bool SafeExists(string path)
    {
        try
        {
            return _files.EntryKind(path) != SaveEntryKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static SortedDictionary<string, SaveEntry> NewEntries() => new(StringComparer.Ordinal);
}
