/*
 * Gathers the arguments after serve into one flat map of dotted keys to text, which
 * ServerSettings.FromValues turns into settings or errors. FromArguments keeps command-line pairs
 * apart from the file's values and lays them on top once the loop ends, so a pair wins even when
 * it stands before --config. ReadFile parses the JSON and Flatten walks it into the map. A problem
 * found on the way gives null without calling FromValues.
 */
using System.Text.Json;

namespace Cindervale.Server.Hosting;

/// <summary>
/// Reads <c>serve</c>'s settings: a JSON config file (nested objects or dotted keys) overlaid by
/// <c>--dotted.key value</c> pairs of the command line.
/// </summary>
public static class ServerConfiguration
{
    /// <summary>Settings from the arguments after <c>serve</c>, or none with the reasons.</summary>
    public static ServerSettings? FromArguments(IReadOnlyList<string> arguments, out IReadOnlyList<string> errors)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var overrides = new Dictionary<string, string>(StringComparer.Ordinal);
        var problems = new List<string>();
        for (int i = 0; i < arguments.Count; i++)
        {
            string argument = arguments[i];
            // A name needs a value after it: with "--urls" alone, i + 1 equals Count and the
            // argument is reported. The value itself may start with "--".
            if (!argument.StartsWith("--", StringComparison.Ordinal) || argument.Length == 2 || i + 1 >= arguments.Count)
            {
                problems.Add($"expected --name value, found \"{argument}\"");
                break;
            }
            string key = argument[2..];
            string value = arguments[++i];
            if (key == "config")
            {
                // A second --config fills the same map, so its keys replace those of the first.
                if (!ReadFile(value, values, problems))
                {
                    break;
                }
            }
            else
            {
                overrides[key] = value;
            }
        }
        foreach ((string key, string value) in overrides)
        {
            values[key] = value;
        }

        if (problems.Count > 0)
        {
            errors = problems;
            return null;
        }
        return ServerSettings.FromValues(values, out errors);
    }

    private static bool ReadFile(string path, Dictionary<string, string> values, List<string> problems)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"the config file {path} must hold one JSON object");
                return false;
            }
            Flatten(document.RootElement, "", values);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problems.Add($"the config file {path} could not be read ({e.Message})");
            return false;
        }
    }

    private static void Flatten(JsonElement element, string prefix, Dictionary<string, string> values)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            // Strings lose their quotes and other kinds keep their JSON text: 8080 becomes "8080",
            // null becomes "null", an array stays whole.
            values[prefix] = element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();
            return;
        }
        foreach (JsonProperty property in element.EnumerateObject())
        {
            // {"tls":{"certificate":"a.pem"}} and {"tls.certificate":"a.pem"} both give the key
            // tls.certificate; if a file has both, the later one stays.
            Flatten(property.Value, prefix.Length == 0 ? property.Name : prefix + "." + property.Name, values);
        }
    }
}
