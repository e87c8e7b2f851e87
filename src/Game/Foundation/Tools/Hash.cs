using System.Text;

namespace Cindervale.Game.Foundation;

/// <summary>File digests and Base64 text.</summary>
public static class Hash
{
    /// <summary>The MD5 digest of the file's bytes as 32 lowercase hexadecimal digits; none when the file cannot be read.</summary>
    public static string? GetMd5(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            using FileStream stream = File.OpenRead(path);
            return Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Base64 of the text's UTF-8 bytes.</summary>
    public static string Base64Encode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>The UTF-8 text of the decoded bytes; none when the text is not Base64 or not UTF-8.</summary>
    public static string? Base64Decode(string base64)
    {
        ArgumentNullException.ThrowIfNull(base64);
        try
        {
            return new UTF8Encoding(false, true).GetString(Convert.FromBase64String(base64));
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return null;
        }
    }
}
