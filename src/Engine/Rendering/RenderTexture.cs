namespace Cindervale.Engine.Rendering;

/// <summary>
/// A picture a camera renders into before the main view (the minimap and big-map cameras), shown by a raw
/// image. It is a <see cref="Texture"/> without a file; the host keeps one render target per instance.
/// </summary>
public sealed class RenderTexture : Texture
{
    /// <summary>The fallback size for a texture made with a zero or negative size.</summary>
    public const int FallbackSize = 256;

    public RenderTexture(int width, int height)
        : base(null, Valid(width, height) ? width : FallbackSize, Valid(width, height) ? height : FallbackSize)
    {
        if (!Valid(width, height))
        {
            Log.Warning($"RenderTexture of {width} x {height}; using {FallbackSize} x {FallbackSize}");
        }
    }

    public override string ToString() => $"RenderTexture {Width}x{Height}";

    private static bool Valid(int width, int height) => width > 0 && height > 0;
}
