using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// One entry of a <see cref="DrawList"/>. Which fields matter depends on <see cref="Kind"/>. Positions are
/// in the list's space (origin bottom-left, y up); texture rectangles and points are in texture pixels
/// with the origin at the image's top-left corner, as <see cref="Sprite.Rect"/> is. Colours are straight
/// (not premultiplied) alpha and final: tints and group alphas are already applied.
/// </summary>
public readonly struct DrawCommand
{
    internal DrawCommand(DrawCommandKind kind, long sourceId, bool hasClip, Rect clip)
    {
        Kind = kind;
        SourceId = sourceId;
        Color = Color.white;
        Transform = Affine2D.Identity;
        HasClip = hasClip;
        Clip = clip;
    }

    public DrawCommandKind Kind { get; init; }

    /// <summary>The component that produced the command (renderer, particle system, or the canvas of a UI layer), for tests and diagnostics.</summary>
    public long SourceId { get; init; }

    /// <summary>
    /// Quad and triangles: the image sampled: a PNG by path, a <see cref="RenderTexture"/> (a camera's
    /// target), or a placeholder's stand-in (null path). Null for a solid fill.
    /// </summary>
    public Texture? Texture { get; init; }

    /// <summary>Quad and triangles from a sprite: the sprite, so a placeholder can be drawn as its captioned frame.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Quad: the texture rectangle shown; its top-left goes to the quad's top-left corner.</summary>
    public Rect Source { get; init; }

    /// <summary>
    /// Quad: maps the unit square onto the list's space; (0, 0) is the bottom-left corner, (1, 0) the
    /// bottom-right, (0, 1) the top-left. Flips and mirrors are folded in.
    /// </summary>
    public Affine2D Transform { get; init; }

    /// <summary>The tint of a quad or triangles, or the colour of a text run.</summary>
    public Color Color { get; init; }

    /// <summary>Triangles: the first of the list's <see cref="DrawList.Vertices"/>, three per triangle.</summary>
    public int VertexStart { get; init; }

    /// <summary>Triangles: how many vertices (a multiple of three).</summary>
    public int VertexCount { get; init; }

    /// <summary>Text: the characters of one laid-out run.</summary>
    public string? Text { get; init; }

    /// <summary>Text: the font size in the list's units (canvas scale applied).</summary>
    public float FontSize { get; init; }

    /// <summary>Text: the left edge and the top of the run's line box.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Text: the y of the baseline (the line's top minus the ascent).</summary>
    public float Baseline { get; init; }

    /// <summary>Whether a clip is in force for this command; always true for a push.</summary>
    public bool HasClip { get; init; }

    /// <summary>The clip in force, intersected with every enclosing one (for a push: the new clip; for a pop: the restored one).</summary>
    public Rect Clip { get; init; }

    /// <summary>The four corners of a quad: bottom-left, bottom-right, top-left, top-right.</summary>
    public void GetCorners(out Vector2 bottomLeft, out Vector2 bottomRight, out Vector2 topLeft, out Vector2 topRight)
    {
        var m = Transform;
        bottomLeft = new Vector2(m.Tx, m.Ty);
        bottomRight = new Vector2(m.A + m.Tx, m.B + m.Ty);
        topLeft = new Vector2(m.C + m.Tx, m.D + m.Ty);
        topRight = new Vector2(m.A + m.C + m.Tx, m.B + m.D + m.Ty);
    }
}
