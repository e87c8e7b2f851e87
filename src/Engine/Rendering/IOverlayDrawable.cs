namespace Cindervale.Engine.Rendering;

/// <summary>
/// A screen-space layer drawn over every camera view, in logical pixels: the root canvases and the
/// override-sorted canvases of the UI toolkit. It registers with <see cref="RenderingSystem.AddOverlay"/>
/// while enabled and active; overlays draw by sorting order, then component id.
/// </summary>
internal interface IOverlayDrawable
{
    Behaviour Component { get; }

    int SortingOrder { get; }

    /// <summary>Appends its commands in logical pixels, back to front (parents before children).</summary>
    void Draw(DrawList list);
}
