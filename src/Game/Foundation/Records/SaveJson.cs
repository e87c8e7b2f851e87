using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The one JSON form of the saved records, shared by the save store and the cloud uploads: public
/// fields under their exact names in declaration order, nulls written, NaN allowed, compact.
/// </summary>
public static class SaveJson
{
    /// <summary>Leaves CJK and other letters readable while still escaping HTML-sensitive characters.</summary>
    public static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.Create(UnicodeRanges.All);

    /// <summary>Read-only serializer options; every record read or written for storage or upload uses them.</summary>
    public static readonly JsonSerializerOptions Options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            Encoder = Encoder,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>The record as compact UTF-8 JSON.</summary>
    public static byte[] ToUtf8<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>The record as compact JSON text.</summary>
    public static string ToText<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// Reads a record from JSON text. Answers false (and <paramref name="value"/> none) when the text is
    /// not JSON of that shape or holds no record, so a caller never mistakes bad input for an empty record.
    /// </summary>
    public static bool TryFromText<T>(string? text, out T? value) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return false;
        }
        catch (NotSupportedException)
        {
            return false;
        }
        return value is not null;
    }
}
