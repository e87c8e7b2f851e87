namespace Cindervale.Engine.Rendering;

/// <summary>
/// A picture a camera renders into before the main view (the minimap and big-map cameras), shown by a raw
/// image. The host keeps one render target per instance.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>The fallback size for a texture made with a zero or negative size.</summary>
    public const int FallbackSize = 256;

    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"RenderTexture of {width} x {height}; using {FallbackSize} x {FallbackSize}");
            width = FallbackSize;
            height = FallbackSize;
        }

        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => $"RenderTexture {Width}x{Height}";
}
