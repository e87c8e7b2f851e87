using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>
/// Turns graphics into draw commands: maps local rectangles through the graphic's world matrix (logical pixels
/// for overlay canvases, world units for world-space ones) and applies tint and canvas-group alpha. Every
/// command carries the graphic's id.
/// </summary>
internal sealed class UIDrawBuilder
{
    private DrawList? _list;

    /// <summary>The product of the canvas group alphas in force.</summary>
    public float Alpha { get; set; } = 1f;

    public void Begin(DrawList list, float alpha)
    {
        _list = list;
        Alpha = alpha;
    }

    public void PushClip(Rect rect, long sourceId) => List.PushClip(rect, sourceId);

    public void PopClip(long sourceId) => List.PopClip(sourceId);

    /// <summary>The graphic's colour with its selectable tint and the group alpha.</summary>
    public Color Final(Graphic g, Color color)
    {
        var tint = g.CurrentTint;
        return new Color(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a * Alpha);
    }

    /// <summary>A quad over a local rectangle of the graphic showing part of a sprite (or a solid rectangle without one).</summary>
    public void Quad(Graphic g, Sprite? sprite, Rect source, Rect local, Color color)
    {
        if (local.width > 0f && local.height > 0f)
            List.AddQuad(sprite, source, Map(g, local), color, g.Id);
    }

    /// <summary>A quad over a local rectangle showing part of a texture or of a render texture.</summary>
    public void Quad(Graphic g, Texture? texture, RenderTexture? renderTexture, Rect source, Rect local, Color color)
    {
        if (local.width <= 0f || local.height <= 0f)
            return;
        if (renderTexture is not null)
            List.AddQuad(renderTexture, source, Map(g, local), color, g.Id);
        else if (texture is not null)
            List.AddQuad(texture, source, Map(g, local), color, g.Id);
        else
            List.AddQuad((Sprite?)null, default, Map(g, local), color, g.Id);
    }

    /// <summary>
    /// A triangle fan over local points (the first is the hub), textured by mapping the local rectangle onto the
    /// sprite's texture rectangle.
    /// </summary>
    public void Fan(Graphic g, Sprite? sprite, ReadOnlySpan<Vector2> points, Rect local, Rect source, Color color)
    {
        if (points.Length < 3 || local.width <= 0f || local.height <= 0f)
            return;
        var m = g.Transform.WorldMatrix;
        float tw = sprite?.Texture.Width ?? 0f;
        float th = sprite?.Texture.Height ?? 0f;
        Span<DrawVertex> vertices = stackalloc DrawVertex[(points.Length - 2) * 3];
        int n = 0;
        for (int i = 1; i + 1 < points.Length; i++)
        {
            vertices[n++] = Vertex(m, points[0], local, source, tw, th);
            vertices[n++] = Vertex(m, points[i], local, source, tw, th);
            vertices[n++] = Vertex(m, points[i + 1], local, source, tw, th);
        }

        List.AddTriangles(sprite, vertices, color, g.Id);
    }

    /// <summary>A text run whose line box starts at a local point (left, top); its space has one unit per canvas unit.</summary>
    public void Text(Graphic g, string text, int fontSize, float left, float top, Color color) =>
        List.AddText(text, fontSize, color, g.Transform.WorldMatrix * new Affine2D(1f, 0f, 0f, 1f, left, top), g.Id);

    private DrawList List => _list ?? throw new InvalidOperationException("Begin was not called.");

    /// <summary>The unit square onto a local rectangle of the graphic, then into the list's space.</summary>
    private static Affine2D Map(Graphic g, Rect local) =>
        g.Transform.WorldMatrix * new Affine2D(local.width, 0f, 0f, local.height, local.x, local.y);

    private static DrawVertex Vertex(Affine2D m, Vector2 p, Rect local, Rect source, float textureWidth, float textureHeight)
    {
        m.Apply(p.x, p.y, out float x, out float y);
        if (textureWidth <= 0f || textureHeight <= 0f)
            return new DrawVertex(new Vector2(x, y), Vector2.zero);
        float u = (p.x - local.x) / local.width;
        float v = (p.y - local.y) / local.height;
        return new DrawVertex(
            new Vector2(x, y),
            new Vector2((source.x + u * source.width) / textureWidth, (source.y + (1f - v) * source.height) / textureHeight));
    }
}
