using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// One entry of a <see cref="DrawList"/>. Which fields matter depends on <see cref="Kind"/>; colours are
/// straight (not premultiplied) alpha.
/// </summary>
public readonly struct DrawCommand
{
    internal DrawCommand(DrawCommandKind kind, long sourceId)
    {
        Kind = kind;
        SourceId = sourceId;
        Color = Color.white;
        Transform = Affine2D.Identity;
    }

    public DrawCommandKind Kind { get; init; }

    /// <summary>The component that produced the command (renderer, particle system, graphic), for tests and diagnostics.</summary>
    public long SourceId { get; init; }

    /// <summary>
    /// Quad and triangles: the image sampled (a PNG by path, or a placeholder's stand-in size), or null for a
    /// solid fill when <see cref="RenderTexture"/> is null too.
    /// </summary>
    public Texture? Texture { get; init; }

    /// <summary>Quad and triangles from a sprite: the sprite, so a placeholder can be drawn as its captioned frame.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Quad: a camera's render texture to sample instead of <see cref="Texture"/>.</summary>
    public RenderTexture? RenderTexture { get; init; }

    /// <summary>Quad: the rectangle sampled, in texture pixels, origin at the texture's top-left corner.</summary>
    public Rect Source { get; init; }

    /// <summary>
    /// Quad: maps the unit square onto the list's space. Corner (0, 0) shows the bottom-left of
    /// <see cref="Source"/>, (1, 1) its top-right; flips and mirrors are folded in. Text: maps the run's own
    /// space (origin at the top-left of its line box, x right, y up, one unit per font pixel) onto the list's space.
    /// </summary>
    public Affine2D Transform { get; init; }

    /// <summary>The tint of a quad or triangles, or the colour of a text run.</summary>
    public Color Color { get; init; }

    /// <summary>Triangles: the first of the list's <see cref="DrawList.Vertices"/>, three per triangle.</summary>
    public int VertexStart { get; init; }

    /// <summary>Triangles: how many vertices (a multiple of three).</summary>
    public int VertexCount { get; init; }

    /// <summary>Text: the characters, already laid out on one line.</summary>
    public string? Text { get; init; }

    /// <summary>Text: the font size in the run's own units (logical pixels for screen canvases at scale 1).</summary>
    public float FontSize { get; init; }

    /// <summary>PushClip: the clip rectangle in the list's space (axis-aligned).</summary>
    public Rect Clip { get; init; }

    /// <summary>The four corners of a quad in the list's space: bottom-left, bottom-right, top-left, top-right.</summary>
    public void GetCorners(out Vector2 bottomLeft, out Vector2 bottomRight, out Vector2 topLeft, out Vector2 topRight)
    {
        var m = Transform;
        bottomLeft = new Vector2(m.Tx, m.Ty);
        bottomRight = new Vector2(m.A + m.Tx, m.B + m.Ty);
        topLeft = new Vector2(m.C + m.Tx, m.D + m.Ty);
        topRight = new Vector2(m.A + m.C + m.Tx, m.B + m.D + m.Ty);
    }
}
