using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Foundation;

/// <summary>Moves a window by dragging this part of it (a title bar).</summary>
public sealed class WindowDragHandle : Behaviour, IDragHandler
{
    /// <summary>The window moved; this object's own rectangle when none is set.</summary>
    public RectTransform? window;

    public void OnDrag(PointerEventData eventData)
    {
        RectTransform? target = window ?? GameObject.RectTransform;
        if (target is null)
        {
            return;
        }

        float scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        target.AnchoredPosition += eventData.Delta / (scale > 0f ? scale : 1f);
    }
}
