using System.Runtime.InteropServices;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Draw commands in the order the host executes them, back to front. A camera's world list is in world
/// units; the UI list is in logical pixels. Both have the origin at the bottom-left and y up. The engine
/// fills the lists while it builds a <see cref="RenderFrame"/>; the host only reads them.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<DrawVertex> _vertices = [];
    private int _clipDepth;

    /// <summary>The commands, back to front.</summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>The vertices that <see cref="DrawCommandKind.Triangles"/> commands point into.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public int Count => _commands.Count;

    /// <summary>A quad showing the whole sprite (or a solid rectangle without one), the unit square mapped by transform.</summary>
    public void AddQuad(Sprite? sprite, Affine2D transform, Color color, long sourceId = 0) =>
        AddQuad(sprite, sprite?.Rect ?? default, transform, color, sourceId);

    /// <summary>A quad showing part of a sprite's texture (a nine-slice piece, a cropped fill), in texture pixels.</summary>
    public void AddQuad(Sprite? sprite, Rect source, Affine2D transform, Color color, long sourceId = 0) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Quad, sourceId) { Texture = sprite?.Texture, Sprite = sprite, Source = source, Transform = transform, Color = color });

    /// <summary>A quad showing part of a texture without a sprite (a raw image), in texture pixels.</summary>
    public void AddQuad(Texture texture, Rect source, Affine2D transform, Color color, long sourceId = 0)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _commands.Add(new DrawCommand(DrawCommandKind.Quad, sourceId) { Texture = texture, Source = source, Transform = transform, Color = color });
    }

    /// <summary>A quad showing part of a camera's render texture, in its pixels.</summary>
    public void AddQuad(RenderTexture texture, Rect source, Affine2D transform, Color color, long sourceId = 0)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _commands.Add(new DrawCommand(DrawCommandKind.Quad, sourceId) { RenderTexture = texture, Source = source, Transform = transform, Color = color });
    }

    /// <summary>
    /// The map of the unit square onto a parallelogram given by three corners, for quads whose corners are
    /// known (laid-out UI rectangles): (0, 0) to bottom-left, (1, 0) to bottom-right, (0, 1) to top-left.
    /// </summary>
    public static Affine2D Corners(Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft) =>
        new(bottomRight.x - bottomLeft.x, bottomRight.y - bottomLeft.y, topLeft.x - bottomLeft.x, topLeft.y - bottomLeft.y, bottomLeft.x, bottomLeft.y);

    /// <summary>Triangles (three vertices each) sampling the sprite's texture, or solid without one.</summary>
    public void AddTriangles(Sprite? sprite, ReadOnlySpan<DrawVertex> vertices, Color color, long sourceId = 0)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0)
            return;
        int start = _vertices.Count;
        foreach (var v in vertices[..count])
            _vertices.Add(v);
        _commands.Add(new DrawCommand(DrawCommandKind.Triangles, sourceId)
        {
            Texture = sprite?.Texture,
            Sprite = sprite,
            VertexStart = start,
            VertexCount = count,
            Color = color,
        });
    }

    /// <summary>A laid-out run of text; transform maps the run's space (top-left of its line box, y up) onto the list.</summary>
    public void AddText(string text, float fontSize, Color color, Affine2D transform, long sourceId = 0)
    {
        ArgumentNullException.ThrowIfNull(text);
        _commands.Add(new DrawCommand(DrawCommandKind.Text, sourceId) { Text = text, FontSize = fontSize, Color = color, Transform = transform });
    }

    /// <summary>Clips what follows to the rectangle (intersected with any clip already pushed).</summary>
    public void PushClip(Rect clip, long sourceId = 0)
    {
        _clipDepth++;
        _commands.Add(new DrawCommand(DrawCommandKind.PushClip, sourceId) { Clip = clip });
    }

    /// <summary>Ends the clip of the matching <see cref="PushClip"/>; an unmatched pop is ignored.</summary>
    public void PopClip(long sourceId = 0)
    {
        if (_clipDepth == 0)
            return;
        _clipDepth--;
        _commands.Add(new DrawCommand(DrawCommandKind.PopClip, sourceId));
    }

    /// <summary>Empties the list, keeping its buffers.</summary>
    public void Clear()
    {
        _commands.Clear();
        _vertices.Clear();
        _clipDepth = 0;
    }

    /// <summary>Closes clips left open, so the host's clip stack always ends where it began.</summary>
    internal void CloseOpenClips()
    {
        while (_clipDepth > 0)
            PopClip();
    }
}
