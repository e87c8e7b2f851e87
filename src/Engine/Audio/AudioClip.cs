namespace Cindervale.Engine.Audio;

/// <summary>A sound by resource path; the engine knows its file and length, the host decodes it.</summary>
public sealed class AudioClip
{
    public AudioClip(string path, string? filePath, float length, bool isPlaceholder = false)
    {
        Path = path;
        FilePath = filePath;
        Length = length;
        IsPlaceholder = isPlaceholder;
    }

    /// <summary>The resource path it was loaded by.</summary>
    public string Path { get; }

    /// <summary>The WAV or OGG file, or null for a silent placeholder.</summary>
    public string? FilePath { get; }

    /// <summary>Seconds, from the WAV header or the last OGG page; 0 when unknown.</summary>
    public float Length { get; }

    /// <summary>True for the silent stand-in of a missing sound.</summary>
    public bool IsPlaceholder { get; }

    public override string ToString() => Path;
}
