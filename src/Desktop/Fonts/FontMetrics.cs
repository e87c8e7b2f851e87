using Cindervale.Engine.Platform;
using FontStashSharp.Interfaces;

namespace Cindervale.Desktop.Fonts;

/// <summary>
/// The engine's text metrics from the very faces the host draws with, read through the same loader the
/// glyph atlas uses: a character advances as the first face that has it says (0 when none has it), and
/// line height and ascent come from the first face. Kerning is off in drawing too, so laid-out lines and
/// drawn glyphs agree. Answers are cached, so steady frames measure without allocating.
/// </summary>
internal sealed class FontMetrics : ITextMeasurer
{
    private readonly IReadOnlyList<IFontSource> _faces;
    private readonly Dictionary<long, float> _advances = [];
    private readonly Dictionary<int, (int Ascent, int LineHeight)> _lines = [];

    public FontMetrics(IReadOnlyList<IFontSource> faces)
    {
        if (faces.Count == 0)
        {
            throw new ArgumentException("at least one face is needed", nameof(faces));
        }

        _faces = faces;
    }

    public float Advance(int codepoint, int fontSize)
    {
        if (fontSize <= 0)
        {
            return 0f;
        }

        long key = ((long)codepoint << 16) | (uint)Math.Min(fontSize, 0xFFFF);
        if (_advances.TryGetValue(key, out float advance))
        {
            return advance;
        }

        advance = 0f;
        foreach (var face in _faces)
        {
            if (face.GetGlyphId(codepoint) is int glyph)
            {
                face.GetGlyphMetrics(glyph, fontSize, out int a, out _, out _, out _, out _);
                advance = a;
                break;
            }
        }

        _advances[key] = advance;
        return advance;
    }

    public float LineHeight(int fontSize) => Line(fontSize).LineHeight;

    public float Ascent(int fontSize) => Line(fontSize).Ascent;

    /// <summary>Which face draws a character: the index of the first that has it, or -1.</summary>
    public int FaceOf(int codepoint)
    {
        for (int i = 0; i < _faces.Count; i++)
        {
            if (_faces[i].GetGlyphId(codepoint) is not null)
            {
                return i;
            }
        }

        return -1;
    }

    private (int Ascent, int LineHeight) Line(int fontSize)
    {
        if (fontSize <= 0)
        {
            return (0, 0);
        }

        if (!_lines.TryGetValue(fontSize, out var line))
        {
            _faces[0].GetMetricsForSize(fontSize, out int ascent, out _, out int height);
            _lines[fontSize] = line = (ascent, height);
        }

        return line;
    }
}
