namespace Cindervale.Engine.Rendering;

/// <summary>
/// An image the host draws: a PNG under the content root (decoded by the host on first draw) or a
/// generated placeholder. The engine knows only its size.
/// </summary>
public class Texture
{
    public Texture(string? path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>The full file path of the PNG, or null for a placeholder.</summary>
    public string? Path { get; }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => $"{Path ?? "placeholder"} {Width}x{Height}";
}
