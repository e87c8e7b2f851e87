using System.Text;

namespace Cindervale.Engine.Platform;

/// <summary>application/x-www-form-urlencoded bodies, as every web client sends them.</summary>
internal static class FormEncoding
{
    public const string ContentType = "application/x-www-form-urlencoded; charset=utf-8";

    /// <summary>name=value pairs joined by '&amp;' in the given order.</summary>
    public static string Encode(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var body = new StringBuilder();
        for (int i = 0; i < fields.Count; i++)
        {
            if (i > 0)
            {
                body.Append('&');
            }

            Append(body, fields[i].Key);
            body.Append('=');
            Append(body, fields[i].Value);
        }

        return body.ToString();
    }

    /// <summary>Letters, digits and "-._~" stay; a space becomes '+'; every other UTF-8 byte becomes %XX.</summary>
    private static void Append(StringBuilder body, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            char c = (char)b;
            if (c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '-' or '.' or '_' or '~')
            {
                body.Append(c);
            }
            else if (c == ' ')
            {
                body.Append('+');
            }
            else
            {
                body.Append('%').Append(Hex[b >> 4]).Append(Hex[b & 0xF]);
            }
        }
    }

    private const string Hex = "0123456789ABCDEF";
}
