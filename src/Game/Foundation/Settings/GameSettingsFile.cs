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

    public GameSettingsFile(IReadOnlyDictionary<string, string> values, Func<string, string?>? environment = null)
    {
        _values = new Dictionary<string, string>(values, StringComparer.Ordinal);
        _environment = environment ?? Environment.GetEnvironmentVariable;
    }

    /// <summary>No settings at all, not even from the environment: for games built without a host (tests, tools).</summary>
    public static GameSettingsFile None { get; } = new(new Dictionary<string, string>(), _ => null);

    /// <summary>The settings file of this user; a missing file gives no values, an unreadable one a log line too.</summary>
    public static GameSettingsFile Load(GameLog log, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string path = DefaultPath(environment);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (File.Exists(path))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
                Flatten(document.RootElement, "", values);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                log.Error($"The settings file {path} could not be read ({e.Message}); its values are not used.");
                values.Clear();
            }
        }
        return new GameSettingsFile(values, environment);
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
