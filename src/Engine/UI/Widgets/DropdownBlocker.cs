namespace Cindervale.Engine.UI;

/// <summary>The screen-wide catcher under an open dropdown list: a press on it closes the list and goes no further.</summary>
internal sealed class DropdownBlocker : Behaviour, IPointerDownHandler
{
    public Dropdown? Owner { get; set; }

    public void OnPointerDown(PointerEventData eventData) => Owner?.Hide();
}
