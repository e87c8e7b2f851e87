namespace Cindervale.Engine.UI;

/// <summary>Receives routed pointer events from the event system.</summary>
public interface IPointerClickHandler
{
    /// <summary>Runs when a press that began on this object is released over it without a drag.</summary>
    void OnPointerClick(PointerEventData eventData);
}
