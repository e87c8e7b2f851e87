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
    private UIDrawList? _list;
    private SortingLayerSlot _layer = new();

    public Behaviour Component => List.Canvas;

    public int SortingLayerIndex => _layer.Index;

    public int SortingOrder => List.SortingOrder;

    private UIDrawList List => _list ?? throw new InvalidOperationException("The canvas drawable is not bound.");

    public void Bind(UIDrawList list)
    {
        _list = list;
        if (!string.Equals(_layer.Name, list.SortingLayerName, StringComparison.Ordinal))
            _layer.Name = list.SortingLayerName;
    }

    public bool IsVisible(in Rect view) => List.Items.Count > 0;

    public void Draw(DrawList list, in Rect view) => UIDrawConversion.Append(list, List);
}
