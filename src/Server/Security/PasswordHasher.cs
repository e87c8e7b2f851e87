using System.Security.Cryptography;
using System.Text;

namespace Cindervale.Server.Security;

/// <summary>
/// PBKDF2-HMAC-SHA256 password hashes: a random 16-byte salt per account, a 32-byte hash, the iteration
/// count kept with the hash, and a constant-time compare. An unknown account is checked against a dummy
/// hash of the same cost, so the answer's timing does not tell whether the account exists.
/// </summary>
public static class PasswordHasher
{
    public const int SaltBytes = 16;
    public const int HashBytes = 32;

    private static readonly byte[] DummySalt = RandomNumberGenerator.GetBytes(SaltBytes);
    private static readonly byte[] DummyHash = RandomNumberGenerator.GetBytes(HashBytes);

    /// <summary>A new salt and the password's hash.</summary>
    public static (byte[] Hash, byte[] Salt) Hash(string password, int iterations)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Derive(password, salt, iterations), salt);
    }

    /// <summary>Whether the password gives the stored hash.</summary>
    public static bool Verify(string password, byte[] hash, byte[] salt, int iterations)
    {
        if (iterations < 1 || hash.Length != HashBytes)
        {
            return false;
        }

        return CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), hash);
    }

    /// <summary>Spends what a real check would, for an account that does not exist; always false.</summary>
    public static bool VerifyDummy(string password, int iterations)
    {
        Verify(password, DummyHash, DummySalt, iterations);
        return false;
    }

    private static byte[] Derive(string password, byte[] salt, int iterations)
        => Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
