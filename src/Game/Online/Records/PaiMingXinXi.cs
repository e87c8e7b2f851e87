using System.Text;
using System.Text.Json;

namespace Cindervale.Game.Online;

/// <summary>A leaderboard entry's record: the character's looks, nickname, profession and level.</summary>
public class PaiMingXinXi
{
    public XingXiangClass? XingXiang;
    public string NiCheng = "";
    public int ZhiYeID;
    public int Level;

    /// <summary>
    /// Reads the JSON object that begins <paramref name="text"/> (camp boards append a play-time text
    /// directly after it). Answers false when the text does not begin with an object of this shape;
    /// otherwise <paramref name="trailing"/> is the text after the object.
    /// </summary>
    public static bool TryReadLeading(string? text, out PaiMingXinXi? record, out string trailing)
    {
        record = null;
        trailing = "";
        if (string.IsNullOrEmpty(text) || text[0] != '{')
        {
            return false;
        }

        byte[] bytes = Encoding.UTF8.GetBytes(text);
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowMultipleValues = true });
            record = JsonSerializer.Deserialize<PaiMingXinXi>(ref reader, SaveJson.Options);
            if (record is null)
            {
                return false;
            }

            trailing = Encoding.UTF8.GetString(bytes, (int)reader.BytesConsumed, bytes.Length - (int)reader.BytesConsumed);
            return true;
        }
        catch (JsonException)
        {
            record = null;
            return false;
        }
    }
}
