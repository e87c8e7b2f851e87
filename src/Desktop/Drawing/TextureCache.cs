using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Cindervale.Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cindervale.Desktop.Drawing;

/// <summary>
/// The GPU side of the engine's textures: PNGs decoded on first use with premultiplied alpha, one render
/// target per render texture, and the white masks placeholders are drawn with. Everything is kept until
/// the host ends; a PNG that cannot be read is reported once and drawn as a placeholder.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly ILogSink _log;
    private readonly Dictionary<EngineTexture, Texture2D?> _byTexture = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Texture2D?> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<RenderTexture, RenderTarget2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Texture2D?[] _masks = new Texture2D?[Enum.GetValues<PlaceholderShape>().Length];

    public TextureCache(GraphicsDevice device, ILogSink log)
    {
        _device = device;
        _log = log;
    }

    /// <summary>PNG files decoded so far.</summary>
    public int LoadedFiles { get; private set; }

    /// <summary>
    /// The picture of a texture: its render target, or its decoded PNG; null for a placeholder's stand-in
    /// and for a file that could not be read.
    /// </summary>
    public Texture2D? For(EngineTexture texture)
    {
        if (texture is RenderTexture target)
            return TargetFor(target);
        if (_byTexture.TryGetValue(texture, out var known))
            return known;
        Texture2D? loaded = null;
        if (texture.Path is string path && !_byPath.TryGetValue(path, out loaded))
            _byPath[path] = loaded = Load(path);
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
    public Texture2D Mask(PlaceholderShape shape)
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

            mask = new Texture2D(_device, PlaceholderMasks.Size, PlaceholderMasks.Size);
            mask.SetData(pixels);
        }

        return mask;
    }

    public void Dispose()
    {
        foreach (var texture in _byPath.Values)
            texture?.Dispose();
        foreach (var target in _targets.Values)
            target.Dispose();
        foreach (var mask in _masks)
            mask?.Dispose();
        _byPath.Clear();
        _byTexture.Clear();
        _targets.Clear();
    }

    private Texture2D? Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var texture = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            LoadedFiles++;
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            _log.Write(new LogEntry(LogLevel.Warning, $"the image {path} could not be read ({e.Message}); drawing a placeholder", 0));
            return null;
        }
    }
}
