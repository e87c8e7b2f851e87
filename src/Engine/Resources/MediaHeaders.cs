using System.Buffers.Binary;

namespace Cindervale.Engine.Resources;

/// <summary>Reads only what the engine needs from media files: a PNG's size and a sound's length.</summary>
internal static class MediaHeaders
{
    private static readonly byte[] s_pngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height from the IHDR chunk; false when the file is not a PNG.</summary>
    public static bool TryReadPngSize(string file, out int width, out int height)
    {
        width = height = 0;
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                return false;
            }
        }

        if (!header[..8].SequenceEqual(s_pngSignature) || !header[12..16].SequenceEqual("IHDR"u8))
        {
            return false;
        }

        width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return width > 0 && height > 0;
    }

    /// <summary>Seconds of a PCM WAV: the data chunk's size over the byte rate; 0 when unknown.</summary>
    public static float WavLength(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
        {
            return 0f;
        }

        int byteRate = 0;
        int offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            int body = offset + 8;
            if (id.SequenceEqual("fmt "u8) && body + 12 <= data.Length)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 8, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                return byteRate > 0 ? (float)((double)size / byteRate) : 0f;
            }

            long next = body + (long)size + (size & 1);
            if (next > data.Length)
            {
                break;
            }

            offset = (int)next;
        }

        return 0f;
    }

    /// <summary>Seconds of an Ogg Vorbis file: the last page's granule position over the sample rate; 0 when unknown.</summary>
    public static float OggLength(ReadOnlySpan<byte> head, ReadOnlySpan<byte> tail)
    {
        int rate = OggVorbisRate(head);
        if (rate <= 0)
        {
            return 0f;
        }

        for (int i = tail.Length - 27; i >= 0; i--)
        {
            if (tail[i] == (byte)'O' && tail.Slice(i, 4).SequenceEqual("OggS"u8))
            {
                long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.Slice(i + 6, 8));
                return granule > 0 ? (float)((double)granule / rate) : 0f;
            }
        }

        return 0f;
    }

    /// <summary>The length of a WAV or OGG file, reading only its first and last bytes.</summary>
    public static float SoundLength(string file)
    {
        using var stream = File.OpenRead(file);
        var head = new byte[(int)Math.Min(stream.Length, 4096)];
        stream.ReadExactly(head);
        if (head.AsSpan().StartsWith("RIFF"u8))
        {
            return WavLength(head);
        }

        int tailLength = (int)Math.Min(stream.Length, 65536);
        var tail = new byte[tailLength];
        stream.Seek(-tailLength, SeekOrigin.End);
        stream.ReadExactly(tail);
        return OggLength(head, tail);
    }

    private static int OggVorbisRate(ReadOnlySpan<byte> data)
    {
        if (data.Length < 28 || !data[..4].SequenceEqual("OggS"u8))
        {
            return 0;
        }

        int segments = data[26];
        int packet = 27 + segments;
        if (packet + 16 > data.Length || data[packet] != 1 || !data.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            return 0;
        }

        return BinaryPrimitives.ReadInt32LittleEndian(data.Slice(packet + 12, 4));
    }
}
