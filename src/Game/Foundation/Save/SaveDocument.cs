using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The decrypted content of the store: one UTF-8 JSON document
/// <c>{"format":1,"entries":{key:{"t":tag,"v":value},...}}</c>, entries sorted by key.
/// </summary>
public static class SaveDocument
{
    public const int Format = 1;

    /// <summary>Writes the document for the entries into <paramref name="buffer"/> (which the caller clears after use).</summary>
    public static void Write(IEnumerable<KeyValuePair<string, SaveEntry>> entries, IBufferWriter<byte> buffer)
    {
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = SaveJson.Encoder, SkipValidation = true });
        writer.WriteStartObject();
        writer.WriteNumber("format", Format);
        writer.WriteStartObject("entries");
        foreach (var (key, entry) in entries)
        {
            writer.WriteStartObject(key);
            writer.WriteString("t", entry.Tag);
            writer.WritePropertyName("v");
            writer.WriteRawValue(entry.Json, skipInputValidation: true);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>A little more than the document of these entries takes, unless its keys need escaping.</summary>
    public static int EstimateSize(IReadOnlyDictionary<string, SaveEntry> entries)
    {
        int size = 64;
        foreach (var (key, entry) in entries)
        {
            size += key.Length * 3 + entry.Tag.Length + entry.Json.Length + 24;
        }

        return size;
    }

    /// <summary>
    /// Reads a document. Answers its <c>format</c> and, when the format is this game's, the entries;
    /// false when the bytes are not such a document. Never throws.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> plaintext, out int format, out SortedDictionary<string, SaveEntry> entries)
    {
        format = 0;
        entries = new SortedDictionary<string, SaveEntry>(StringComparer.Ordinal);
        try
        {
            var reader = new Utf8JsonReader(plaintext);
            using var document = JsonDocument.ParseValue(ref reader);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out JsonElement formatElement)
                || !formatElement.TryGetInt32(out format))
            {
                return false;
            }

            if (format != Format)
            {
                return format > Format;
            }

            if (!root.TryGetProperty("entries", out JsonElement list) || list.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            foreach (JsonProperty property in list.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Object
                    || !property.Value.TryGetProperty("t", out JsonElement tag)
                    || tag.ValueKind != JsonValueKind.String
                    || !property.Value.TryGetProperty("v", out JsonElement value))
                {
                    return false;
                }

                entries[property.Name] = new SaveEntry(tag.GetString()!, Encoding.UTF8.GetBytes(value.GetRawText()));
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Well-formed JSON that is not this document: a format given as text, an escaped half of a
            // surrogate pair in a key, bytes inside a value that are not UTF-8.
            return false;
        }
    }
}
