using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cindervale.Desktop.Drawing;

/// <summary>
/// One shared texture page, so most of a frame draws in one call: the top rows hold small images (PNGs,
/// placeholder masks, light gradients, a white block for solid fills) packed in shelves, the rest is left
/// to the font atlas for glyphs. Each image is padded with a copy of its edge pixels, so sampling between
/// texels never reaches a neighbour. Images that do not fit are kept as textures of their own.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int Size = 2048;

    /// <summary>The rows kept for images; the font atlas starts below them.</summary>
    public const int ImageRows = 1024;

    /// <summary>Larger images get a texture of their own.</summary>
    public const int MaxImageSide = 256;

    private const int Padding = 1;

    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public TextureAtlas(GraphicsDevice device)
    {
        Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);
        var white = new XnaColor[4 * 4];
        Array.Fill(white, XnaColor.White);
        var block = TryAdd(white, 4, 4) ?? throw new InvalidOperationException("the atlas has no room for its white block");
        White = block with { X = block.X + 1, Y = block.Y + 1, Width = 2, Height = 2 };
    }

    public Texture2D Texture { get; }

    /// <summary>The part of the page the images may use; the font atlas treats it as taken.</summary>
    public static Rectangle ImageArea => new(0, 0, Size, ImageRows);

    /// <summary>A solid white patch, for fills.</summary>
    public TextureRegion White { get; }

    /// <summary>Packs premultiplied pixels (rows from the top); null when the image is too large or the area is full.</summary>
    public TextureRegion? TryAdd(XnaColor[] pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || width > MaxImageSide || height > MaxImageSide || pixels.Length < width * height)
        {
            return null;
        }

        int w = width + 2 * Padding, h = height + 2 * Padding;
        if (_shelfX + w > Size)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }

        if (_shelfY + h > ImageRows)
        {
            return null;
        }

        var padded = new XnaColor[w * h];
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - Padding, 0, height - 1);
            for (int x = 0; x < w; x++)
            {
                padded[y * w + x] = pixels[sy * width + Math.Clamp(x - Padding, 0, width - 1)];
            }
        }

        Texture.SetData(0, new Rectangle(_shelfX, _shelfY, w, h), padded, 0, padded.Length);
        var region = new TextureRegion(Texture, _shelfX + Padding, _shelfY + Padding, width, height);
        _shelfX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return region;
    }

    public void Dispose() => Texture.Dispose();
}
