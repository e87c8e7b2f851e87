using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// A world-space canvas layer in the world pass: it sorts by its root canvas's sorting layer and its order,
/// then the canvas's world y and id, like a sprite, and draws its UI list in world units (health bars,
/// floating texts). One instance is rebound to a layer each frame.
/// </summary>
internal sealed class WorldCanvasDrawable : IWorldDrawable
{
    private UIDrawList? _layer;
    private SortingLayerSlot _sortingLayer = new();

    public Behaviour Component => Layer.Canvas;

    public int SortingLayerIndex => _sortingLayer.Index;

    public int SortingOrder => Layer.SortingOrder;

    private UIDrawList Layer => _layer ?? throw new InvalidOperationException("The canvas drawable is not bound.");

    public void Bind(UIDrawList list)
    {
        _layer = list;
        if (!string.Equals(_sortingLayer.Name, list.SortingLayerName, StringComparison.Ordinal))
        {
            _sortingLayer.Name = list.SortingLayerName;
        }
    }

    public bool IsVisible(in Rect view) => Layer.Count > 0;

    public void Draw(DrawList list, in Rect view) => list.Append(Layer.List);
}
