using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using JiaGongData = Cindervale.Game.Tables.NPCData.JiaGongData;

namespace Cindervale.Game.UI;

/// <summary>
/// The recipe panel: the product, a whole-number slider from 1 to the largest count of one craft, the needs
/// times that count and the craft button. A craft asks the NPC for its products first and takes nothing
/// when there are none; then the needs are paid (entries naming one item twice pay together), the products
/// go into the bag, the crafting statistic of the first product's kind grows, the whole game is saved and
/// the bag window is redrawn on its tab.
/// </summary>
public class JiaGongItemUI : NpcPanel
{
    /// <summary>The crafting statistics by the first product's kind; other kinds count nothing.</summary>
    public static PlayerTongJiLeiXing? TongJi(ItemLeiXing kind) => kind switch
    {
        ItemLeiXing.ShiPin => PlayerTongJiLeiXing.HeCheng_SP,
        ItemLeiXing.JieZhi => PlayerTongJiLeiXing.HeCheng_JZ,
        ItemLeiXing.ZhuBao => PlayerTongJiLeiXing.HeCheng_ZB,
        ItemLeiXing.BaoShi => PlayerTongJiLeiXing.HeCheng_BS,
        ItemLeiXing.XiaoHaoPin => PlayerTongJiLeiXing.HeCheng_XHP,
        _ => null,
    };

    /// <summary>The template of a need entry.</summary>
    public GameObjectTemplate? NeedUIGO;

    public Transform? FuJi;

    public Image? IconImage;

    public Text? NameText;

    /// <summary>The craft button's caption.</summary>
    public Text? ButtonText;

    public Button? JiaGongButton;

    public Button? GuanBiButton;

    /// <summary>The count of crafts.</summary>
    public int dangQianShuLiang = 1;

    /// <summary>The count slider.</summary>
    public Slider? huaGan;

    public Text? shuLiangText;

    public JiaGongData? JiaoGongEData;

    public NPC? npc;

    /// <summary>The need entries of the current draw.</summary>
    public List<NeedCaiLiao> needs = [];

    /// <summary>The needs of the recipe for the current count.</summary>
    public NeedCaiLiaoClass[] Costs => Needs.Times(JiaoGongEData?.Needs, dangQianShuLiang);

    /// <summary>Draws a recipe with the slider from 1 to the largest count.</summary>
    public void SetUI(JiaGongData recipe, int shuLiangMax)
    {
        JiaoGongEData = recipe;
        if (huaGan is { } slider)
        {
            slider.WholeNumbers = true;
            slider.MinValue = 1;
            slider.MaxValue = Math.Max(1, shuLiangMax);
            slider.SetValueWithoutNotify(1);
        }

        SetShuLiang(1);
        string id = NumberText.Of(recipe.ItemID);
        if (IconImage is { } icon)
        {
            icon.Sprite = World.Resources.Load<Sprite>("ItemIcons/ItemIcon_" + id);
        }

        if (NameText is { } name)
        {
            name.Content = T("ItemName_" + id) + "(" + T("Level") + ":" + NumberText.Of(recipe.Level) + ")";
        }

        npc = NpcInReach;
        DrawNeeds();
        if (ButtonText is { } caption)
        {
            switch (npc?.NPCClass?.leiXing)
            {
                case NPCLeiXing.ChuShi:
                    caption.Content = T("Text_PengRen");
                    break;
                case NPCLeiXing.ZhuBaoShang:
                    caption.Content = T("Text_JiaGong");
                    break;
            }
        }
    }

    /// <summary>The slider moved: the count follows (whole numbers) and the needs are drawn for it.</summary>
    public void GaiBianShuLiang(float value)
    {
        SetShuLiang((int)value);
        DrawNeeds();
    }

    /// <summary>Recolours the need entries by the bag's content.</summary>
    public void GengXinZhuangTai()
    {
        foreach (var need in needs)
        {
            need.GengXinNeed();
        }
    }

    /// <summary>The craft button.</summary>
    public void JiaGong()
    {
        npc = NpcInReach;
        if (JiaoGongEData is null || npc?.NPCClass?.JiaGongLieBiao is null)
        {
            ErrorTip("TS_WuXiangYing");
            return;
        }

        if (Needs.IsGou(Hero, Costs))
        {
            WanChengJiaGong();
        }
        else
        {
            ErrorTip("TS_CaiLiaoBuZu");
        }
    }

    /// <summary>Finishes a craft whose needs are held.</summary>
    public void WanChengJiaGong()
    {
        if (JiaoGongEData is not { } recipe || npc is not { } maker)
        {
            return;
        }

        var game = Game;
        var hero = game.Player;
        var products = maker.GetJiaGongItem(recipe.ID, recipe.IsCiTiao, dangQianShuLiang);
        if (products is not { Count: > 0 })
        {
            ErrorTip("TS_WuXiangYing");
            return;
        }

        var refused = 0;
        using (hero.BeginOperation())
        {
            Needs.Remove(hero, Costs);
            foreach (var product in products)
            {
                if (!hero.AddBeiBaoItem(product, false))
                {
                    refused++;
                }
            }

            if (TongJi(products[0].ItemLeiXing) is { } counter)
            {
                hero.AddTongJi_P(counter, dangQianShuLiang);
            }
        }

        game.Tips?.SetJiangLiTiShi(T("Text_JiaGongWanCheng"), products.ToArray());
        for (int i = 0; i < refused; i++)
        {
            ErrorTip("TS_BeiBaoMaxDiuQi");
        }

        if (game.UI?.BeiBaoUI?.ShiPinJiaGongUI is { } panel)
        {
            panel.GengXinAllZhuangTai();
        }

        Sound("JiaGong");
        game.Data.ZhiJieSaveGame();
        GameObject.SetActive(false);
        RedrawBag();
    }

    /// <summary>The close button: hides the recipe panel.</summary>
    public void GuanBiPeiFang() => GameObject.SetActive(false);

    protected override void Awake()
    {
        JiaGongButton?.OnClick.AddListener(JiaGong);
        huaGan?.OnValueChanged.AddListener(GaiBianShuLiang);
        GuanBiButton?.OnClick.AddListener(GuanBiPeiFang);
    }

    private void SetShuLiang(int count)
    {
        dangQianShuLiang = Math.Max(1, count);
        if (shuLiangText is { } text)
        {
            text.Content = NumberText.Of(dangQianShuLiang);
        }
    }

    private void DrawNeeds() => needs = NeedCaiLiao.DrawAll(World, FuJi, NeedUIGO, Costs);
}
