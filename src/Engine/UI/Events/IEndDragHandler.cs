namespace Cindervale.Engine.UI;

/// <summary>Receives routed pointer events from the event system.</summary>
public interface IEndDragHandler
{
    /// <summary>Runs when a drag this object took is released.</summary>
    void OnEndDrag(PointerEventData eventData);
}
