using System.Globalization;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// A text laid out by the engine with the world's <see cref="Platform.ITextMeasurer"/>: lines break between
/// CJK characters, at spaces in Latin text (inside a word only when it alone is longer than the line) and at
/// "\n", never before closing or after opening punctuation; a surrogate pair is one character. With
/// <see cref="RichText"/>, <c>&lt;color=#rrggbb&gt;</c> or <c>&lt;color=#rrggbbaa&gt;</c> … <c>&lt;/color&gt;</c> spans
/// colour their text (nestable; unclosed spans run to the end; other tags show as typed).
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextGenerator _generator = new();
    private string _content = string.Empty;

    /// <summary>The string shown (C# forbids a member named like its class).</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? string.Empty;
    }

    /// <summary>Whether colour tags are read; texts from the server switch this off.</summary>
    public bool RichText { get; set; } = true;

    public int FontSize { get; set; } = 14;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>The distance between line tops as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The width of the widest line when only line feeds break.</summary>
    public float PreferredWidth
    {
        get
        {
            Prepare();
            return _generator.UnwrappedWidth();
        }
    }

    /// <summary>The height of the text wrapped at the rectangle's current width (all lines, none truncated).</summary>
    public float PreferredHeight
    {
        get
        {
            BreakLines();
            return TextGenerator.BlockHeight(_generator.Lines.Count, World.TextMeasurer.LineHeight(FontSize), LineSpacing);
        }
    }

    /// <summary>The number of lines at the rectangle's current width.</summary>
    public int LineCount
    {
        get
        {
            BreakLines();
            return _generator.Lines.Count;
        }
    }

    /// <summary>One line of the laid-out text, without tags and without the spaces it ended with.</summary>
    public string GetLine(int index)
    {
        BreakLines();
        return _generator.LineText(index);
    }

    internal override string? DumpState
    {
        get
        {
            string shown = _content.Length > 60 ? _content[..57] + "..." : _content;
            return string.Create(CultureInfo.InvariantCulture, $"\"{shown.Replace("\n", "\\n", StringComparison.Ordinal)}\", {Color.ToHtml()}");
        }
    }

    /// <summary>The local x of a caret before UTF-16 index <paramref name="index"/> of the shown string (single line).</summary>
    internal float CaretX(int index)
    {
        Layout();
        return _generator.CaretX(index, RectTransform?.Rect ?? default, Alignment);
    }

    /// <summary>The local top and bottom of the first line box, for a caret.</summary>
    internal (float Top, float Bottom) FirstLineBox()
    {
        var rect = RectTransform?.Rect ?? default;
        float lineHeight = World.TextMeasurer.LineHeight(FontSize);
        int row = (int)Alignment / 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.y + rect.height / 2f + lineHeight / 2f,
            _ => rect.y + lineHeight,
        };
        return (top, top - lineHeight);
    }

    internal override void Populate(UIDrawBuilder builder)
    {
        if (_content.Length == 0)
        {
            return;
        }

        var color = builder.Final(this, Color);
        if (color.a <= 0f)
        {
            return;
        }

        Layout();
        var runs = _generator.Runs;
        var palette = _generator.Palette;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var runColor = color;
            if (run.ColorIndex >= 0)
            {
                var own = palette[run.ColorIndex];
                runColor = builder.Final(this, new Color(own.r, own.g, own.b, own.a * Color.a));
            }

            builder.Text(this, run.Text, FontSize, run.X, run.Top, run.Baseline, runColor);
        }
    }

    /// <summary>Lines and runs for the current rectangle; cached until an input changes.</summary>
    internal void Layout()
    {
        BreakLines();
        var measurer = World.TextMeasurer;
        _generator.Place(
            RectTransform?.Rect ?? default,
            Alignment,
            measurer.LineHeight(FontSize),
            measurer.Ascent(FontSize),
            LineSpacing,
            VerticalOverflow == VerticalWrapMode.Truncate);
    }

    private void Prepare()
    {
        _generator.Parse(_content, RichText);
        _generator.Measure(World.TextMeasurer, FontSize);
    }

    private void BreakLines()
    {
        Prepare();
        float width = RectTransform?.Rect.width ?? 0f;
        _generator.Break(width, HorizontalOverflow == HorizontalWrapMode.Wrap);
    }
}
