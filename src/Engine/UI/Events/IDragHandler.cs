namespace Cindervale.Engine.UI;

/// <summary>Receives routed pointer events from the event system.</summary>
public interface IDragHandler
{
    /// <summary>Runs for each pointer move of a drag this object took.</summary>
    void OnDrag(PointerEventData eventData);
}
