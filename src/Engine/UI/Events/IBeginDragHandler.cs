namespace Cindervale.Engine.UI;

/// <summary>Receives routed pointer events from the event system.</summary>
public interface IBeginDragHandler
{
    /// <summary>Runs when a press on this object turns into a drag it takes.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
