using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using JiaGongData = Cindervale.Game.Tables.NPCData.JiaGongData;

namespace Cindervale.Game.UI;

/// <summary>
/// A recipe icon of the crafting panel: the product's icon, bright when the bag holds every need of one
/// craft (entries naming one item twice pay together) and dark otherwise; a tap opens the recipe panel.
/// </summary>
public class JiaGongIcon : NpcPanel
{
    public const string PoolKey = "JiaGongIcon";

    public static readonly Color KeZuo = new(1f, 1f, 1f, 1f);

    public static readonly Color BuKeZuo = new(0.2f, 0.2f, 0.2f, 1f);

    public Image? IconImage;

    public Button? iconButton;

    public int shuLiangMax;

    public JiaGongData? jiaGongData;

    /// <summary>Draws a recipe with the largest count of one craft.</summary>
    public void SetUI(int id, int max)
    {
        shuLiangMax = max;
        jiaGongData = Game.Excel.GetRow<JiaGongData>(id);
        if (IconImage is { } icon && jiaGongData is { } data)
        {
            icon.Sprite = World.Resources.Load<Sprite>("ItemIcons/ItemIcon_" + NumberText.Of(data.ItemID));
        }

        if (jiaGongData is null || NpcInReach?.NPCClass?.JiaGongLieBiao is null)
        {
            ErrorTip("TS_WuXiangYing");
            return;
        }

        GengXinZhuangTai();
    }

    /// <summary>Tints the icon by whether one craft's needs are held.</summary>
    public void GengXinZhuangTai()
    {
        if (IconImage is { } icon && jiaGongData is { } data)
        {
            icon.Color = Needs.IsGou(Hero, Needs.Times(data.Needs, 1)) ? KeZuo : BuKeZuo;
        }
    }

    /// <summary>The tap: the recipe panel of the bag window's crafting panel on this recipe.</summary>
    public void DianJiJiaGong()
    {
        if (jiaGongData is { } data && Game.UI?.BeiBaoUI?.ShiPinJiaGongUI is { } panel)
        {
            panel.OpenJiaGongUI(data, shuLiangMax);
        }
    }

    /// <summary>Hides the icon and returns it to its pool.</summary>
    public void YinCang() => PooledRows.Return(World, PoolKey, GameObject);

    protected override void Awake()
    {
        iconButton ??= GetComponent<Button>();
        iconButton?.OnClick.AddListener(DianJiJiaGong);
    }
}
