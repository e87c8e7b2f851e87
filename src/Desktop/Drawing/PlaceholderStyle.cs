/*
 * Derives a placeholder's look from its path text alone, so the same path gives the same shape and
 * label. ForPath takes the shape from a prefix table, falls back to a tileset test and then to the
 * crossed square, and gets the label from LabelOf.
 */
using System.Globalization;

namespace Cindervale.Desktop.Drawing;

/// <summary>The shape and the short label of a stand-in, both fixed by the sprite's resource path.</summary>
internal readonly record struct PlaceholderStyle(PlaceholderShape Shape, string Label)
{
    /// <summary>The longest label, in characters.</summary>
    public const int MaxLabelLength = 6;

    /// <summary>
    /// Searched from the top, first match wins, case-sensitive. The closing slash keeps "TeXiao/"
    /// from matching "TeXiaoSprites/".
    /// </summary>
    private static readonly (string Prefix, PlaceholderShape Shape)[] s_prefixes =
    [
        ("ItemIcons/", PlaceholderShape.Diamond),
        ("GuaiWuSprites/", PlaceholderShape.Circle),
        ("ChongWuSprites/", PlaceholderShape.Circle),
        ("PlayerSprite/", PlaceholderShape.Capsule),
        ("ZhuangBeiSprite/", PlaceholderShape.Capsule),
        ("JiNengIcons/", PlaceholderShape.FramedSquare),
        ("BuffIcons/", PlaceholderShape.FramedSquare),
        ("ZhiYeIcons/", PlaceholderShape.FramedSquare),
        ("BaoXiangSprite/", PlaceholderShape.Triangle),
        ("CaiJiWu/", PlaceholderShape.Triangle),
        ("TeXiao/", PlaceholderShape.Star),
        ("TeXiaoSprites/", PlaceholderShape.Star),
        ("TX_LiZi/", PlaceholderShape.Star),
        ("BiaoQingSprite/", PlaceholderShape.SmallCircle),
    ];

    public static PlaceholderStyle ForPath(string path)
    {
        var shape = PlaceholderShape.CrossedSquare;
        foreach (var (prefix, s) in s_prefixes)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                shape = s;
                break;
            }
        }

        // No table entry yields CrossedSquare, so that value here means no prefix matched; a
        // listed prefix therefore wins over a "/tilesets/" further along the path.
        if (shape == PlaceholderShape.CrossedSquare && (path.StartsWith("tilesets/", StringComparison.Ordinal) || path.Contains("/tilesets/", StringComparison.Ordinal)))
        {
            shape = PlaceholderShape.GridSquare;
        }

        return new PlaceholderStyle(shape, LabelOf(path));
    }

    /// <summary>The text after the last "_", or the last path segment, cut to six characters.</summary>
    public static string LabelOf(string path)
    {
        string segment = path[(path.LastIndexOf('/') + 1)..];
        int underscore = segment.LastIndexOf('_');
        // A trailing underscore leaves nothing after it, so the whole segment is kept: "a/b_12"
        // gives "12", but "a/b_" gives "b_".
        string label = underscore >= 0 && underscore < segment.Length - 1 ? segment[(underscore + 1)..] : segment;
        // Counts text elements instead of chars, so the cut never splits a surrogate pair or parts
        // a letter from its combining mark.
        var info = new StringInfo(label);
        return info.LengthInTextElements <= MaxLabelLength ? label : info.SubstringByTextElements(0, MaxLabelLength);
    }
}
