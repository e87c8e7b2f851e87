namespace Cindervale.Engine.UI;

/// <summary>Receives routed pointer events from the event system.</summary>
public interface IPointerUpHandler
{
    /// <summary>Runs when the press this object took ends, wherever the pointer is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
