namespace Cindervale.Engine.UI;

/// <summary>Receives routed pointer events from the event system.</summary>
public interface IPointerDownHandler
{
    /// <summary>Runs when a press begins on this object or one of its children.</summary>
    void OnPointerDown(PointerEventData eventData);
}
