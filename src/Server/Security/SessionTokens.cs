using System.Buffers.Text;
using System.Security.Cryptography;

namespace Cindervale.Server.Security;

/// <summary>
/// Session tokens: 32 random bytes sent as base64url without padding; the server keeps only the SHA-256
/// of the raw bytes, so a copy of the database lets nobody act as a player.
/// </summary>
public static class SessionTokens
{
    public const int TokenBytes = 32;

    /// <summary>The response header that carries a new token after a login.</summary>
    public const string ResponseHeader = "X-Session-Token";

    /// <summary>A new token: its text for the client and the hash to store.</summary>
    public static (string Text, byte[] Hash) Issue()
    {
        byte[] raw = RandomNumberGenerator.GetBytes(TokenBytes);
        return (Base64Url.EncodeToString(raw), SHA256.HashData(raw));
    }

    /// <summary>The stored hash of a token given as "Bearer &lt;token&gt;"; none when the header is not of that form.</summary>
    public static byte[]? HashOfAuthorization(string? authorization)
    {
        const string Scheme = "Bearer ";
        if (authorization is null || !authorization.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        string text = authorization[Scheme.Length..].Trim();
        // 32 bytes are 43 base64url characters.
        if (text.Length != 43)
        {
            return null;
        }

        Span<byte> raw = stackalloc byte[TokenBytes];
        if (Base64Url.DecodeFromChars(text, raw, out int consumed, out int written) != System.Buffers.OperationStatus.Done
            || consumed != text.Length || written != TokenBytes)
        {
            return null;
        }
        return SHA256.HashData(raw);
    }
}
