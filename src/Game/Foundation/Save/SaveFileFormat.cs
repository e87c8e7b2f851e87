using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The encrypted layout of <c>save.dat</c>: magic "CVSV", file format, key derivation, iterations,
/// salt, nonce, GCM tag, ciphertext. AES-256-GCM with a PBKDF2-HMAC-SHA256 key; the header up to the
/// nonce is authenticated too, so neither content nor header can change unnoticed.
/// </summary>
public static class SaveFileFormat
{
    public const byte FileFormat = 1;
    public const byte KeyDerivationPbkdf2Sha256 = 1;
    public const int DefaultIterations = 200_000;
    /// <summary>Iteration counts outside this range are taken as damage, so a flipped byte never stalls the start.</summary>
    public const int MaxIterations = 2_000_000;

    public const int SaltSize = 16;
    public const int NonceSize = 12;
    public const int TagSize = 16;
    public const int KeySize = 32;

    public const int FormatOffset = 4;
    public const int KeyDerivationOffset = 5;
    public const int IterationsOffset = 6;
    public const int SaltOffset = 10;
    public const int NonceOffset = SaltOffset + SaltSize;          // 26
    public const int AssociatedDataSize = NonceOffset + NonceSize; // 38
    public const int TagOffset = AssociatedDataSize;               // 38
    public const int HeaderSize = TagOffset + TagSize;             // 54

    private static ReadOnlySpan<byte> Magic => "CVSV"u8;

    /// <summary>The 32-byte key for a password, salt and iteration count.</summary>
    public static byte[] DeriveKey(string password, ReadOnlySpan<byte> salt, int iterations)
        => Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, KeySize);

    /// <summary>
    /// Turns a buffer holding <see cref="HeaderSize"/> free bytes and then the plaintext into the whole
    /// file: writes the header with a fresh random nonce and encrypts the plaintext where it lies.
    /// </summary>
    public static void EncryptInPlace(Span<byte> file, ReadOnlySpan<byte> salt, int iterations, byte[] key)
    {
        Magic.CopyTo(file);
        file[FormatOffset] = FileFormat;
        file[KeyDerivationOffset] = KeyDerivationPbkdf2Sha256;
        BinaryPrimitives.WriteUInt32BigEndian(file.Slice(IterationsOffset, 4), (uint)iterations);
        salt.CopyTo(file.Slice(SaltOffset, SaltSize));
        RandomNumberGenerator.Fill(file.Slice(NonceOffset, NonceSize));
        Span<byte> body = file[HeaderSize..];
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(file.Slice(NonceOffset, NonceSize), body, body, file.Slice(TagOffset, TagSize), file[..AssociatedDataSize]);
    }

    /// <summary>Reads the header fields; false when the bytes cannot be a store file of any version.</summary>
    public static bool TryReadHeader(ReadOnlySpan<byte> file, out SaveFileHeader header)
    {
        header = default;
        if (file.Length < HeaderSize || !file[..4].SequenceEqual(Magic))
        {
            return false;
        }

        header = new SaveFileHeader(
            file[FormatOffset],
            file[KeyDerivationOffset],
            BinaryPrimitives.ReadUInt32BigEndian(file.Slice(IterationsOffset, 4)),
            file.Slice(SaltOffset, SaltSize).ToArray());
        return true;
    }

    /// <summary>Decrypts and authenticates the file with the key; false when the tag does not match.</summary>
    public static bool TryDecrypt(ReadOnlySpan<byte> file, byte[] key, out byte[] plaintext)
    {
        plaintext = new byte[file.Length - HeaderSize];
        using var aes = new AesGcm(key, TagSize);
        try
        {
            aes.Decrypt(
                file.Slice(NonceOffset, NonceSize),
                file[HeaderSize..],
                file.Slice(TagOffset, TagSize),
                plaintext,
                file[..AssociatedDataSize]);
            return true;
        }
        catch (AuthenticationTagMismatchException)
        {
            CryptographicOperations.ZeroMemory(plaintext);
            plaintext = [];
            return false;
        }
    }
}
