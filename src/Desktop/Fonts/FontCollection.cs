using System.Buffers.Binary;

namespace Cindervale.Desktop.Fonts;

/// <summary>
/// Reads one face out of a TrueType collection (.ttc) as a standalone font file. The rasteriser only reads
/// single fonts, and the system's CJK font ships as a collection.
/// </summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordSize = 16;

    /// <summary>True when the bytes start with a collection header.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag;

    /// <summary>
    /// The face at <paramref name="index"/> as a font file of its own; a plain font file is returned as it is
    /// for index 0. Throws <see cref="InvalidDataException"/> for a damaged file or a missing face.
    /// </summary>
    public static byte[] ExtractFace(byte[] file, int index)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (!IsCollection(file))
        {
            return index == 0 ? file : throw new InvalidDataException($"a single font has no face {index}");
        }

        var span = file.AsSpan();
        uint faces = BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
        if (index < 0 || index >= faces || 12 + 4L * (index + 1) > file.Length)
        {
            throw new InvalidDataException($"the collection has {faces} faces, not face {index}");
        }

        int face = Offset(span, BinaryPrimitives.ReadUInt32BigEndian(span[(12 + 4 * index)..]), 12);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[(face + 4)..]);
        int directory = 12 + tables * TableRecordSize;
        Offset(span, (uint)face, directory);

        // The new file: the face's header and table records, then each table, 4-byte aligned.
        long size = directory;
        for (int t = 0; t < tables; t++)
        {
            var record = span.Slice(face + 12 + t * TableRecordSize, TableRecordSize);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Offset(span, BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)Math.Min(length, int.MaxValue));
            size += Align4(length);
        }

        var result = new byte[size];
        span.Slice(face, directory).CopyTo(result);
        int at = directory;
        for (int t = 0; t < tables; t++)
        {
            var record = result.AsSpan(12 + t * TableRecordSize, TableRecordSize);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            span.Slice(offset, length).CopyTo(result.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            at += (int)Align4((uint)length);
        }

        return result;
    }

    private static long Align4(uint length) => (length + 3L) & ~3L;

    /// <summary>The offset as an int, when <paramref name="length"/> bytes from it lie inside the file.</summary>
    private static int Offset(ReadOnlySpan<byte> file, uint offset, int length)
    {
        if (offset > file.Length || length < 0 || offset + (long)length > file.Length)
        {
            throw new InvalidDataException("the font collection is damaged: a table lies outside the file");
        }

        return (int)offset;
    }
}
