namespace Cindervale.Engine.UI;

/// <summary>Receives routed pointer events from the event system.</summary>
public interface IPointerExitHandler
{
    /// <summary>Runs when the pointer leaves this object and its children.</summary>
    void OnPointerExit(PointerEventData eventData);
}
