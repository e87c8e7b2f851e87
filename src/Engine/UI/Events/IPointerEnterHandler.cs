namespace Cindervale.Engine.UI;

/// <summary>Receives routed pointer events from the event system.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Runs when the pointer comes over this object or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
