using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cindervale.Desktop.Fonts;

/// <summary>
/// The host's fonts: one glyph atlas built on demand over the CJK face and its fallback, and the metrics
/// the engine lays text out with, both from the same faces and the same loader.
/// </summary>
internal sealed class HostFonts : IDisposable
{
    private readonly Dictionary<int, DynamicSpriteFont> _sizes = [];

    /// <param name="files">The faces, in lookup order.</param>
    /// <param name="page">A texture the glyphs share with other pictures (so text and images draw in one call), or null for pages of its own.</param>
    /// <param name="taken">The part of <paramref name="page"/> the glyphs must leave alone.</param>
    public HostFonts(FontFiles files, Texture2D? page = null, Rectangle taken = default)
    {
        Files = files;
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        var settings = new FontSystemSettings { FontLoader = loader, PremultiplyAlpha = true, TextureWidth = page?.Width ?? 1024, TextureHeight = page?.Height ?? 1024 };
        if (page is not null)
        {
            settings.ExistingTexture = page;
            settings.ExistingTextureUsedSpace = taken;
        }

        System = new FontSystem(settings)
        {
            UseKernings = false,
        };
        var sources = new List<IFontSource>();
        foreach (byte[] face in files.Faces)
        {
            System.AddFont(face);
            sources.Add(loader.Load(face));
        }

        Metrics = new FontMetrics(sources);
    }

    public FontFiles Files { get; }

    public FontSystem System { get; }

    public FontMetrics Metrics { get; }

    /// <summary>The font of a drawn size, rounded to whole pixels so glyphs stay crisp and the atlas small.</summary>
    public DynamicSpriteFont At(int pixelSize)
    {
        if (!_sizes.TryGetValue(pixelSize, out var font))
        {
            _sizes[pixelSize] = font = System.GetFont(pixelSize);
        }

        return font;
    }

    public void Dispose() => System.Dispose();
}
