using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;
using EngineTexture = Cindervale.Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cindervale.Desktop.Drawing;

/// <summary>
/// The GPU side of the engine's textures: PNGs decoded on first use with premultiplied alpha (small ones
/// packed into the shared atlas page, large ones as textures of their own), one render target per render
/// texture, and the white masks placeholders are drawn with. Everything is kept until the host ends; a PNG
/// that cannot be read is reported once and drawn as a placeholder.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly TextureAtlas _atlas;
    private readonly ILogSink _log;
    private readonly Dictionary<EngineTexture, TextureRegion?> _byTexture = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, TextureRegion?> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<RenderTexture, RenderTarget2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _own = [];
    private readonly TextureRegion?[] _masks = new TextureRegion?[Enum.GetValues<PlaceholderShape>().Length];

    public TextureCache(GraphicsDevice device, TextureAtlas atlas, ILogSink log)
    {
        _device = device;
        _atlas = atlas;
        _log = log;
    }

    /// <summary>PNG files decoded so far.</summary>
    public int LoadedFiles { get; private set; }

    /// <summary>A solid white patch of the atlas, for fills.</summary>
    public TextureRegion White => _atlas.White;

    /// <summary>
    /// The picture of a texture: its render target, or its decoded PNG; null for a placeholder's stand-in
    /// and for a file that could not be read.
    /// </summary>
    public TextureRegion? For(EngineTexture texture)
    {
        if (texture is RenderTexture target)
        {
            return TextureRegion.Whole(TargetFor(target));
        }

        if (_byTexture.TryGetValue(texture, out var known))
        {
            return known;
        }

        TextureRegion? loaded = null;
        if (texture.Path is string path && !_byPath.TryGetValue(path, out loaded))
        {
            _byPath[path] = loaded = Load(path);
        }

        _byTexture[texture] = loaded;
        return loaded;
    }

    /// <summary>The render target of a render texture, made on first use at its size.</summary>
    public RenderTarget2D TargetFor(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var target))
        {
            target = new RenderTarget2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _targets[texture] = target;
        }

        return target;
    }

    /// <summary>The white mask of a placeholder shape.</summary>
    public TextureRegion Mask(PlaceholderShape shape)
    {
        ref var mask = ref _masks[(int)shape];
        if (mask is null)
        {
            float[] coverage = PlaceholderMasks.Coverage(shape);
            var pixels = new XnaColor[coverage.Length];
            for (int i = 0; i < coverage.Length; i++)
            {
                byte a = (byte)MathF.Round(coverage[i] * 255f);
                pixels[i] = new XnaColor(a, a, a, a);
            }

            mask = Place(pixels, PlaceholderMasks.Size, PlaceholderMasks.Size);
        }

        return mask.Value;
    }

    /// <summary>Premultiplied pixels in the atlas, or in a texture of their own when they do not fit.</summary>
    public TextureRegion Place(XnaColor[] pixels, int width, int height)
    {
        if (_atlas.TryAdd(pixels, width, height) is { } region)
        {
            return region;
        }

        var texture = new Texture2D(_device, width, height);
        texture.SetData(pixels, 0, width * height);
        _own.Add(texture);
        return TextureRegion.Whole(texture);
    }

    public void Dispose()
    {
        foreach (var texture in _own)
        {
            texture.Dispose();
        }

        foreach (var target in _targets.Values)
        {
            target.Dispose();
        }

        _own.Clear();
        _byPath.Clear();
        _byTexture.Clear();
        _targets.Clear();
    }

    private TextureRegion? Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            var pixels = new XnaColor[image.Width * image.Height];
            var data = image.Data;
            for (int i = 0; i < pixels.Length; i++)
            {
                int a = data[4 * i + 3];
                pixels[i] = new XnaColor((byte)((data[4 * i] * a + 127) / 255), (byte)((data[4 * i + 1] * a + 127) / 255), (byte)((data[4 * i + 2] * a + 127) / 255), (byte)a);
            }

            LoadedFiles++;
            return Place(pixels, image.Width, image.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            _log.Write(new LogEntry(LogLevel.Warning, $"the image {path} could not be read ({e.Message}); drawing a placeholder", 0));
            return null;
        }
    }
}
