using System.Runtime.InteropServices;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Draw commands in the order the host executes them, back to front. A camera's world list is in world
/// units; the UI list is in logical pixels. Both have the origin at the bottom-left and y up. Every command
/// carries the clip in force; push and pop commands mark where it changes, for hosts that keep a stack.
/// The engine fills the lists while it builds a <see cref="RenderFrame"/>; the host only reads them.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<DrawVertex> _vertices = [];
    private readonly List<(bool HasClip, Rect Clip)> _clips = [];
    private bool _hasClip;
    private Rect _clip;

    /// <summary>The commands, back to front.</summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>The vertices that <see cref="DrawCommandKind.Triangles"/> commands point into.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public int Count => _commands.Count;

    /// <summary>
    /// The map of the unit square onto a parallelogram given by three corners, for quads whose corners are
    /// known (laid-out UI rectangles): (0, 0) to bottom-left, (1, 0) to bottom-right, (0, 1) to top-left.
    /// </summary>
    public static Affine2D Corners(Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft) =>
        new(bottomRight.x - bottomLeft.x, bottomRight.y - bottomLeft.y, topLeft.x - bottomLeft.x, topLeft.y - bottomLeft.y, bottomLeft.x, bottomLeft.y);

    /// <summary>A quad showing the whole sprite (or a solid rectangle without one), the unit square mapped by transform.</summary>
    public void AddQuad(Sprite? sprite, Affine2D transform, Color color, long sourceId = 0) =>
        Add(new DrawCommand(DrawCommandKind.Quad, sourceId) { Texture = sprite?.Texture, Sprite = sprite, Source = sprite?.Rect ?? default, Transform = transform, Color = color });

    /// <summary>A quad showing a rectangle of a texture (a raw image, a render texture, a nine-slice piece), in texture pixels.</summary>
    public void AddQuad(Texture? texture, Rect source, Affine2D transform, Color color, long sourceId = 0) =>
        Add(new DrawCommand(DrawCommandKind.Quad, sourceId) { Texture = texture, Source = source, Transform = transform, Color = color });

    /// <summary>Triangles (three vertices each) sampling the sprite's texture, or solid without one.</summary>
    public void AddTriangles(Sprite? sprite, ReadOnlySpan<DrawVertex> vertices, Color color, long sourceId = 0)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0)
            return;
        int start = _vertices.Count;
        foreach (var v in vertices[..count])
            _vertices.Add(v);
        Add(new DrawCommand(DrawCommandKind.Triangles, sourceId)
        {
            Texture = sprite?.Texture,
            Sprite = sprite,
            VertexStart = start,
            VertexCount = count,
            Color = color,
        });
    }

    /// <summary>A laid-out run of text: its line box's top-left and its baseline, in the list's space.</summary>
    public void AddText(string text, float fontSize, Color color, Vector2 position, float baseline, long sourceId = 0)
    {
        ArgumentNullException.ThrowIfNull(text);
        Add(new DrawCommand(DrawCommandKind.Text, sourceId) { Text = text, FontSize = fontSize, Color = color, Position = position, Baseline = baseline });
    }

    /// <summary>Clips what follows to the rectangle, intersected with the clip already in force.</summary>
    public void PushClip(Rect clip, long sourceId = 0)
    {
        _clips.Add((_hasClip, _clip));
        _clip = _hasClip ? UIHierarchy.Intersect(_clip, clip) : clip;
        _hasClip = true;
        _commands.Add(new DrawCommand(DrawCommandKind.PushClip, sourceId) { HasClip = true, Clip = _clip });
    }

    /// <summary>Restores the clip of before the matching <see cref="PushClip"/>; an unmatched pop is ignored.</summary>
    public void PopClip(long sourceId = 0)
    {
        if (_clips.Count == 0)
            return;
        (_hasClip, _clip) = _clips[^1];
        _clips.RemoveAt(_clips.Count - 1);
        _commands.Add(new DrawCommand(DrawCommandKind.PopClip, sourceId) { HasClip = _hasClip, Clip = _clip });
    }

    /// <summary>Empties the list, keeping its buffers.</summary>
    public void Clear()
    {
        _commands.Clear();
        _vertices.Clear();
        _clips.Clear();
        _hasClip = false;
        _clip = default;
    }

    /// <summary>Closes clips left open, so the host's clip stack always ends where it began.</summary>
    internal void CloseOpenClips()
    {
        while (_clips.Count > 0)
            PopClip();
    }

    /// <summary>Adds a command built elsewhere as it is (its clip fields included).</summary>
    internal void AddRaw(in DrawCommand command) => _commands.Add(command);

    /// <summary>Adds a vertex for a raw triangles command; returns its index.</summary>
    internal int AddRawVertex(in DrawVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    private void Add(DrawCommand command) => _commands.Add(command with { HasClip = _hasClip, Clip = _clip });
}
