using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>
/// One entry of a UI draw list. Positions are logical screen pixels with y up for overlay canvases, world
/// units for world-space canvases. Texture rectangles are in texture pixels with the origin at the image's
/// top-left corner, as <see cref="Sprite.Rect"/> is.
/// </summary>
public readonly struct UIDrawItem
{
    public UIDrawKind Kind { get; init; }

    /// <summary>Quads and triangles: the texture to sample, or null for a solid colour.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Quads and triangles from an image: its sprite (a placeholder is drawn as a captioned frame).</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Quads: the texture rectangle mapped onto the corners (its top-left onto <see cref="TopLeft"/>).</summary>
    public Rect Source { get; init; }

    public Vector2 BottomLeft { get; init; }

    public Vector2 TopLeft { get; init; }

    public Vector2 TopRight { get; init; }

    public Vector2 BottomRight { get; init; }

    /// <summary>The final colour: the graphic's colour × its selectable tint × the canvas groups' alpha.</summary>
    public Color Color { get; init; }

    /// <summary>Whether a clip is in force for this entry; for a push, always true.</summary>
    public bool HasClip { get; init; }

    /// <summary>The clip in force (for a push: the new one), intersected with every enclosing clip.</summary>
    public Rect Clip { get; init; }

    /// <summary>Triangles: the first of <see cref="VertexCount"/> vertices (three per triangle) in the list's buffer.</summary>
    public int FirstVertex { get; init; }

    public int VertexCount { get; init; }

    /// <summary>Text runs: the characters to draw.</summary>
    public string? Text { get; init; }

    /// <summary>Text runs: the font size in logical pixels (the text's size × the canvas scale).</summary>
    public float FontSize { get; init; }

    /// <summary>Text runs: the left edge and the top of the line box.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Text runs: the baseline's y (the line's top minus the ascent).</summary>
    public float Baseline { get; init; }
}
