using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// One row of the socketing panel (pooled under <see cref="PoolKey"/>): a gem, rune or jewel of the bag
/// with its count, its full name (with the level it needs when the hero is below it) and what it would add
/// to the receiving item: a jewel every effect of its own, a gem or rune the socket affix of the item's
/// socket kind (armour, shield, helmet, else weapon).
/// </summary>
public class XiangQianItemUI : Behaviour
{
    public const string PoolKey = "XiangQianItem";

    /// <summary>A jewel row's width, and its height per effect line and beyond them.</summary>
    public const float ZhuBaoKuan = 613f;

    public const float ZhuBaoHangGao = 36f;

    public const float ZhuBaoGaoDu = 84f;

    public Image? KuangImage;
    public Image? IconImage;
    public Text? ShuLiangText;
    public Text? NameText;
    public Text? NeiRongText;
    public GameObject? XuanZeGO;
    public XiangQianUI? xiangQianUI;
    public ItemClass? muBiaoItem;
    public ItemClass? baoWuItem;
    public Button? anNiu;

    /// <summary>The row's height in its template, which gem and rune rows keep.</summary>
    private float _templateHeight = -1f;

    /// <summary>Fills the row for a receiving item and a gem, rune or jewel.</summary>
    public void SetUI(XiangQianUI panel, ItemClass target, ItemClass gem)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(gem);
        var game = GameContext.Of(World);
        xiangQianUI = panel;
        muBiaoItem = target;
        baoWuItem = gem;
        SetXuanZe(false);
        if (KuangImage is { } frame)
        {
            frame.Color = gem.ItemColor;
        }

        if (IconImage is { } icon)
        {
            icon.Sprite = World.Resources.Load<Sprite>(gem.ItemSprite);
        }

        if (ShuLiangText is { } count)
        {
            count.GameObject.SetActive(gem.ItemConut > 1);
            count.Content = NumberText.Of(gem.ItemConut);
        }

        string name = gem.ItemQuanMing;
        if (game.Player.Level < gem.NeedLevel)
        {
            name += "(" + game.Language.GetLanguageText("Item_SX_NeedLevel") + ": " + NumberText.Of(gem.NeedLevel) + ")";
        }

        SetText(NameText, name);
        var rect = GameObject.RectTransform;
        if (_templateHeight < 0f && rect is not null)
        {
            _templateHeight = rect.SizeDelta.y;
        }

        if (gem.ItemLeiXing == ItemLeiXing.ZhuBao)
        {
            var lines = new List<string>(gem.MagicDic.Count);
            foreach (var (_, magic) in gem.MagicDic)
            {
                lines.Add(game.Affixes.GetAffNeiRong(magic));
            }

            SetText(NeiRongText, string.Join("\n", lines));
            if (rect is not null)
            {
                rect.SizeDelta = new Vector2(ZhuBaoKuan, ZhuBaoHangGao * lines.Count + ZhuBaoGaoDu);
            }

            return;
        }

        var affixes = gem.XiangQianAffs;
        int kind = (int)target.ZhuangBeiXiangQianLeiXing;
        var lines2 = affixes is not null && kind < affixes.Count ? game.Affixes.GetAffNeiRong(affixes[kind]) : null;
        SetText(NeiRongText, lines2 is null ? "" : string.Join(", ", lines2));
        if (rect is not null && _templateHeight >= 0f)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.x, _templateHeight);
        }
    }

    /// <summary>Shows or hides the selection mark.</summary>
    public void SetXuanZe(bool selected) => XuanZeGO?.SetActive(selected);

    /// <summary>Forgets panel, target and gem, hides the row and returns it to the pool.</summary>
    public void YinCang()
    {
        xiangQianUI = null;
        muBiaoItem = null;
        baoWuItem = null;
        PooledRows.Return(World, PoolKey, GameObject);
    }

    /// <summary>The row's tap: selects its gem on the panel.</summary>
    public void DianJiXuanZe()
    {
        if (baoWuItem is { } gem && muBiaoItem is not null && xiangQianUI is { } panel)
        {
            SetXuanZe(true);
            panel.SetXuanZe(this, gem);
        }
    }

    protected override void Awake()
    {
        anNiu ??= GetComponent<Button>();
        anNiu?.OnClick.AddListener(DianJiXuanZe);
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
