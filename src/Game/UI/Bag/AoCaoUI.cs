using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>One socket position of a socket row: empty, or the icon of the item socketed there.</summary>
public class AoCaoUI : Behaviour
{
    public Image? IconImage;

    /// <summary>Shows the socketed item's icon; none hides the icon (an empty socket).</summary>
    public void SetAoCao(ItemClass? socketed)
    {
        if (IconImage is not { } icon)
        {
            return;
        }

        if (socketed is null)
        {
            icon.GameObject.SetActive(false);
            return;
        }

        icon.Sprite = World.Resources.Load<Sprite>(socketed.ItemSprite);
        icon.GameObject.SetActive(true);
    }
}
