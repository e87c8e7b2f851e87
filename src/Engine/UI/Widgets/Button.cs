namespace Cindervale.Engine.UI;

/// <summary>
/// A click fires on release over the same button when no drag has started and the button is still active and
/// interactable. The pressed button keeps the pointer: it gets its Up even when the release is elsewhere, and
/// Exit when the pointer leaves while pressed.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public Button()
    {
        OnClick = new UIEvent(this, nameof(OnClick));
        OnPointerDown = new UIEvent<PointerEventData>(this, nameof(OnPointerDown));
        OnPointerUp = new UIEvent<PointerEventData>(this, nameof(OnPointerUp));
        OnPointerEnter = new UIEvent<PointerEventData>(this, nameof(OnPointerEnter));
        OnPointerExit = new UIEvent<PointerEventData>(this, nameof(OnPointerExit));
    }

    public UIEvent OnClick { get; }

    public UIEvent<PointerEventData> OnPointerDown { get; }

    public UIEvent<PointerEventData> OnPointerUp { get; }

    public UIEvent<PointerEventData> OnPointerEnter { get; }

    public UIEvent<PointerEventData> OnPointerExit { get; }

    /// <summary>
    /// Clicks only when the button is active in the hierarchy, enabled and interactable, and reports whether it
    /// did. Keyboard shortcuts use it, so a hidden button's stored action can never fire.
    /// </summary>
    public bool TryClick()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return false;
        }

        OnClick.Invoke();
        return true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0)
        {
            TryClick();
        }
    }

    // Down and Enter only reach a button that can act; Up and Exit always come, so whatever a press started can stop.
    private protected override void PointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnPointerDown.Invoke(eventData);
        }
    }

    private protected override void PointerUp(PointerEventData eventData) => OnPointerUp.Invoke(eventData);

    private protected override void PointerEnter(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnPointerEnter.Invoke(eventData);
        }
    }

    private protected override void PointerExit(PointerEventData eventData) => OnPointerExit.Invoke(eventData);
}
