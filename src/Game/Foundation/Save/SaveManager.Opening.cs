using System.Globalization;
using System.Security.Cryptography;

namespace Cindervale.Game.Foundation;

// Opening the store: sweep, read, set aside what cannot be opened, fall back to the backup, and never
// throw. Whatever is found, the game starts; what happened is in StartupProblem and StartupReason.
public sealed partial class SaveManager
{
    private enum ReadResult { Good, Damaged, Newer, Unreadable }

    // Why the last file could not be opened, for the reason the start screen shows.
    private string? _damage;

    private void Open()
    {
        // A folder, a pipe or a device at a store name cannot be written around, and is not the store's
        // to remove: the run reads what it can and writes nothing.
        foreach (string path in new[] { _datPath, _bakPath, _tmpPath })
        {
            if (NotAFile(path) is { } what)
            {
                StopWriting(SaveStartupProblem.ReadOnly, $"{path} is {what}, not a store file; saving is off for this run.");
                ReadWithoutChanging();
                return;
            }
        }

        // A link at the backup would be removed by the next write's replace; it is kept aside at once
        // instead, like any backup that cannot be opened. Its target is never read or changed.
        if (IsLink(_bakPath))
        {
            _log.Error($"The store backup {_bakPath} is a symbolic link, which the store never follows.");
            if (SetAside(_bakPath) is null)
            {
                return;
            }
        }

        foreach (string path in new[] { _datPath, _bakPath, System.IO.Path.Combine(_folder, KeyFileSaveSecret.KeyFileName) })
        {
            try
            {
                _files.RestrictFile(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Could not narrow the rights of {path}: {e.Message}");
            }
        }

        // A leftover temporary file is an interrupted write: the store file before it is intact.
        if (SafeExists(_tmpPath))
        {
            _log.Info($"Removing the unfinished save write {_tmpPath}.");
            try
            {
                _files.Delete(_tmpPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Could not remove {_tmpPath}: {e.Message}");
            }
        }

        if (!SafeExists(_datPath))
        {
            if (SafeExists(_bakPath))
            {
                _log.Warning($"The store file is missing; opening its backup {_bakPath}.");
                OpenBackup($"The store file {_datPath} was missing");
            }
            return;
        }

        if (Settled(TryRead(_datPath), _datPath))
        {
            return;
        }

        string? aside = SetAside(_datPath);
        if (aside is null)
        {
            return;
        }

        SetAsidePath = aside;
        string storeDamage = $"The store file could not be opened ({_damage}) and is kept as {aside}";
        if (!SafeExists(_bakPath))
        {
            SetProblem(SaveStartupProblem.SetAside, storeDamage + "; the store started empty.");
            return;
        }

        OpenBackup(storeDamage);
    }

    /// <summary>Opens the backup in place of a missing or set-aside store file; <paramref name="before"/> says what happened to that file.</summary>
    private void OpenBackup(string before)
    {
        ReadResult result = TryRead(_bakPath);
        if (result == ReadResult.Good)
        {
            RestoreBackup();
            SetProblem(SaveStartupProblem.RestoredFromBackup, before + "; its backup was put back.");
            return;
        }
        if (Settled(result, _bakPath))
        {
            return;
        }

        if (SetAside(_bakPath) is not { } aside)
        {
            return;
        }

        _entries = NewEntries();
        ForgetKey();
        SetProblem(SaveStartupProblem.SetAside, $"{before}; its backup could not be opened either ({_damage}) and is kept as {aside}; the store started empty.");
    }

    /// <summary>True when a read ends the opening: the file was good, or it stops all writing this run.</summary>
    private bool Settled(ReadResult result, string path)
    {
        switch (result)
        {
            case ReadResult.Good:
                return true;
            case ReadResult.Newer:
                StopWriting(SaveStartupProblem.NewerFormat, $"The store file {path} was written by a newer game; saving is off for this run.");
                return true;
            case ReadResult.Unreadable:
                StopWriting(SaveStartupProblem.ReadOnly, $"The store file {path} cannot be read; saving is off for this run.");
                return true;
            default:
                return false;
        }
    }

    private void RestoreBackup()
    {
        try
        {
            byte[] content = _files.ReadAllBytes(_bakPath);
            _files.WriteAllDurable(_tmpPath, content);
            _files.Move(_tmpPath, _datPath);
            _log.Warning($"The store was restored from its backup {_bakPath}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The backup stays where it is and is opened again next time; the next save writes a new store file.
            _log.Error($"The store backup could not be copied into place: {e.Message}");
            try
            {
                _files.Delete(_tmpPath);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"The temporary save file could not be removed: {cleanup.Message}");
            }
        }
    }

    private ReadResult TryRead(string path)
    {
        byte[] file;
        try
        {
            // A link is never followed: its target may be anything, anywhere.
            if (_files.EntryKind(path) == SaveEntryKind.Link)
            {
                return Damaged(path, "it is a symbolic link, which the store never follows");
            }

            file = _files.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The store file {path} could not be read: {e.Message}");
            return ReadResult.Unreadable;
        }

        if (!SaveFileFormat.TryReadHeader(file, out SaveFileHeader header))
        {
            return Damaged(path, "not a store file");
        }

        if (header.Format < SaveFileFormat.FileFormat)
        {
            return Damaged(path, "unknown file format");
        }

        bool newerFile = header.Format > SaveFileFormat.FileFormat;
        if (header.KeyDerivation != SaveFileFormat.KeyDerivationPbkdf2Sha256
            || header.Iterations < 1 || header.Iterations > SaveFileFormat.MaxIterations)
        {
            return newerFile ? ReadResult.Newer : Damaged(path, "bad key derivation");
        }

        byte[] fileKey = _salt is not null && _key is not null && header.Salt.AsSpan().SequenceEqual(_salt) && header.Iterations == (uint)_iterations
            ? _key
            : SaveFileFormat.DeriveKey(_password, header.Salt, (int)header.Iterations);
        // The header is authenticated: a flipped format byte fails here, a real newer file passes.
        if (!SaveFileFormat.TryDecrypt(file, fileKey, out byte[] plaintext))
        {
            if (fileKey != _key)
            {
                CryptographicOperations.ZeroMemory(fileKey);
            }

            return Damaged(path, "it is damaged or was written with another password");
        }
        bool adopted = false;
        try
        {
            if (newerFile)
            {
                return ReadResult.Newer;
            }

            if (!SaveDocument.TryRead(plaintext, out int format, out SortedDictionary<string, SaveEntry> read))
            {
                return Damaged(path, "its content is not readable");
            }

            if (format > SaveDocument.Format)
            {
                return ReadResult.Newer;
            }

            _entries = read;
            if (fileKey != _key)
            {
                ForgetKey();
            }

            _salt = header.Salt;
            _iterations = (int)header.Iterations;
            _key = fileKey;
            adopted = true;
            return ReadResult.Good;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plaintext);
            if (!adopted && fileKey != _key)
            {
                CryptographicOperations.ZeroMemory(fileKey);
            }
        }
    }

    private ReadResult Damaged(string path, string why)
    {
        _log.Error($"The store file {path} cannot be opened: {why}.");
        _damage = why;
        return ReadResult.Damaged;
    }

    /// <summary>Renames an unopenable file (or a link, never its target) to <c>name.corrupt-UTC</c>; on failure the store opens read-only.</summary>
    private string? SetAside(string path)
    {
        string stamp = _files.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        try
        {
            for (int n = 1; SafeExists(target); n++)
            {
                target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            }

            _files.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StopWriting(SaveStartupProblem.ReadOnly, $"The unreadable store file {path} could not be kept aside ({e.Message}); saving is off for this run.");
            return null;
        }
        _log.Error($"The unreadable store file was kept as {target}.");
        return target;
    }

    /// <summary>Nothing is written this run; the message is logged and becomes the reason.</summary>
    private void StopWriting(SaveStartupProblem problem, string message)
    {
        _log.Error(message);
        _entries = NewEntries();
        ForgetKey();
        IsReadOnly = true;
        SetProblem(problem, message);
    }

    private void SetProblem(SaveStartupProblem problem, string reason)
    {
        StartupProblem = problem;
        StartupReason = reason;
    }

    private bool IsLink(string path)
    {
        try
        {
            return _files.EntryKind(path) == SaveEntryKind.Link;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>What stands at a store name when it is neither missing, nor a file, nor a link; none otherwise.</summary>
    private string? NotAFile(string path)
    {
        try
        {
            return _files.EntryKind(path) switch
            {
                SaveEntryKind.Directory => "a folder",
                SaveEntryKind.Special => "a pipe, socket or device",
                _ => null,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"something that cannot be looked at ({e.Message})";
        }
    }

    /// <summary>The password for a read-only run, from a secret that creates nothing; empty when it is not known.</summary>
    private string ResolvePasswordWithoutWriting(ISaveSecret? secret)
    {
        if (secret is null)
        {
            return "";
        }

        try
        {
            return secret.GetPassword(_folder, _files, _log) ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The store key in {_folder} could not be read ({e.Message}); the store stays empty this run.");
            return "";
        }
    }

    /// <summary>
    /// For a run that writes nothing: the store file, else its backup, when it is a file and opens; nothing
    /// is moved, copied, narrowed or removed, whatever is found. The problem set before stays.
    /// </summary>
    private void ReadWithoutChanging()
    {
        if (_password.Length == 0)
        {
            _log.Warning("The store password is not known this run; the store stays empty and nothing is read.");
            return;
        }

        SaveStartupProblem problem = StartupProblem;
        string? reason = StartupReason;
        foreach (string path in new[] { _datPath, _bakPath })
        {
            bool isFile;
            try
            {
                isFile = _files.EntryKind(path) == SaveEntryKind.File;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                isFile = false;
            }

            if (isFile && TryRead(path) == ReadResult.Good)
            {
                _log.Info($"Read the store file {path} for this run; nothing will be written to it.");
                break;
            }
        }

        // A read only fills the entries; the run stays read-only for the reason it already has.
        ForgetKey();
        SetProblem(problem, reason!);
    }
}
