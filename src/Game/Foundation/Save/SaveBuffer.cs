using System.Buffers;
using System.Security.Cryptography;

namespace Cindervale.Game.Foundation;

/// <summary>
/// A pooled buffer that the store file is built in: the header first, then the plaintext written
/// after it and encrypted in place. Sized up front, so one save makes no chain of growing copies;
/// every byte is cleared before the memory goes back to the pool.
/// </summary>
internal sealed class SaveBuffer : IBufferWriter<byte>, IDisposable
{
    private byte[] _array;
    private int _written;

    public SaveBuffer(int start, int expectedBody)
    {
        _array = ArrayPool<byte>.Shared.Rent(start + Math.Max(expectedBody, 256));
        _written = start;
    }

    /// <summary>The whole buffer so far: the space before the body, then the body.</summary>
    public Span<byte> All => _array.AsSpan(0, _written);

    public void Advance(int count) => _written += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Ensure(sizeHint);
        return _array.AsMemory(_written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Ensure(sizeHint);
        return _array.AsSpan(_written);
    }

    public void Dispose()
    {
        CryptographicOperations.ZeroMemory(_array.AsSpan(0, _written));
        ArrayPool<byte>.Shared.Return(_array);
        _array = [];
        _written = 0;
    }

    private void Ensure(int sizeHint)
    {
        int need = _written + Math.Max(sizeHint, 1);
        if (need <= _array.Length)
        {
            return;
        }

        byte[] bigger = ArrayPool<byte>.Shared.Rent(Math.Max(need, _array.Length * 2));
        _array.AsSpan(0, _written).CopyTo(bigger);
        CryptographicOperations.ZeroMemory(_array.AsSpan(0, _written));
        ArrayPool<byte>.Shared.Return(_array);
        _array = bigger;
    }
}
