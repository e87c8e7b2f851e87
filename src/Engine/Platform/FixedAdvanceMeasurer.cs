namespace Cindervale.Engine.Platform;

/// <summary>
/// Headless metrics: East Asian wide characters (CJK, kana, Hangul, fullwidth forms) advance the font
/// size, everything else half of it; lines are 1.25 × the size and the ascent is the size. Wrapped
/// heights in tests then depend only on character counts.
/// </summary>
public sealed class FixedAdvanceMeasurer : ITextMeasurer
{
    public float Advance(int codepoint, int fontSize) => IsWide(codepoint) ? fontSize : 0.5f * fontSize;

    public float LineHeight(int fontSize) => 1.25f * fontSize;

    public float Ascent(int fontSize) => fontSize;

    /// <summary>True for CJK ideographs and symbols, kana, Hangul and fullwidth forms.</summary>
    public static bool IsWide(int codepoint) => codepoint switch
    {
        >= 0x1100 and <= 0x115F => true,    // Hangul Jamo leading consonants
        >= 0x2E80 and <= 0x303E => true,    // CJK radicals, Kangxi, ideographic description, CJK symbols and punctuation
        >= 0x3041 and <= 0x33FF => true,    // kana, Bopomofo, Hangul compatibility Jamo, Kanbun, CJK strokes, enclosed and compatibility
        >= 0x3400 and <= 0x4DBF => true,    // CJK extension A
        >= 0x4E00 and <= 0x9FFF => true,    // CJK unified ideographs
        >= 0xA960 and <= 0xA97F => true,    // Hangul Jamo extended A
        >= 0xAC00 and <= 0xD7A3 => true,    // Hangul syllables
        >= 0xF900 and <= 0xFAFF => true,    // CJK compatibility ideographs
        >= 0xFE10 and <= 0xFE19 => true,    // vertical forms
        >= 0xFE30 and <= 0xFE6F => true,    // CJK compatibility forms, small form variants
        >= 0xFF01 and <= 0xFF60 => true,    // fullwidth ASCII variants and brackets
        >= 0xFFE0 and <= 0xFFE6 => true,    // fullwidth signs
        >= 0x1AFF0 and <= 0x1B16F => true,  // kana supplement and extensions
        >= 0x20000 and <= 0x2FFFD => true,  // CJK extensions B to F, compatibility supplement
        >= 0x30000 and <= 0x3FFFD => true,  // CJK extensions G and beyond
        _ => false,
    };
}
