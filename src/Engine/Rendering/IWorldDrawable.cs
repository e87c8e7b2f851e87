using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Something drawn among the world's sprites in the sorted world pass: sprite renderers, particle systems and
/// world-space canvases. It registers with <see cref="RenderingSystem.AddWorldDrawable"/> while enabled and
/// active. It sorts by its sorting layer and order, then its transform's world y (higher first), then its
/// component id, inside the sorting groups above it.
/// </summary>
internal interface IWorldDrawable
{
    /// <summary>The component: its object's layer meets the camera's culling mask, its transform gives the y, its id breaks ties.</summary>
    Behaviour Component { get; }

    /// <summary>The sorting layer's index (see <see cref="SortingLayers"/>).</summary>
    int SortingLayerIndex { get; }

    int SortingOrder { get; }

    /// <summary>Whether anything would be drawn inside the camera's visible world rectangle.</summary>
    bool IsVisible(in Rect view);

    /// <summary>Appends its commands, in world units, back to front.</summary>
    void Draw(DrawList list, in Rect view);
}
