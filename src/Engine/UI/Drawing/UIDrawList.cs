using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>
/// What one canvas layer draws in one frame, as draw commands in order: parents before children, siblings in
/// order, so the last sibling is on top. Overlay layers are in logical pixels, world-space canvases in world
/// units; every command carries the layer canvas's id and the clip in force (a mask above the layer's canvas
/// included). The render frame appends the commands as they are; lists are reused from frame to frame.
/// </summary>
public sealed class UIDrawList
{
    internal UIDrawList(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; private set; }

    /// <summary>The layer's sorting order; overlay lists draw on top of the world in ascending order.</summary>
    public int SortingOrder { get; private set; }

    /// <summary>True for a world-space canvas, drawn among the world's sprites; false for an overlay.</summary>
    public bool IsWorldSpace { get; private set; }

    /// <summary>World-space canvases: the sorting layer they draw in.</summary>
    public string SortingLayerName { get; private set; } = "Default";

    /// <summary>The layer's commands, back to front.</summary>
    public ReadOnlySpan<DrawCommand> Commands => List.Commands;

    /// <summary>The triangle corners that <see cref="DrawCommandKind.Triangles"/> commands point into.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => List.Vertices;

    public int Count => List.Count;

    /// <summary>The commands as the UI writes them and the render frame appends them.</summary>
    internal DrawList List { get; } = new();

    /// <summary>Rebinds the list to its layer for a new frame, empty and inside the clip above the layer.</summary>
    internal void Reset(Canvas canvas, bool hasClip, Rect clip)
    {
        Canvas = canvas;
        SortingOrder = canvas.SortingOrder;
        IsWorldSpace = !canvas.IsOverlay;
        SortingLayerName = canvas.RootCanvas.SortingLayerName;
        List.Clear(hasClip, clip);
    }
}
