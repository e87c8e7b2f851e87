using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>Turns graphics into draw list entries: maps local rectangles to the screen and applies tint, alpha and clip.</summary>
internal sealed class UIDrawBuilder
{
    private readonly List<(bool HasClip, Rect Clip)> _clips = [];
    private UIDrawList? _list;
    private bool _hasClip;
    private Rect _clip;

    /// <summary>The product of the canvas group alphas in force.</summary>
    public float Alpha { get; set; } = 1f;

    public void Begin(UIDrawList list, bool hasClip, Rect clip, float alpha)
    {
        _list = list;
        _hasClip = hasClip;
        _clip = clip;
        Alpha = alpha;
        _clips.Clear();
    }

    public void PushClip(Rect rect)
    {
        _clips.Add((_hasClip, _clip));
        _clip = _hasClip ? UIHierarchy.Intersect(_clip, rect) : rect;
        _hasClip = true;
        List._items.Add(new UIDrawItem { Kind = UIDrawKind.PushClip, HasClip = true, Clip = _clip });
    }

    public void PopClip()
    {
        (_hasClip, _clip) = _clips[^1];
        _clips.RemoveAt(_clips.Count - 1);
        List._items.Add(new UIDrawItem { Kind = UIDrawKind.PopClip, HasClip = _hasClip, Clip = _clip });
    }

    /// <summary>The graphic's colour with its selectable tint and the group alpha.</summary>
    public Color Final(Graphic g, Color color)
    {
        var tint = g.CurrentTint;
        return new Color(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a * Alpha);
    }

    /// <summary>A quad over a local rectangle of the graphic, showing a texture rectangle.</summary>
    public void Quad(Graphic g, Texture? texture, Sprite? sprite, Rect source, Rect local, Color color, UIDrawKind kind = UIDrawKind.Quad)
    {
        if (local.width <= 0f || local.height <= 0f)
            return;
        var m = g.Transform.WorldMatrix;
        List._items.Add(new UIDrawItem
        {
            Kind = kind,
            Texture = texture,
            Sprite = sprite,
            Source = source,
            BottomLeft = Map(m, local.x, local.y),
            TopLeft = Map(m, local.x, local.YMax),
            TopRight = Map(m, local.XMax, local.YMax),
            BottomRight = Map(m, local.XMax, local.y),
            Color = color,
            HasClip = _hasClip,
            Clip = _clip,
        });
    }

    /// <summary>
    /// A triangle fan over local points (the first is the hub), textured by mapping the local rectangle onto
    /// the texture rectangle.
    /// </summary>
    public void Fan(Graphic g, Texture? texture, Sprite? sprite, ReadOnlySpan<Vector2> points, Rect local, Rect source, Color color)
    {
        if (points.Length < 3 || local.width <= 0f || local.height <= 0f)
            return;
        var m = g.Transform.WorldMatrix;
        var vertices = List._vertices;
        int first = vertices.Count;
        for (int i = 1; i + 1 < points.Length; i++)
        {
            vertices.Add(Vertex(m, points[0], local, source));
            vertices.Add(Vertex(m, points[i], local, source));
            vertices.Add(Vertex(m, points[i + 1], local, source));
        }

        List._items.Add(new UIDrawItem
        {
            Kind = UIDrawKind.Triangles,
            Texture = texture,
            Sprite = sprite,
            Source = source,
            Color = color,
            HasClip = _hasClip,
            Clip = _clip,
            FirstVertex = first,
            VertexCount = vertices.Count - first,
        });
    }

    /// <summary>A text run whose line box starts at a local point (left, top), with its baseline at a local y.</summary>
    public void Text(Graphic g, string text, int fontSize, float left, float top, float baseline, Color color)
    {
        var m = g.Transform.WorldMatrix;
        m.Apply(left, top, out float x, out float y);
        m.Apply(left, baseline, out _, out float by);
        float scale = MathF.Sqrt(m.C * m.C + m.D * m.D);
        List._items.Add(new UIDrawItem
        {
            Kind = UIDrawKind.Text,
            Text = text,
            FontSize = fontSize * scale,
            Position = new Vector2(x, y),
            Baseline = by,
            Color = color,
            HasClip = _hasClip,
            Clip = _clip,
        });
    }

    private UIDrawList List => _list ?? throw new InvalidOperationException("Begin was not called.");

    private static Vector2 Map(Affine2D m, float x, float y)
    {
        m.Apply(x, y, out float rx, out float ry);
        return new Vector2(rx, ry);
    }

    private static UIVertex Vertex(Affine2D m, Vector2 p, Rect local, Rect source)
    {
        float u = (p.x - local.x) / local.width;
        float v = (p.y - local.y) / local.height;
        return new UIVertex(Map(m, p.x, p.y), new Vector2(source.x + u * source.width, source.y + (1f - v) * source.height));
    }
}
