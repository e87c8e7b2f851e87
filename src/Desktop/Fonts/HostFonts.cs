using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Cindervale.Desktop.Fonts;

/// <summary>
/// The host's fonts: one glyph atlas built on demand over the CJK face and its fallback, and the metrics
/// the engine lays text out with, both from the same faces and the same loader.
/// </summary>
internal sealed class HostFonts : IDisposable
{
    private readonly Dictionary<int, DynamicSpriteFont> _sizes = [];

    public HostFonts(FontFiles files)
    {
        Files = files;
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        System = new FontSystem(new FontSystemSettings { FontLoader = loader, PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 })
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
            _sizes[pixelSize] = font = System.GetFont(pixelSize);
        return font;
    }

    public void Dispose() => System.Dispose();
}
