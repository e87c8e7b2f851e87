using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// One entry of a reward row: the item's icon and name with its count from two; gear (kinds up to rings and
/// amulets) is greyed with a question mark, since what it rolls is not known yet.
/// </summary>
public class JiangLiIcon : Behaviour
{
    public const string PoolKey = "JiangLiIcon";

    /// <summary>The greyed tint of gear.</summary>
    public static readonly Color WeiZhi = new(0.5f, 0.5f, 0.5f, 1f);

    public Image? iconImage;

    /// <summary>The question mark over gear.</summary>
    public GameObject? WenHaoGO;

    public Text? jiangLiText;

    /// <summary>Shows an item.</summary>
    public void SetIcon(ItemClass item)
    {
        var language = GameContext.Of(World).Language;
        string id = NumberText.Of(item.ItemID);
        if (iconImage is { } icon)
        {
            icon.Sprite = World.Resources.Load<Sprite>("ItemIcons/ItemIcon_" + id);
        }

        string text = language.GetLanguageText("ItemName_" + id);
        if (item.ItemConut >= 2)
        {
            text += ": " + NumberText.Of(item.ItemConut);
        }

        if (jiangLiText is { } shown)
        {
            shown.RichText = false;
            shown.Content = text;
        }

        bool gear = (int)item.ItemLeiXing is >= 0 and <= (int)ItemLeiXing.JieZhi;
        WenHaoGO?.SetActive(gear);
        if (iconImage is { } tinted)
        {
            tinted.Color = gear ? WeiZhi : Color.white;
        }
    }

    /// <summary>Hides the entry and returns it to its pool.</summary>
    public void YinCang() => PooledRows.Return(World, PoolKey, GameObject);
}
