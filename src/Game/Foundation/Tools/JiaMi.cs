using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Cindervale.Game.Foundation;

/// <summary>
/// DES text encryption as hexadecimal text (CBC, PKCS7), with one 8-character secret serving as key and
/// initialisation vector. The secret is always the caller's (from configuration); none lives here.
/// </summary>
public static class JiaMi
{
    /// <summary>
    /// The UTF-8 text of the hexadecimal DES payload (a last odd digit is ignored). None when the key is
    /// not 8 ASCII characters, the text is not hexadecimal, or the payload does not decrypt to UTF-8 text.
    /// </summary>
    public static string? DesDecrypt(string? hexText, string? key)
    {
        byte[]? secret = Secret(key);
        if (secret is null || hexText is null)
        {
            return null;
        }

        byte[]? bytes = FromHex(hexText);
        if (bytes is null)
        {
            return null;
        }

        try
        {
            using DES des = DES.Create();
            des.Key = secret;
            byte[] plain = des.DecryptCbc(bytes, secret, PaddingMode.PKCS7);
            return new UTF8Encoding(false, true).GetString(plain);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The text's UTF-8 bytes DES-encrypted, as uppercase hexadecimal; none when the key is not 8 ASCII characters.</summary>
    public static string? Encrypt(string text, string? key)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[]? secret = Secret(key);
        if (secret is null)
        {
            return null;
        }

        using DES des = DES.Create();
        des.Key = secret;
        return Convert.ToHexString(des.EncryptCbc(Encoding.UTF8.GetBytes(text), secret, PaddingMode.PKCS7));
    }

    private static byte[]? Secret(string? key)
    {
        if (key is null || key.Length != 8 || !Ascii.IsValid(key))
        {
            return null;
        }

        return Encoding.ASCII.GetBytes(key);
    }

    // A last odd digit is left out; any other character than a hexadecimal digit gives none.
    private static byte[]? FromHex(string hex)
    {
        var bytes = new byte[hex.Length / 2];
        return Convert.FromHexString(hex.AsSpan(0, bytes.Length * 2), bytes, out _, out _) == OperationStatus.Done ? bytes : null;
    }
}
