/*
 * Turns one string into drawable text: tag-free characters, then widths, then lines, then coloured
 * runs at local positions. Parse, Measure, Break and Place must run in that order, since each
 * reads what the step before left in the shared per-character arrays and line list. Each step
 * returns early when its inputs match the last call, and invalidates the steps after it: Parse and
 * Measure clear flags, while Break raises a version number that Place compares. UnwrappedWidth
 * needs only Parse and Measure, whereas CaretX and LineText also read the broken lines.
 */
using System.Text;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Platform;

namespace Cindervale.Engine.UI;

/// <summary>
/// Lays out one text: strips the colour tags, measures every character with the <see cref="ITextMeasurer"/>,
/// breaks lines and places coloured runs. Each step keeps its result until its inputs change, and the
/// buffers are reused, so a text that did not change costs nothing.
/// </summary>
internal sealed class TextGenerator
{
    /// <summary>Slack for width comparisons, so a line that fits exactly is not broken by rounding.</summary>
    private const float WidthSlack = 1e-3f;

    private readonly StringBuilder _visibleBuilder = new();
    private readonly List<Color> _palette = [];
    private readonly List<int> _colorStack = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<TextRunLayout> _runs = [];
    /// <summary>
    /// The per-character arrays share one index, one entry per code point. They outlive a text and
    /// only grow, so entries past _count are stale.
    /// </summary>
    private int[] _codepoints = new int[16];
    /// <summary>
    /// UTF-16 offset of each character in _visible, plus one end entry, so character g covers [g]
    /// up to [g + 1] even when it is a surrogate pair.
    /// </summary>
    private int[] _sourceStart = new int[17];
    /// <summary>
    /// Index into _palette, or -1 for a character outside all colour tags.
    /// </summary>
    private int[] _colorIndex = new int[16];
    /// <summary>
    /// Running sum of advances with a leading 0, so the width of characters [a, b) is _prefix[b] -
    /// _prefix[a] without a loop.
    /// </summary>
    private float[] _prefix = new float[17];
    private int _count;
    private string _visible = string.Empty;

    private string? _parsedContent;
    private bool _parsedRich;
    private ITextMeasurer? _measuredWith;
    private int _measuredSize = -1;
    private bool _measuredValid;
    private float _brokenWidth = float.NaN;
    private bool _brokenWrap;
    private bool _brokenValid;
    private int _breakVersion;
    /// <summary>
    /// Starts different from _breakVersion, so the first Place cannot be mistaken for a repeat.
    /// </summary>
    private int _placedVersion = -1;
    private Rect _placedRect;
    private TextAnchor _placedAlignment;
    private float _placedLineHeight, _placedAscent, _placedSpacing;
    private bool _placedTruncate;

    /// <summary>The text without its tags.</summary>
    public string VisibleText => _visible;

    /// <summary>The colours of the tagged spans, indexed by <see cref="TextRunLayout.ColorIndex"/>.</summary>
    public IReadOnlyList<Color> Palette => _palette;

    /// <summary>The lines of the last <see cref="Break"/>.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The runs of the last <see cref="Place"/>.</summary>
    public IReadOnlyList<TextRunLayout> Runs => _runs;

    /// <summary>Strips tags (when rich) and splits the text into characters; a surrogate pair is one character.</summary>
    public void Parse(string content, bool rich)
    {
        if (_parsedContent == content && _parsedRich == rich)
        {
            return;
        }

        _parsedContent = content;
        _parsedRich = rich;
        // The prefix sums and lines describe the old characters, so both later steps must run
        // again even if font and width are unchanged.
        _measuredValid = false;
        _brokenValid = false;
        _palette.Clear();
        _colorStack.Clear();
        _visibleBuilder.Clear();
        _count = 0;

        int i = 0;
        while (i < content.Length)
        {
            char c = content[i];
            if (rich && c == '<')
            {
                // A '<' that starts no valid tag falls through and is kept as ordinary visible
                // text.
                if (TryOpenTag(content, i, out Color color, out int end))
                {
                    // Each opening tag gets its own palette entry, even for a repeated colour.
                    // Entries stay after the tag closes because characters and runs refer to them
                    // by index.
                    _palette.Add(color);
                    _colorStack.Add(_palette.Count - 1);
                    i = end;
                    continue;
                }

                // A closing tag restores the enclosing colour. With no tag open it is shown as
                // text.
                if (_colorStack.Count > 0 && TryCloseTag(content, i, out end))
                {
                    _colorStack.RemoveAt(_colorStack.Count - 1);
                    i = end;
                    continue;
                }
            }

            // An unpaired surrogate counts as a single character with its own code value.
            int length = char.IsHighSurrogate(c) && i + 1 < content.Length && char.IsLowSurrogate(content[i + 1]) ? 2 : 1;
            int cp = length == 2 ? char.ConvertToUtf32(c, content[i + 1]) : c;
            // Must come before the Append, because AddCharacter records the builder's current
            // length as this character's start.
            AddCharacter(cp, _colorStack.Count > 0 ? _colorStack[^1] : -1);
            _visibleBuilder.Append(content, i, length);
            i += length;
        }

        // Closes the last character's range; substring lengths up to the end of the text depend on
        // this entry.
        _sourceStart[_count] = _visibleBuilder.Length;
        _visible = _visibleBuilder.ToString();
    }

    /// <summary>Measures every character at the font size.</summary>
    public void Measure(ITextMeasurer measurer, int fontSize)
    {
        if (_measuredValid && ReferenceEquals(measurer, _measuredWith) && fontSize == _measuredSize)
        {
            return;
        }

        _measuredWith = measurer;
        _measuredSize = fontSize;
        _measuredValid = true;
        _brokenValid = false;
        EnsureCapacity(ref _prefix, _count + 1);
        _prefix[0] = 0f;
        for (int i = 0; i < _count; i++)
        {
            // A line feed adds no width and never reaches the measurer. Advances of 5, 5, line
            // feed, 5 give 0, 5, 10, 10, 15.
            _prefix[i + 1] = _prefix[i] + (_codepoints[i] == '\n' ? 0f : measurer.Advance(_codepoints[i], fontSize));
        }
    }

    /// <summary>Breaks the measured text into lines no wider than <paramref name="maxWidth"/> when wrapping.</summary>
    public void Break(float maxWidth, bool wrap)
    {
        // Without wrapping the width has no effect on the result, so a resize alone does not break
        // the lines again.
        if (_brokenValid && _brokenWrap == wrap && (!wrap || _brokenWidth == maxWidth))
        {
            return;
        }

        _brokenValid = true;
        _brokenWrap = wrap;
        _brokenWidth = maxWidth;
        // Raised even when the text is empty, so that Place drops the runs of the previous text.
        _breakVersion++;
        _lines.Clear();
        if (_count == 0)
        {
            return;
        }

        int start = 0;
        int lastBreak = -1;
        int i = 0;
        while (i < _count)
        {
            int cp = _codepoints[i];
            if (cp == '\n')
            {
                // The line ends before the line feed and the next starts after it. Text ending in
                // a line feed therefore gets a last, empty line from the call after the loop.
                AddLine(start, i, i + 1);
                start = i + 1;
                lastBreak = -1;
                i = start;
                continue;
            }

            if (i > start && LineBreakClass.CanBreakBetween(_codepoints[i - 1], cp))
            {
                lastBreak = i;
            }

            // The i > start test leaves at least one character on every line, so the loop advances
            // even at zero width. A space never triggers a break, since trailing spaces are
            // trimmed. With advances of 10 and a width of 30, "ab cd" reaches 40 at 'c' and breaks
            // before it, leaving "ab" with width 20.
            if (wrap && i > start && !LineBreakClass.IsSpace(cp) && _prefix[i + 1] - _prefix[start] > maxWidth + WidthSlack)
            {
                // Break at the last opportunity; a word longer than the line breaks where it overflows.
                int breakAt = lastBreak > start ? lastBreak : i;
                AddLine(start, breakAt, breakAt);
                start = breakAt;
                lastBreak = -1;
                // Goes back to the break, so characters already scanned past it are measured
                // against the new line.
                i = start;
                continue;
            }

            i++;
        }

        AddLine(start, _count, _count);
    }

    /// <summary>The width of the widest line when only line feeds break.</summary>
    public float UnwrappedWidth()
    {
        float widest = 0f;
        int start = 0;
        // Runs one step past the last character so that the end of the text closes the final line
        // as a line feed would.
        for (int i = 0; i <= _count; i++)
        {
            if (i == _count || _codepoints[i] == '\n')
            {
                widest = MathF.Max(widest, _prefix[TrimEnd(start, i)] - _prefix[start]);
                start = i + 1;
            }
        }

        return widest;
    }

    /// <summary>Height of <paramref name="lineCount"/> lines.</summary>
    public static float BlockHeight(int lineCount, float lineHeight, float lineSpacing) =>
        lineCount == 0 ? 0f : lineHeight + (lineCount - 1) * lineHeight * lineSpacing;

    /// <summary>Places the broken lines in the rectangle (local units, y up) and splits them into coloured runs.</summary>
    public void Place(Rect rect, TextAnchor alignment, float lineHeight, float ascent, float lineSpacing, bool truncate)
    {
        if (_placedVersion == _breakVersion && _placedRect.Equals(rect) && _placedAlignment == alignment
            && _placedLineHeight == lineHeight && _placedAscent == ascent && _placedSpacing == lineSpacing && _placedTruncate == truncate)
        {
            return;
        }

        _placedVersion = _breakVersion;
        _placedRect = rect;
        _placedAlignment = alignment;
        _placedLineHeight = lineHeight;
        _placedAscent = ascent;
        _placedSpacing = lineSpacing;
        _placedTruncate = truncate;
        _runs.Clear();
        int shown = _lines.Count;
        if (truncate && shown > 1)
        {
            float step = lineHeight * lineSpacing;
            // The first line needs its full height and each further one a step. Height 50, line
            // height 20 and spacing 1 give 1 + floor(30 / 20) = 2 lines. A step of zero or less
            // would make the division meaningless, so all lines stay.
            int fit = step > 0f ? 1 + (int)MathF.Floor((rect.height - lineHeight + WidthSlack) / step) : shown;
            shown = Math.Clamp(fit, 1, shown);
        }

        float blockHeight = BlockHeight(shown, lineHeight, lineSpacing);
        // The alignment value is read as row * 3 + column: 5 gives row 1 and column 2, centred
        // vertically and set to the right. The order of the TextAnchor members must keep to this.
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        // Uses the height of the shown lines only, so truncated text is aligned by what remains
        // visible. With y up, rect.y is the bottom edge.
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.y + rect.height / 2f + blockHeight / 2f,
            _ => rect.y + blockHeight,
        };

        for (int li = 0; li < shown; li++)
        {
            var line = _lines[li];
            float x = column switch
            {
                0 => rect.x,
                1 => rect.x + (rect.width - line.Width) / 2f,
                _ => rect.XMax - line.Width,
            };
            float lineTop = top - li * lineHeight * lineSpacing;
            int runStart = line.Start;
            // Includes line.End to flush the last run; the colour is not read there. Colours -1,
            // -1, 0 give runs [0, 2) and [2, 3), and an empty line gives none.
            for (int g = line.Start; g <= line.End; g++)
            {
                if (g < line.End && _colorIndex[g] == _colorIndex[runStart])
                {
                    continue;
                }

                if (g > runStart)
                {
                    int s = _sourceStart[runStart];
                    _runs.Add(new TextRunLayout(
                        _visible.Substring(s, _sourceStart[g] - s),
                        _colorIndex[runStart],
                        x + _prefix[runStart] - _prefix[line.Start],
                        lineTop,
                        lineTop - ascent,
                        _prefix[g] - _prefix[runStart]));
                }

                runStart = g;
            }
        }
    }

    /// <summary>
    /// The local x of a caret before the character that starts at <paramref name="visibleIndex"/> (a UTF-16 index
    /// into <see cref="VisibleText"/>) on the first line.
    /// </summary>
    public float CaretX(int visibleIndex, Rect rect, TextAnchor alignment)
    {
        int column = (int)alignment % 3;
        float lineWidth = _lines.Count > 0 ? _lines[0].Width : 0f;
        float x = column switch
        {
            0 => rect.x,
            1 => rect.x + (rect.width - lineWidth) / 2f,
            _ => rect.XMax - lineWidth,
        };
        int g = 0;
        // An index inside a surrogate pair moves to the next character, and one past the text
        // stops at its end.
        while (g < _count && _sourceStart[g] < visibleIndex)
        {
            g++;
        }

        return x + _prefix[g];
    }

    /// <summary>The visible text of one line.</summary>
    public string LineText(int index)
    {
        var line = _lines[index];
        return _visible.Substring(_sourceStart[line.Start], _sourceStart[line.End] - _sourceStart[line.Start]);
    }

    private void AddLine(int start, int end, int next)
    {
        int trimmed = TrimEnd(start, end);
        _lines.Add(new TextLine(start, trimmed, next, _prefix[trimmed] - _prefix[start]));
    }

    /// <summary>
    /// Stops at start, so a line of only spaces becomes empty with width 0.
    /// </summary>
    private int TrimEnd(int start, int end)
    {
        while (end > start && LineBreakClass.IsSpace(_codepoints[end - 1]))
        {
            end--;
        }

        return end;
    }

    private void AddCharacter(int cp, int color)
    {
        EnsureCapacity(ref _codepoints, _count + 1);
        EnsureCapacity(ref _colorIndex, _count + 1);
        // One entry more than the other arrays, for the end offset Parse writes after its loop.
        EnsureCapacity(ref _sourceStart, _count + 2);
        _codepoints[_count] = cp;
        _colorIndex[_count] = color;
        _sourceStart[_count] = _visibleBuilder.Length;
        _count++;
    }

    private static void EnsureCapacity<T>(ref T[] array, int size)
    {
        if (array.Length < size)
        {
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
        }
    }

    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    private static bool TryOpenTag(string s, int at, out Color color, out int end)
    {
        color = default;
        end = at;
        if (string.CompareOrdinal(s, at, OpenPrefix, 0, OpenPrefix.Length) != 0)
        {
            return false;
        }

        int valueStart = at + OpenPrefix.Length;
        int close = s.IndexOf('>', valueStart);
        // A value longer than nine characters is not taken as a tag, so a stray prefix does not
        // swallow text up to some distant '>'.
        if (close < 0 || close - valueStart > 9)
        {
            return false;
        }

        if (!Color.TryParseHtml(s.Substring(valueStart, close - valueStart), out color))
        {
            return false;
        }

        end = close + 1;
        return true;
    }

    /// <summary>
    /// Sets end even without a match, so callers may use it only when the result is true.
    /// </summary>
    private static bool TryCloseTag(string s, int at, out int end)
    {
        end = at + CloseTag.Length;
        return string.CompareOrdinal(s, at, CloseTag, 0, CloseTag.Length) == 0;
    }
}
