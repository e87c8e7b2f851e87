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
public sealed class SaveManager
{
    public const string FileName = "save.dat";

    static SaveManager? instance;

    /// <summary>
    /// The game's store. Created on first use from the settings, unless the host (after taking the
    /// single-instance lock) or a test has put its own store here first.
    /// </summary>
    public static SaveManager Instance
    {
        get => instance ??= new SaveManager();
        set => instance = value ?? throw new ArgumentNullException(nameof(value));
    }

    readonly string folder;
    readonly string datPath;
    readonly string bakPath;
    readonly string tmpPath;
    readonly ISaveFileSystem files;
    readonly ILog log;
    readonly int newFileIterations;
    readonly string password;

    SortedDictionary<string, SaveEntry> entries = NewEntries();

    // Key material of the file being written: kept across rewrites, renewed for a new file.
    byte[]? salt;
    int iterations;
    byte[]? key;

    SaveGroup? openGroup;
    SortedDictionary<string, SaveEntry>? pending;
    readonly SortedSet<string> pendingKeys = new(StringComparer.Ordinal);

    /// <summary>The game's store in the data folder of the settings, with the configured password or the install's key file.</summary>
    public SaveManager()
        : this(new EngineLog())
    {
    }

    SaveManager(ILog log)
        : this(GameSettingsFile.Load(log), log)
    {
    }

    SaveManager(GameSettingsFile settings, ILog log)
        : this(SaveLocation.DataFolder(settings), new KeyFileSaveSecret(settings.Get(SaveLocation.PasswordSetting)), new SaveFileSystem(), log)
    {
    }

    /// <summary>Opens the store in <paramref name="folder"/> (created owner-only when missing).</summary>
    public SaveManager(string folder, ISaveSecret secret, ISaveFileSystem files, ILog log)
        : this(folder, secret, files, log, SaveFileFormat.DefaultIterations)
    {
    }

    /// <summary>As the public constructor, with the key-derivation cost of new files (tests use a low one).</summary>
    internal SaveManager(string folder, ISaveSecret secret, ISaveFileSystem files, ILog log, int newFileIterations)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(secret);
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        if (newFileIterations < 1 || newFileIterations > SaveFileFormat.MaxIterations)
            throw new ArgumentOutOfRangeException(nameof(newFileIterations));
        this.folder = folder;
        this.files = files;
        this.log = log;
        this.newFileIterations = newFileIterations;
        datPath = System.IO.Path.Combine(folder, FileName);
        bakPath = datPath + ".bak";
        tmpPath = datPath + ".tmp";

        string? resolved = null;
        try
        {
            files.EnsurePrivateDirectory(folder);
            resolved = secret.GetPassword(folder, files, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The save folder {folder} or its key could not be prepared ({e.Message}); saving is off for this run.");
        }
        if (string.IsNullOrEmpty(resolved))
        {
            password = "";
            IsReadOnly = true;
            StartupProblem = SaveStartupProblem.ReadOnly;
            return;
        }
        password = resolved;
        Open();
    }

    /// <summary>What happened when the store opened; the start screen tells the player once.</summary>
    public SaveStartupProblem StartupProblem { get; private set; }

    /// <summary>Where an unopenable store file was kept, when one was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>True when nothing can be written this run (a newer file, or a damaged file that could not be moved aside).</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Raised on every failed write with the key (or keys) and the error.</summary>
    public event Action<string, Exception>? WriteFailed;

    /// <summary>The folder holding the store.</summary>
    public string Folder => folder;

    SortedDictionary<string, SaveEntry> Current => pending ?? entries;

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
            log.Error($"The save store does not keep values of type {typeof(T).Name} (key {key}).");
            return default;
        }
        if (key is null || !Current.TryGetValue(key, out SaveEntry entry))
        {
            log.Error($"The save store has no entry {key}.");
            return default;
        }
        if (entry.Tag != tag)
        {
            log.Error($"The save entry {key} holds {entry.Tag}, not {tag}.");
            return default;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(entry.Json, SaveJson.Options);
        }
        catch (JsonException e)
        {
            log.Error($"The save entry {key} could not be read as {tag}: {e.Message}");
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
            return true;
        return Apply(key, null);
    }

    /// <summary>
    /// Deletes the store file and its backup; afterwards every key is missing and the next save makes
    /// a new file with a new salt.
    /// </summary>
    public bool Clear()
    {
        if (openGroup is not null)
        {
            log.Error("The save store cannot be cleared inside a write group.");
            return false;
        }
        if (IsReadOnly)
            return Refuse("(clear)");
        try
        {
            // Backup first: if the store file then fails to go, the old content is still whole.
            files.Delete(bakPath);
            files.Delete(tmpPath);
            files.Delete(datPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool storeLeft = SafeExists(datPath);
            ReportFailure("(clear)", e);
            if (storeLeft)
                return false;
        }
        entries = NewEntries();
        ForgetKey();
        return !SafeExists(datPath) && !SafeExists(bakPath);
    }

    /// <summary>
    /// Starts a write group: saves inside it only change a pending copy until the outermost
    /// <see cref="SaveGroup.Commit"/> writes the file once. A group begun inside another joins it.
    /// </summary>
    public SaveGroup BeginGroup()
    {
        if (openGroup is not null)
            return new SaveGroup(this, openGroup);
        pending = new SortedDictionary<string, SaveEntry>(entries, StringComparer.Ordinal);
        pendingKeys.Clear();
        openGroup = new SaveGroup(this, null);
        return openGroup;
    }

    /// <summary>Flushes the folder so the last rename survives a power loss (after a whole save and at quit).</summary>
    public bool SyncFolder()
    {
        try
        {
            files.SyncDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The save folder {folder} could not be flushed: {e.Message}");
            return false;
        }
    }

    internal bool CommitGroup(SaveGroup group, bool abandoned)
    {
        if (group != openGroup || pending is null)
            return false;
        SortedDictionary<string, SaveEntry> next = pending;
        string what = string.Join(", ", pendingKeys);
        bool changed = pendingKeys.Count > 0;
        EndGroup();
        if (abandoned)
        {
            log.Error($"A write group was given up inside; nothing was written ({what}).");
            return false;
        }
        if (!changed)
            return true;
        if (IsReadOnly)
            return Refuse(what);
        if (!WriteFile(next, what))
            return false;
        entries = next;
        SyncFolder();
        return true;
    }

    internal void DropGroup(SaveGroup group)
    {
        if (group == openGroup)
            EndGroup();
    }

    void EndGroup()
    {
        openGroup = null;
        pending = null;
        pendingKeys.Clear();
    }

    bool Put<T>(string key, string tag, T value)
    {
        if (key is null)
        {
            log.Error("A value was saved without a key.");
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

    bool Apply(string key, SaveEntry? entry)
    {
        if (pending is not null)
        {
            if (entry is { } value)
                pending[key] = value;
            else
                pending.Remove(key);
            pendingKeys.Add(key);
            return true;
        }
        if (IsReadOnly)
            return Refuse(key);
        var next = new SortedDictionary<string, SaveEntry>(entries, StringComparer.Ordinal);
        if (entry is { } e)
            next[key] = e;
        else
            next.Remove(key);
        if (!WriteFile(next, key))
            return false;
        entries = next;
        return true;
    }

    /// <summary>Writes the content through the temporary file and the atomic replace; memory is the caller's to update.</summary>
    bool WriteFile(SortedDictionary<string, SaveEntry> content, string what)
    {
        var buffer = new SaveBuffer(SaveFileFormat.HeaderSize, SaveDocument.EstimateSize(content));
        try
        {
            SaveDocument.Write(content, buffer);
            EnsureKey();
            SaveFileFormat.EncryptInPlace(buffer.All, salt, iterations, key!);
            files.WriteAllDurable(tmpPath, buffer.All);
            if (files.FileExists(datPath))
                files.Replace(tmpPath, datPath, bakPath);
            else
                files.Move(tmpPath, datPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            try
            {
                files.Delete(tmpPath);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The temporary save file could not be removed: {cleanup.Message}");
            }
            ReportFailure(what, e);
            return false;
        }
        finally
        {
            buffer.Dispose(); // clears what is left of the plaintext
        }
    }

    void EnsureKey()
    {
        if (salt is not null && key is not null)
            return;
        salt = RandomNumberGenerator.GetBytes(SaveFileFormat.SaltSize);
        iterations = newFileIterations;
        key = SaveFileFormat.DeriveKey(password, salt, iterations);
    }

    void ForgetKey()
    {
        if (key is not null)
            CryptographicOperations.ZeroMemory(key);
        key = null;
        salt = null;
    }

    bool Refuse(string what)
    {
        ReportFailure(what, new InvalidOperationException("The save store is read-only for this run."));
        return false;
    }

    void ReportFailure(string what, Exception error)
    {
        log.Error($"Saving {what} failed: {error.Message}");
        try
        {
            WriteFailed?.Invoke(what, error);
        }
        catch (Exception listener)
        {
            log.Error($"A save-failure listener failed: {listener}");
        }
    }

    bool SafeExists(string path)
    {
        try
        {
            return files.FileExists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    static SortedDictionary<string, SaveEntry> NewEntries() => new(StringComparer.Ordinal);

    // --- opening -----------------------------------------------------------------------------

    enum ReadResult { Good, Damaged, Newer, Unreadable }

    void Open()
    {
        foreach (string path in new[] { datPath, bakPath, System.IO.Path.Combine(folder, KeyFileSaveSecret.KeyFileName) })
        {
            try
            {
                files.RestrictFile(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Could not narrow the rights of {path}: {e.Message}");
            }
        }

        // A leftover temporary file is an interrupted write: the store file before it is intact.
        if (SafeExists(tmpPath))
        {
            log.Info($"Removing the unfinished save write {tmpPath}.");
            try
            {
                files.Delete(tmpPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Could not remove {tmpPath}: {e.Message}");
            }
        }

        if (!SafeExists(datPath))
        {
            if (SafeExists(bakPath))
            {
                log.Warning($"The store file is missing; opening its backup {bakPath}.");
                OpenBackup();
            }
            return;
        }

        if (Settled(TryRead(datPath), datPath))
            return;

        string? aside = SetAside(datPath);
        if (aside is null)
            return;
        SetAsidePath = aside;
        OpenBackup();
        if (StartupProblem == SaveStartupProblem.None)
            StartupProblem = SaveStartupProblem.SetAside;
    }

    /// <summary>Opens the backup in place of a missing or set-aside store file.</summary>
    void OpenBackup()
    {
        if (!SafeExists(bakPath))
            return;
        ReadResult result = TryRead(bakPath);
        if (result == ReadResult.Good)
        {
            RestoreBackup();
            StartupProblem = SaveStartupProblem.RestoredFromBackup;
            return;
        }
        if (Settled(result, bakPath))
            return;
        if (SetAside(bakPath) is null)
            return;
        entries = NewEntries();
        ForgetKey();
        StartupProblem = SaveStartupProblem.SetAside;
    }

    /// <summary>True when a read ends the opening: the file was good, or it stops all writing this run.</summary>
    bool Settled(ReadResult result, string path)
    {
        switch (result)
        {
            case ReadResult.Good:
                return true;
            case ReadResult.Newer:
                OpenReadOnly(SaveStartupProblem.NewerFormat, $"The store file {path} was written by a newer game; saving is off for this run.");
                return true;
            case ReadResult.Unreadable:
                OpenReadOnly(SaveStartupProblem.ReadOnly, $"The store file {path} cannot be read; saving is off for this run.");
                return true;
            default:
                return false;
        }
    }

    void RestoreBackup()
    {
        try
        {
            byte[] content = files.ReadAllBytes(bakPath);
            files.WriteAllDurable(tmpPath, content);
            files.Move(tmpPath, datPath);
            log.Warning($"The store was restored from its backup {bakPath}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The backup stays where it is and is opened again next time; the next save writes a new store file.
            log.Error($"The store backup could not be copied into place: {e.Message}");
            try
            {
                files.Delete(tmpPath);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The temporary save file could not be removed: {cleanup.Message}");
            }
        }
    }

    ReadResult TryRead(string path)
    {
        byte[] file;
        try
        {
            file = files.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The store file {path} could not be read: {e.Message}");
            return ReadResult.Unreadable;
        }

        if (!SaveFileFormat.TryReadHeader(file, out SaveFileHeader header))
            return Damaged(path, "not a store file");
        if (header.Format < SaveFileFormat.FileFormat)
            return Damaged(path, "unknown file format");
        bool newerFile = header.Format > SaveFileFormat.FileFormat;
        if (header.KeyDerivation != SaveFileFormat.KeyDerivationPbkdf2Sha256
            || header.Iterations < 1 || header.Iterations > SaveFileFormat.MaxIterations)
            return newerFile ? ReadResult.Newer : Damaged(path, "bad key derivation");

        byte[] fileKey = salt is not null && key is not null && header.Salt.AsSpan().SequenceEqual(salt) && header.Iterations == (uint)iterations
            ? key
            : SaveFileFormat.DeriveKey(password, header.Salt, (int)header.Iterations);
        // The header is authenticated: a flipped format byte fails here, a real newer file passes.
        if (!SaveFileFormat.TryDecrypt(file, fileKey, out byte[] plaintext))
        {
            if (fileKey != key)
                CryptographicOperations.ZeroMemory(fileKey);
            return Damaged(path, "it is damaged or was written with another password");
        }
        bool adopted = false;
        try
        {
            if (newerFile)
                return ReadResult.Newer;
            if (!SaveDocument.TryRead(plaintext, out int format, out SortedDictionary<string, SaveEntry> read))
                return Damaged(path, "its content is not readable");
            if (format > SaveDocument.Format)
                return ReadResult.Newer;
            entries = read;
            if (fileKey != key)
                ForgetKey();
            salt = header.Salt;
            iterations = (int)header.Iterations;
            key = fileKey;
            adopted = true;
            return ReadResult.Good;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plaintext);
            if (!adopted && fileKey != key)
                CryptographicOperations.ZeroMemory(fileKey);
        }
    }

    ReadResult Damaged(string path, string why)
    {
        log.Error($"The store file {path} cannot be opened: {why}.");
        return ReadResult.Damaged;
    }

    /// <summary>Renames an unopenable file to <c>name.corrupt-UTC</c>; on failure the store opens read-only.</summary>
    string? SetAside(string path)
    {
        string stamp = files.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        try
        {
            for (int n = 1; files.FileExists(target); n++)
                target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            files.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OpenReadOnly(SaveStartupProblem.ReadOnly, $"The unreadable store file {path} could not be kept aside ({e.Message}); saving is off for this run.");
            return null;
        }
        log.Error($"The unreadable store file was kept as {target}.");
        return target;
    }

    void OpenReadOnly(SaveStartupProblem problem, string message)
    {
        log.Error(message);
        entries = NewEntries();
        ForgetKey();
        IsReadOnly = true;
        StartupProblem = problem;
    }
}
