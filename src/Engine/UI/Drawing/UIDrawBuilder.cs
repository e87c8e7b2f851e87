using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>
/// Turns graphics into a canvas layer's draw commands: maps local rectangles to the layer's space and applies
/// tint and alpha; the list itself keeps the clip in force. Every command carries the layer canvas's id.
/// </summary>
internal sealed class UIDrawBuilder
{
    private DrawList? _list;
    private long _canvasId;

    /// <summary>The product of the canvas group alphas in force.</summary>
    public float Alpha { get; set; } = 1f;

    private DrawList List => _list ?? throw new InvalidOperationException("Begin was not called.");

    /// <summary>Starts writing into a layer's list, already emptied and set to the clip above the layer.</summary>
    public void Begin(DrawList list, long canvasId, float alpha)
    {
        _list = list;
        _canvasId = canvasId;
        Alpha = alpha;
    }

    public void PushClip(Rect rect) => List.PushClip(rect, _canvasId);

    public void PopClip() => List.PopClip(_canvasId);

    /// <summary>The graphic's colour with its selectable tint and the group alpha.</summary>
    public Color Final(Graphic g, Color color)
    {
        var tint = g.CurrentTint;
        return new Color(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a * Alpha);
    }

    /// <summary>A quad over a local rectangle of the graphic, showing a texture rectangle.</summary>
    public void Quad(Graphic g, Texture? texture, Sprite? sprite, Rect source, Rect local, Color color)
    {
        if (local.width <= 0f || local.height <= 0f)
        {
            return;
        }

        var m = g.Transform.WorldMatrix;
        var corners = DrawList.Corners(Map(m, local.x, local.y), Map(m, local.XMax, local.y), Map(m, local.x, local.YMax));
        List.AddQuad(texture, sprite, source, corners, color, _canvasId);
    }

    /// <summary>
    /// A triangle fan over local points (the first is the hub), textured by mapping the local rectangle onto
    /// the texture rectangle.
    /// </summary>
    public void Fan(Graphic g, Texture? texture, Sprite? sprite, ReadOnlySpan<Vector2> points, Rect local, Rect source, Color color)
    {
        if (points.Length < 3 || local.width <= 0f || local.height <= 0f)
        {
            return;
        }

        var m = g.Transform.WorldMatrix;
        var list = List;
        int first = list.VertexCount;
        for (int i = 1; i + 1 < points.Length; i++)
        {
            list.AddVertex(Vertex(m, points[0], local, source));
            list.AddVertex(Vertex(m, points[i], local, source));
            list.AddVertex(Vertex(m, points[i + 1], local, source));
        }

        list.AddTriangles(texture, sprite, source, first, color, _canvasId);
    }

    /// <summary>A text run whose line box starts at a local point (left, top), with its baseline at a local y.</summary>
    public void Text(Graphic g, string text, int fontSize, float left, float top, float baseline, Color color)
    {
        var m = g.Transform.WorldMatrix;
        m.Apply(left, top, out float x, out float y);
        m.Apply(left, baseline, out _, out float by);
        float scale = MathF.Sqrt(m.C * m.C + m.D * m.D);
        List.AddText(text, fontSize * scale, color, new Vector2(x, y), by, _canvasId);
    }

    private static Vector2 Map(Affine2D m, float x, float y)
    {
        m.Apply(x, y, out float rx, out float ry);
        return new Vector2(rx, ry);
    }

    private static DrawVertex Vertex(Affine2D m, Vector2 p, Rect local, Rect source)
    {
        float u = (p.x - local.x) / local.width;
        float v = (p.y - local.y) / local.height;
        return new DrawVertex(Map(m, p.x, p.y), new Vector2(source.x + u * source.width, source.y + (1f - v) * source.height));
    }
}
