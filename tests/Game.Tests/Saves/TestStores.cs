using Cindervale.Engine;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>Opens save stores for tests: an explicit password, a cheap key derivation, a recorder for the log.</summary>
public static class TestStores
{
    public const string Password = "test-password-1";

    /// <summary>The key derivation cost of test stores; the file format is the same as the game's.</summary>
    public const int Iterations = 1000;

    public static SaveManager Open(string folder, LogRecorder? log = null, ISaveFileSystem? files = null, string password = Password)
        => new(folder, new FixedSaveSecret(password), files ?? new SaveFileSystem(), new GameLog(log ?? new LogRecorder()), Iterations);

    /// <summary>The whole store file for a plaintext, with a fresh random nonce, as the store writes it.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> plaintext, ReadOnlySpan<byte> salt, int iterations, byte[] key)
    {
        var file = new byte[SaveFileFormat.HeaderSize + plaintext.Length];
        plaintext.CopyTo(file.AsSpan(SaveFileFormat.HeaderSize));
        SaveFileFormat.EncryptInPlace(file, salt, iterations, key);
        return file;
    }

    /// <summary>Decrypts a store file written with the test password and gives its plaintext document.</summary>
    public static string ReadPlaintext(string file, string password = Password)
    {
        byte[] bytes = File.ReadAllBytes(file);
        Assert.True(SaveFileFormat.TryReadHeader(bytes, out SaveFileHeader header));
        byte[] key = SaveFileFormat.DeriveKey(password, header.Salt, (int)header.Iterations);
        Assert.True(SaveFileFormat.TryDecrypt(bytes, key, out byte[] plaintext));
        return System.Text.Encoding.UTF8.GetString(plaintext);
    }

    /// <summary>The keys of a store file written with the test password, in file order.</summary>
    public static string[] StoredKeys(string file)
    {
        using var document = System.Text.Json.JsonDocument.Parse(ReadPlaintext(file));
        return document.RootElement.GetProperty("entries").EnumerateObject().Select(p => p.Name).ToArray();
    }
}
