using System.Runtime.InteropServices;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Draw commands in the order the host executes them, back to front. A camera's world list is in world
/// units; the UI list is in logical pixels. Both have the origin at the bottom-left and y up. Every command
/// carries the clip in force; push and pop commands mark where it changes, for hosts that keep a stack.
/// The engine fills the lists while it builds a <see cref="RenderFrame"/>; the host only reads them.
/// The UI writes each canvas layer into a list of its own, which the frame then appends as it is.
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

    /// <summary>The number of vertices so far: where the next <see cref="AddVertex"/> goes.</summary>
    internal int VertexCount => _vertices.Count;

    /// <summary>
    /// The map of the unit square onto a parallelogram given by three corners, for quads whose corners are
    /// known (laid-out UI rectangles): (0, 0) to bottom-left, (1, 0) to bottom-right, (0, 1) to top-left.
    /// </summary>
    public static Affine2D Corners(Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft) =>
        new(bottomRight.x - bottomLeft.x, bottomRight.y - bottomLeft.y, topLeft.x - bottomLeft.x, topLeft.y - bottomLeft.y, bottomLeft.x, bottomLeft.y);

    /// <summary>A quad showing the whole sprite (or a solid rectangle without one), the unit square mapped by transform.</summary>
    public void AddQuad(Sprite? sprite, Affine2D transform, Color color, long sourceId = 0) =>
        AddQuad(sprite?.Texture, sprite, sprite?.Rect ?? default, transform, color, sourceId);

    /// <summary>A quad showing a rectangle of a texture (a raw image, a render texture, a nine-slice piece), in texture pixels.</summary>
    public void AddQuad(Texture? texture, Rect source, Affine2D transform, Color color, long sourceId = 0) =>
        AddQuad(texture, null, source, transform, color, sourceId);

    /// <summary>
    /// A quad showing a rectangle of a texture, keeping the sprite it comes from (a nine-slice piece or a
    /// fill of an image), so a placeholder is still known as one.
    /// </summary>
    internal void AddQuad(Texture? texture, Sprite? sprite, Rect source, Affine2D transform, Color color, long sourceId) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Quad, sourceId, _hasClip, _clip)
        {
            Texture = texture,
            Sprite = sprite,
            Source = source,
            Transform = transform,
            Color = color,
        });

    /// <summary>Triangles (three vertices each) sampling the sprite's texture, or solid without one.</summary>
    public void AddTriangles(Sprite? sprite, ReadOnlySpan<DrawVertex> vertices, Color color, long sourceId = 0)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0)
        {
            return;
        }

        int start = _vertices.Count;
        _vertices.AddRange(vertices[..count]);
        AddTriangles(sprite?.Texture, sprite, default, start, color, sourceId);
    }

    /// <summary>Adds a triangle corner for the triangles command that follows.</summary>
    internal void AddVertex(in DrawVertex vertex) => _vertices.Add(vertex);

    /// <summary>Triangles over the vertices added since <paramref name="start"/> (three per triangle).</summary>
    internal void AddTriangles(Texture? texture, Sprite? sprite, Rect source, int start, Color color, long sourceId) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Triangles, sourceId, _hasClip, _clip)
        {
            Texture = texture,
            Sprite = sprite,
            Source = source,
            VertexStart = start,
            VertexCount = _vertices.Count - start,
            Color = color,
        });

    /// <summary>A laid-out run of text: its line box's top-left and its baseline, in the list's space.</summary>
    public void AddText(string text, float fontSize, Color color, Vector2 position, float baseline, long sourceId = 0)
    {
        ArgumentNullException.ThrowIfNull(text);
        _commands.Add(new DrawCommand(DrawCommandKind.Text, sourceId, _hasClip, _clip)
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Position = position,
            Baseline = baseline,
        });
    }

    /// <summary>Clips what follows to the rectangle, intersected with the clip already in force.</summary>
    public void PushClip(Rect clip, long sourceId = 0)
    {
        _clips.Add((_hasClip, _clip));
        _clip = _hasClip ? UIHierarchy.Intersect(_clip, clip) : clip;
        _hasClip = true;
        _commands.Add(new DrawCommand(DrawCommandKind.PushClip, sourceId, _hasClip, _clip));
    }

    /// <summary>Restores the clip of before the matching <see cref="PushClip"/>; an unmatched pop is ignored.</summary>
    public void PopClip(long sourceId = 0)
    {
        if (_clips.Count == 0)
        {
            return;
        }

        (_hasClip, _clip) = _clips[^1];
        _clips.RemoveAt(_clips.Count - 1);
        _commands.Add(new DrawCommand(DrawCommandKind.PopClip, sourceId, _hasClip, _clip));
    }

    /// <summary>Empties the list, keeping its buffers.</summary>
    public void Clear() => Clear(false, default);

    /// <summary>Empties the list and starts it inside a clip, as a canvas beneath a mask is.</summary>
    internal void Clear(bool hasClip, Rect clip)
    {
        _commands.Clear();
        _vertices.Clear();
        _clips.Clear();
        _hasClip = hasClip;
        _clip = hasClip ? clip : default;
    }

    /// <summary>
    /// Appends another list's commands as they are, each with the clip it carries, and its vertices, moving
    /// its triangles' starts so they point at the same corners here.
    /// </summary>
    internal void Append(DrawList source)
    {
        int first = _commands.Count;
        int offset = _vertices.Count;
        _commands.AddRange(source.Commands);
        if (source._vertices.Count == 0)
        {
            return;
        }

        _vertices.AddRange(source.Vertices);
        if (offset == 0)
        {
            return;
        }

        foreach (ref var command in CollectionsMarshal.AsSpan(_commands)[first..])
        {
            if (command.Kind == DrawCommandKind.Triangles)
            {
                command = command with { VertexStart = command.VertexStart + offset };
            }
        }
    }
}
