using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// A picture to draw: a rectangle of a texture with a pivot. <see cref="Rect"/> is in texture pixels with
/// the origin at the image's top-left corner, as the file stores its rows. One pixel is one world unit
/// unless <see cref="PixelsPerUnit"/> says otherwise.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public Rect Rect { get; }

    /// <summary>The pivot as a fraction of the rect; the centre by default.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>The nine-slice border; zero for none.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>True for a generated stand-in for missing art.</summary>
    public bool IsPlaceholder { get; init; }

    /// <summary>A placeholder's fill colour, fixed by its path.</summary>
    public Color PlaceholderColor { get; init; } = Color.white;

    /// <summary>A placeholder's caption: the last segment of its path.</summary>
    public string? PlaceholderCaption { get; init; }

    /// <summary>A placeholder's resource path; the host picks its shape and label from it.</summary>
    public string? PlaceholderPath { get; init; }

    public override string ToString() => IsPlaceholder ? $"{Name} (placeholder)" : Name;
}
