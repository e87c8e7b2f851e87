/*
 * Passes a button 0 click on a list row to the owning Dropdown's Choose, with the row's index.
 */
namespace Cindervale.Engine.UI;

/// <summary>One row of an open dropdown list.</summary>
internal sealed class DropdownItem : Behaviour, IPointerClickHandler
{
    public Dropdown? Owner { get; set; }

    public int Index { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0)
        {
            Owner?.Choose(Index);
        }
    }
}
