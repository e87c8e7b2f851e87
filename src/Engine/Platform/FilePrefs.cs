/*
 * Persists typed key/value preferences between runs as JSON with an int, a float and a string
 * section. The constructor fixes the paths and loads once; after that the values live in memory in
 * the inherited store, and disk is touched again only by Save, which rewrites the whole file when
 * the store is marked changed. Parse is the inverse of WriteJson, so a change to the format of one
 * needs the same change in the other. File errors caught while loading or saving become log
 * warnings rather than exceptions for the caller.
 */
using System.Globalization;
using System.Text.Json;

namespace Cindervale.Engine.Platform;

/// <summary>
/// Preferences in <c>prefs.json</c> in the user data folder, readable by the owner only. Saving writes a
/// temporary file and renames it over the old one, so a crash never leaves half a file. A file that
/// cannot be parsed is kept as <c>prefs.json.bad</c> and the defaults are used.
/// </summary>
public sealed class FilePrefs : PrefsStore
{
    public const string FileName = "prefs.json";

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// Execute permission on a folder is what lets its owner reach the files inside, so the file
    /// mode alone would not be enough here.
    /// </summary>
    private const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;

    private readonly ILogSink? _log;
    private bool _lastSaveFailed;

    /// <summary>Reads <c>prefs.json</c> from the folder, if it exists.</summary>
    public FilePrefs(string folder, ILogSink? log = null)
    {
        // Made absolute once, so a later change of working directory cannot move the file.
        Folder = System.IO.Path.GetFullPath(folder);
        Path = System.IO.Path.Combine(Folder, FileName);
        _log = log;
        Load();
    }

    public string Folder { get; }

    public string Path { get; }

    public override void Save()
    {
        if (!HasUnsavedChanges)
        {
            return;
        }

        // Sits in the same folder as the target, which keeps the final move a rename within one
        // file system instead of a copy.
        string temp = Path + ".tmp";
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(Folder);
            }
            else
            {
                // The mode applies only to a folder created here; an existing one keeps its
                // permissions.
                Directory.CreateDirectory(Folder, OwnerOnlyFolder);
            }

            // A temporary file left by an interrupted save would make CreateNew throw. Deleting a
            // missing file does nothing.
            File.Delete(temp);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                // Set at creation, so the file is never readable by others even briefly. The
                // property throws on Windows, hence the check.
                options.UnixCreateMode = OwnerOnlyFile;
            }

            using (var stream = new FileStream(temp, options))
            {
                WriteJson(stream);
                // The data must reach the disk before the rename; otherwise a power cut could
                // leave the new name on incomplete content.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, Path, overwrite: true);
            // Reached only once the move has succeeded, so a failure at any earlier step leaves
            // the changes pending.
            HasUnsavedChanges = false;
            _lastSaveFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Kept dirty so a later frame retries; one line per run of failures.
            if (!_lastSaveFailed)
            {
                PlatformLog.Warning(_log, $"{FileName} could not be saved: {ex.Message}");
            }

            _lastSaveFailed = true;
        }
    }

    private void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        // Ordinal order makes equal values give the same file, whatever the store's order or the
        // culture.
        var entries = Values.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
        writer.WriteStartObject();
        WriteSection<int>(writer, IntSection, entries, static (w, key, i) => w.WriteNumber(key, i));

        // Floats as round-trip text: exact, invariant, and NaN or infinity survive too.
        WriteSection<float>(writer, FloatSection, entries, static (w, key, f) => w.WriteString(key, f.ToString("R", CultureInfo.InvariantCulture)));
        WriteSection<string>(writer, StringSection, entries, static (w, key, s) => w.WriteString(key, s));
        writer.WriteEndObject();
    }

    /// <summary>One section of the file: the entries whose value is a T, in the given order.</summary>
    private static void WriteSection<T>(Utf8JsonWriter writer, string section, KeyValuePair<string, object>[] entries, Action<Utf8JsonWriter, string, T> write)
    {
        writer.WriteStartObject(section);
        foreach (var (key, value) in entries)
        {
            // The runtime type of the boxed value picks the section: 3 goes under int, 3f under
            // float, "3" under string.
            if (value is T typed)
            {
                write(writer, key, typed);
            }
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// An unreadable file stays where it is, while one that reads but does not parse is moved
    /// aside.
    /// </summary>
    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path))
            {
                return;
            }

            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning(_log, $"{FileName} could not be read ({ex.Message}); using defaults");
            return;
        }

        try
        {
            // Parse finishes before anything is stored, so one bad entry rejects the whole file
            // rather than loading part of it.
            LoadValues(Parse(bytes));
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            string kept = Path + ".bad";
            try
            {
                // Moved away so the next save cannot overwrite it; an earlier .bad file is
                // replaced.
                File.Move(Path, kept, overwrite: true);
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                kept = "(could not be kept: " + moveEx.Message + ")";
            }

            PlatformLog.Warning(_log, $"{FileName} is corrupt ({ex.Message}); kept as {System.IO.Path.GetFileName(kept)}, using defaults");
        }
    }

    private static List<KeyValuePair<string, object>> Parse(byte[] bytes)
    {
        var values = new List<KeyValuePair<string, object>>();
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }

        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"section \"{section.Name}\" is not an object");
            }

            if (section.Name is not (IntSection or FloatSection or StringSection))
            {
                throw new FormatException($"unknown section \"{section.Name}\"");
            }

            foreach (var entry in section.Value.EnumerateObject())
            {
                // GetInt32 throws FormatException for 1.5 or 3000000000, and
                // InvalidOperationException for text. Floats are accepted as the text WriteJson
                // produces or as a plain JSON number; a null there makes float.Parse throw
                // ArgumentNullException, which Load catches as an ArgumentException.
                object value = section.Name switch
                {
                    IntSection => entry.Value.GetInt32(),
                    FloatSection => entry.Value.ValueKind == JsonValueKind.Number
                        ? entry.Value.GetSingle()
                        : float.Parse(entry.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
                    _ => entry.Value.ValueKind == JsonValueKind.String
                        ? entry.Value.GetString()!
                        : throw new FormatException($"\"{entry.Name}\" is not a string"),
                };
                values.Add(new(entry.Name, value));
            }
        }

        return values;
    }
}
