using System.Security.Cryptography;
using System.Text;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The store password of an install where none is configured: 32 random bytes kept as Base64 text in
/// <c>save.key</c> beside the store, created once and never overwritten. A configured password wins.
/// </summary>
public sealed class KeyFileSaveSecret : ISaveSecret
{
    public const string KeyFileName = "save.key";

    private readonly string? _configuredPassword;
    private readonly bool _mayCreate;

    /// <param name="configuredPassword">The password setting, or none to use the key file.</param>
    /// <param name="mayCreate">
    /// False for a run that must write nothing: an existing key file is read, but a missing or empty one
    /// gives no password (empty) instead of a new key.
    /// </param>
    public KeyFileSaveSecret(string? configuredPassword = null, bool mayCreate = true)
    {
        _configuredPassword = string.IsNullOrEmpty(configuredPassword) ? null : configuredPassword;
        _mayCreate = mayCreate;
    }

    public string GetPassword(string folder, ISaveFileSystem files, GameLog log)
    {
        if (_configuredPassword is not null)
        {
            return _configuredPassword;
        }

        string path = System.IO.Path.Combine(folder, KeyFileName);
        // A new key when the file is missing. A store written with a lost key then fails to open and is
        // kept aside by the store, never destroyed.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (files.FileExists(path))
            {
                string text = Encoding.UTF8.GetString(files.ReadAllBytes(path)).Trim();
                if (text.Length > 0 || !_mayCreate)
                {
                    return text;
                }

                string aside = path + ".empty-" + files.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
                log.Error($"The store key file {path} is empty; it is kept as {aside} and a new key is made.");
                files.Move(path, aside);
            }

            if (!_mayCreate)
            {
                return "";
            }

            byte[] key = RandomNumberGenerator.GetBytes(32);
            byte[] text64 = Encoding.ASCII.GetBytes(Convert.ToBase64String(key));
            CryptographicOperations.ZeroMemory(key);
            if (files.TryCreateNew(path, text64))
            {
                log.Info($"Created a new store key file {path}.");
                return Encoding.ASCII.GetString(text64);
            }
            // Another process created it between the test and the creation: read theirs.
        }
        throw new IOException($"The store key file {path} could not be read or created.");
    }
}
