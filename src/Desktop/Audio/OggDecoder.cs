using NVorbis;

namespace Cindervale.Desktop.Audio;

/// <summary>Decodes a whole OGG Vorbis file into 16-bit PCM for a sound effect.</summary>
internal static class OggDecoder
{
    /// <summary>The samples, interleaved, with the rate and channel count; mono and stereo only.</summary>
    public static (byte[] Pcm, int SampleRate, int Channels) Decode(string path)
    {
        using var reader = new VorbisReader(path);
        int channels = reader.Channels;
        if (channels is < 1 or > 2)
        {
            throw new InvalidDataException($"{channels} channels; only mono and stereo play");
        }

        var pcm = new MemoryStream();
        var block = new float[reader.SampleRate * channels / 4];
        var bytes = new byte[block.Length * 2];
        int read;
        while ((read = reader.ReadSamples(block, 0, block.Length)) > 0)
        {
            for (int i = 0; i < read; i++)
            {
                short s = (short)Math.Clamp((int)MathF.Round(block[i] * short.MaxValue), short.MinValue, short.MaxValue);
                bytes[2 * i] = (byte)s;
                bytes[2 * i + 1] = (byte)(s >> 8);
            }

            pcm.Write(bytes, 0, read * 2);
        }

        return (pcm.ToArray(), reader.SampleRate, channels);
    }
}
