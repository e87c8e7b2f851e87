using System.Text.Json;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The client settings: <c>$XDG_CONFIG_HOME/cindervale/settings.json</c> (else
/// <c>~/.config/cindervale/settings.json</c>), one JSON object whose keys are dotted names
/// ("save.password") or nested objects of them. Each key can be overridden by the environment
/// variable <c>CINDERVALE_</c> + the key upper-cased with "." as "_".
/// </summary>
public sealed class GameSettingsFile
{
    private readonly Dictionary<string, string> _values;
    private readonly Func<string, string?> _environment;

    public GameSettingsFile(IReadOnlyDictionary<string, string> values, Func<string, string?>? environment = null, string? problem = null)
    {
        _values = new Dictionary<string, string>(values, StringComparer.Ordinal);
        _environment = environment ?? Environment.GetEnvironmentVariable;
        Problem = problem;
    }

    /// <summary>
    /// Why the settings file could not be read (its path, and the line where it stops making sense), or
    /// none when it was read or is missing. Without its values the store password and the data folder are
    /// not known, so the store opens read-only for the run rather than guess them.
    /// </summary>
    public string? Problem { get; }

    /// <summary>
    /// The settings file of this user; a missing file gives no values. A file that exists but cannot be
    /// read (unreadable, not UTF-8, not JSON, not one object) gives no values from the file, an error line
    /// and <see cref="Problem"/>. A UTF-8 byte-order mark, as some editors write, is accepted.
    /// </summary>
    public static GameSettingsFile Load(GameLog log, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string path = DefaultPath(environment);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string? problem = Path.Exists(path) ? Read(path, values) : null;
        if (problem is not null)
        {
            values.Clear();
            log.Error(problem);
        }

        return new GameSettingsFile(values, environment, problem);
    }

    /// <summary>Where the settings file lives for this user.</summary>
    public static string DefaultPath(Func<string, string?> environment)
    {
        string? config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !System.IO.Path.IsPathRooted(config))
        {
            config = System.IO.Path.Combine(HomeFolder(environment), ".config");
        }

        return System.IO.Path.Combine(config, "cindervale", "settings.json");
    }

    internal static string HomeFolder(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    /// <summary>The variable that overrides a key: "save.password" is read from <c>CINDERVALE_SAVE_PASSWORD</c>.</summary>
    public static string EnvironmentName(string key) => "CINDERVALE_" + key.ToUpperInvariant().Replace('.', '_');

    /// <summary>The value of a key (the environment first, then the file), or none.</summary>
    public string? Get(string key)
    {
        string? fromEnvironment = _environment(EnvironmentName(key));
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return fromEnvironment;
        }

        return _values.TryGetValue(key, out string? value) ? value : null;
    }

    /// <summary>Reads the file's values; answers why it cannot be read, or none.</summary>
    private static string? Read(string path, Dictionary<string, string> values)
    {
        string Unreadable(string why) =>
            $"The settings file {path} cannot be read ({why}); none of its values are used.";

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(e.Message);
        }

        // Decoded strictly: a Latin-1 or GBK byte is named, never read as a replacement character.
        using var text = SheetFileReader.Decode(bytes);
        if (text.Invalid is { } invalid)
        {
            return Unreadable($"line {invalid.Line}: {invalid.Text}");
        }

        try
        {
            using var document = JsonDocument.Parse(text.ReadToEnd());
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return Unreadable("it must hold one JSON object, { ... }");
            }

            Flatten(document.RootElement, "", values);
            return null;
        }
        catch (JsonException e)
        {
            // The parser counts lines from 0; people count them from 1.
            string where = e.LineNumber is long line ? $"line {line + 1}: " : "";
            return Unreadable(where + FirstSentence(e.Message));
        }
        catch (InvalidOperationException e)
        {
            // A key or text holding an escaped half of a surrogate pair.
            return Unreadable(e.Message);
        }
    }

    /// <summary>The parser's message without the position it appends, which the caller gives in its own words.</summary>
    private static string FirstSentence(string message)
    {
        int at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return at > 0 ? message[..at].TrimEnd() : message;
    }

    private static void Flatten(JsonElement element, string prefix, Dictionary<string, string> values)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            if (prefix.Length > 0)
            {
                values[prefix] = element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();
            }

            return;
        }
        foreach (JsonProperty property in element.EnumerateObject())
        {
            Flatten(property.Value, prefix.Length == 0 ? property.Name : prefix + "." + property.Name, values);
        }
    }
}
