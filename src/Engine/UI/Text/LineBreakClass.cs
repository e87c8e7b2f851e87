using Cindervale.Engine.Platform;

namespace Cindervale.Engine.UI;

/// <summary>Character classes that decide where a line may break.</summary>
internal static class LineBreakClass
{
    /// <summary>
    /// Ideographs, kana, Hangul, CJK symbols and fullwidth forms, and the halfwidth kana and Hangul: a line may
    /// break before or after each.
    /// </summary>
    public static bool IsCjk(int cp) => FixedAdvanceMeasurer.IsWide(cp) || (cp >= 0xFF61 && cp <= 0xFFDC);

    public static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000;

    /// <summary>Closing punctuation and other characters that must not begin a line.</summary>
    public static bool IsClosing(int cp) => cp switch
    {
        ')' or ']' or '}' or ',' or '.' or '!' or '?' or ';' or ':' or '%' => true,
        0x00BB or 0x2019 or 0x201D or 0x2026 or 0x2025 or 0x203C or 0x2047 or 0x2048 or 0x2049 => true,
        // 、。〉》」』】〕〗〙〛〞〟 and the iteration marks
        0x3001 or 0x3002 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3017 or 0x3019
            or 0x301B or 0x301E or 0x301F or 0x3005 or 0x303B => true,
        // small kana, the prolonged sound mark and the kana iteration marks
        0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087 or 0x308E
            or 0x3095 or 0x3096 or 0x309D or 0x309E => true,
        0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7 or 0x30EE
            or 0x30F5 or 0x30F6 or 0x30FB or 0x30FC or 0x30FD or 0x30FE => true,
        // fullwidth ！），．：；？］｝｠ and halfwidth 。」、
        0xFF01 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F or 0xFF3D or 0xFF5D or 0xFF60
            or 0xFF61 or 0xFF63 or 0xFF64 => true,
        _ => false,
    };

    /// <summary>Opening punctuation, which must not end a line.</summary>
    public static bool IsOpening(int cp) => cp switch
    {
        '(' or '[' or '{' or 0x00AB or 0x2018 or 0x201C => true,
        // 〈《「『【〔〖〘〚〝
        0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3016 or 0x3018 or 0x301A or 0x301D => true,
        // fullwidth （［｛｟ and halfwidth 「
        0xFF08 or 0xFF3B or 0xFF5B or 0xFF5F or 0xFF62 => true,
        _ => false,
    };

    /// <summary>Whether a line may break between two characters (after <paramref name="before"/>).</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after) || IsClosing(after) || IsOpening(before))
        {
            return false;
        }

        return IsSpace(before) || IsCjk(before) || IsCjk(after);
    }
}
