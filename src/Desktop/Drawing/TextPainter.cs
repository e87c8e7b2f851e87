using System.Text;
using Cindervale.Desktop.Fonts;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Cindervale.Desktop.Drawing;

/// <summary>Draws laid-out text runs through the font atlas, each glyph on the run's baseline.</summary>
internal sealed class TextPainter
{
    /// <summary>Larger text is drawn at this size; the atlas would fill up with a few glyphs otherwise.</summary>
    public const int MaxPixelSize = 256;

    private readonly HostFonts _fonts;
    private readonly QuadBatch _batch;

    public TextPainter(HostFonts fonts, QuadBatch batch)
    {
        _fonts = fonts;
        _batch = batch;
    }

    /// <summary>The drawn size of a run: whole pixels, so glyphs stay crisp and sizes share atlas entries.</summary>
    public static int PixelSize(float size) => Math.Clamp((int)MathF.Round(size), 1, MaxPixelSize);

    /// <summary>A run whose pen starts at (left, baseline), in target pixels with y up.</summary>
    public void Draw(string text, float left, float baseline, int pixelSize, XnaColor color)
    {
        if (text.Length == 0 || color.A == 0 && color.R == 0 && color.G == 0 && color.B == 0)
        {
            return;
        }

        _batch.BeginText(left, baseline, _fonts.Metrics.Ascent(pixelSize));
        _fonts.At(pixelSize).DrawText(_batch, text, XnaVector2.Zero, color);
    }

    /// <summary>The pen advance of a whole run at a drawn size.</summary>
    public float Width(string text, int pixelSize)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += _fonts.Metrics.Advance(rune.Value, pixelSize);
        }

        return width;
    }

    public float Ascent(int pixelSize) => _fonts.Metrics.Ascent(pixelSize);
}
