namespace Cindervale.Engine.UI;

/// <summary>
/// What one canvas layer draws in one frame, in order: parents before children, siblings in order, so the last
/// sibling is on top. The host executes the entries as they come; lists are reused from frame to frame.
/// </summary>
public sealed class UIDrawList
{
    internal readonly List<UIDrawItem> _items = [];
    internal readonly List<UIVertex> _vertices = [];

    internal UIDrawList(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; private set; }

    /// <summary>The layer's sorting order; overlay lists draw on top of the world in ascending order.</summary>
    public int SortingOrder { get; private set; }

    /// <summary>True for a world-space canvas, drawn among the world's sprites; false for an overlay.</summary>
    public bool IsWorldSpace { get; private set; }

    /// <summary>World-space canvases: the sorting layer they draw in.</summary>
    public string SortingLayerName { get; private set; } = "Default";

    public IReadOnlyList<UIDrawItem> Items => _items;

    /// <summary>The triangle corners that <see cref="UIDrawKind.Triangles"/> entries index.</summary>
    public IReadOnlyList<UIVertex> Vertices => _vertices;

    internal void Reset(Canvas canvas)
    {
        Canvas = canvas;
        SortingOrder = canvas.SortingOrder;
        IsWorldSpace = !canvas.IsOverlay;
        SortingLayerName = canvas.RootCanvas.SortingLayerName;
        _items.Clear();
        _vertices.Clear();
    }
}
