/*
 * Writes files into a temporary folder and builds minimal PNG, WAV and Ogg bytes in memory for
 * them. The media builders are static and only return arrays; a test passes the result to Write,
 * which puts it under Root. Disposing the fixture disposes the folder.
 */
using System.Buffers.Binary;
using System.Text;

namespace Cindervale.Engine.Tests.Resources;

/// <summary>A throw-away content root with tiny hand-made media files.</summary>
public sealed class ContentFixture : IDisposable
{
    private readonly TempFolder _folder = new("cindervale-content");

    public string Root => _folder.Path;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Creates missing parent folders, replaces an existing file and returns the full path.
    /// </summary>
    public string Write(string relativePath, byte[] bytes)
    {
        string path = System.IO.Path.Combine(Root, relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string WriteText(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    /// <summary>The signature and IHDR chunk of a PNG: all the engine reads.</summary>
    public static byte[] PngHeader(int width, int height)
    {
        // 8 signature bytes, then a chunk of 4 length, 4 type, 13 data and 4 checksum bytes. Data
        // after width and height, and the checksum, stay zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>A 16-bit mono PCM WAV of the given length (silence).</summary>
    public static byte[] Wav(int sampleRate, float seconds)
    {
        // The sample count is cut to a whole number before doubling, so the data never ends in
        // half a sample. 8000 Hz for 0.5 s gives 4000 samples and 8000 bytes.
        int dataSize = (int)(sampleRate * seconds) * 2;
        var bytes = new byte[44 + dataSize];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // RIFF counts what follows this field: the 44-byte header less 8, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second: one channel at 2 bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        return bytes;
    }

    /// <summary>Two Ogg pages: a Vorbis identification header, then a last page at the given granule.</summary>
    public static byte[] Ogg(int sampleRate, long lastGranule)
    {
        var first = OggPage(0, MakeVorbisId(sampleRate));
        // A middle page of 5000 bytes with a different granule, so the file holds three pages and
        // the final granule isn't next to the header.
        var filler = OggPage(2048, new byte[5000]);
        var last = OggPage(lastGranule, new byte[10]);
        return [.. first, .. filler, .. last];

        static byte[] MakeVorbisId(int rate)
        {
            var packet = new byte[30];
            packet[0] = 1;
            "vorbis"u8.CopyTo(packet.AsSpan(1));
            // Two channels; the four version bytes before this stay zero, and the sample rate
            // follows.
            packet[11] = 2;
            BinaryPrimitives.WriteInt32LittleEndian(packet.AsSpan(12), rate);
            return packet;
        }
    }

    private static byte[] OggPage(long granule, byte[] body)
    {
        // Rounds up to segments of at most 255 bytes: 5000 bytes need 20, the last holding 155.
        // The count is stored in one byte, so a body must not exceed 255 * 255 bytes.
        int segments = (body.Length + 254) / 255;
        var page = new byte[27 + segments + body.Length];
        "OggS"u8.CopyTo(page);
        // The granule sits at offset 6 of the 27-byte header. Serial number, page sequence and
        // checksum are left at zero.
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = (byte)segments;
        int left = body.Length;
        for (int i = 0; i < segments; i++, left -= 255)
        {
            page[27 + i] = (byte)Math.Min(255, left);
        }

        body.CopyTo(page, 27 + segments);
        return page;
    }
}
