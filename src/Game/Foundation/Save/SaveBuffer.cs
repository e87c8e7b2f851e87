using System.Buffers;
using System.Security.Cryptography;

namespace Cindervale.Game.Foundation;

/// <summary>
/// A pooled buffer that the store file is built in: the header first, then the plaintext written
/// after it and encrypted in place. Sized up front, so one save makes no chain of growing copies;
/// every byte is cleared before the memory goes back to the pool.
/// </summary>
sealed class SaveBuffer : IBufferWriter<byte>, IDisposable
{
    byte[] array;
    int written;

    public SaveBuffer(int start, int expectedBody)
    {
        array = ArrayPool<byte>.Shared.Rent(start + Math.Max(expectedBody, 256));
        written = start;
    }

    /// <summary>The whole buffer so far: the space before the body, then the body.</summary>
    public Span<byte> All => array.AsSpan(0, written);

    public void Advance(int count) => written += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Ensure(sizeHint);
        return array.AsMemory(written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Ensure(sizeHint);
        return array.AsSpan(written);
    }

    public void Dispose()
    {
        CryptographicOperations.ZeroMemory(array.AsSpan(0, written));
        ArrayPool<byte>.Shared.Return(array);
        array = [];
        written = 0;
    }

    void Ensure(int sizeHint)
    {
        int need = written + Math.Max(sizeHint, 1);
        if (need <= array.Length)
            return;
        byte[] bigger = ArrayPool<byte>.Shared.Rent(Math.Max(need, array.Length * 2));
        array.AsSpan(0, written).CopyTo(bigger);
        CryptographicOperations.ZeroMemory(array.AsSpan(0, written));
        ArrayPool<byte>.Shared.Return(array);
        array = bigger;
    }
}
