using System.Text;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Resources;

/// <summary>Stand-ins for missing art and sound, so the game runs with no content at all.</summary>
public static class Placeholders
{
    /// <summary>The size of a placeholder sprite, in pixels.</summary>
    public const int SpriteSize = 64;

    /// <summary>A 64 × 64 sprite coloured by its path and captioned with the path's last segment.</summary>
    public static Sprite CreateSprite(string path)
    {
        string caption = LastSegment(path);
        var texture = new Texture(null, SpriteSize, SpriteSize);
        return new Sprite(caption, texture, new Rect(0f, 0f, SpriteSize, SpriteSize))
        {
            IsPlaceholder = true,
            PlaceholderColor = ColorFor(path),
            PlaceholderCaption = caption,
            PlaceholderPath = path,
        };
    }

    /// <summary>A silent clip of length 0.</summary>
    public static AudioClip CreateClip(string path) => new(path, null, 0f, isPlaceholder: true);

    /// <summary>
    /// A colour fixed by the path: hue = FNV-1a 32 of the UTF-8 path mod 360, saturation 0.55, value 0.85.
    /// </summary>
    public static Color ColorFor(string path)
    {
        uint hash = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(path))
        {
            hash = (hash ^ b) * 16777619;
        }

        return FromHsv(hash % 360, 0.55f, 0.85f);
    }

    internal static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash >= 0 ? path[(slash + 1)..] : path;
    }

    private static Color FromHsv(float hue, float saturation, float value)
    {
        float c = value * saturation;
        float h = hue / 60f;
        float x = c * (1f - MathF.Abs(h % 2f - 1f));
        float m = value - c;
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, 1f);
    }
}
