namespace Cindervale.Engine.UI;

/// <summary>Receives routed pointer events from the event system.</summary>
public interface IScrollHandler
{
    /// <summary>Runs when the wheel turns over this object or one of its children.</summary>
    void OnScroll(PointerEventData eventData);
}
