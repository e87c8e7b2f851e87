using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The skill panel: the hero's three skill trees (one shown at a time, by profession), the free points, the
/// reset (only without free points, through the advert front), the carried page and its switch, and the
/// skill-point plans with their rename. The rules are the hero model's; the panel draws them and calls them.
/// The UI root opens it on the tree it showed last.
/// </summary>
public class JiNengUI : Behaviour
{
    /// <summary>The first layout rows of the three trees: the ranger's, the mage's, and every other profession's.</summary>
    public static readonly int[] YouXiaShu = [601, 701, 801], FaShiShu = [301, 401, 501], QiTaShu = [1, 101, 201];

    public Button? GuanBiButton;
    public Button? Button_01;
    public Button? Button_02;
    public Button? Button_03;
    public Button? ChongZhiButton;
    public Button? QieHuanButton;
    public Button? MingMingButton;
    public Button? BianJiNameButton;
    public Dropdown? Dropdown_FangAn;
    public Text? ShuText_01;
    public Text? ShuText_02;
    public Text? ShuText_03;
    public Text? ShengYuDianText;
    public Text? YeMianText;
    public Transform? FuJi;
    public Transform? FuJi_XieDai;
    public JiNengXiangQing? JiNengXiangQingUI;
    public BianJiNameUI? bianJiNameUI;

    /// <summary>The skill tree the panel showed last (0 to 2); the panel opens on it again.</summary>
    public int dangQianShuID;

    public int[] shuQiShiIDs = [.. QiTaShu];

    /// <summary>The plan in force, as the plan drop-down shows it.</summary>
    public int dangQianFangAnID;

    public List<JiNengGe> jiNengGes = [];
    public List<XieDaiJiNengGe> xieDaiGes = [];

    /// <summary>The plan picked, waiting for its advert.</summary>
    public int xinFangAnID;

    private bool _found;

    /// <summary>The first layout row of the tree shown.</summary>
    public int StartID => shuQiShiIDs[Math.Clamp(dangQianShuID, 0, 2)];

    /// <summary>The first layout rows of a profession's three trees.</summary>
    public static int[] QiShiIDs(ZhiYe zhiYe) => (int)zhiYe switch
    {
        3 => YouXiaShu,
        2 => FaShiShu,
        _ => QiTaShu,
    };

    /// <summary>Redraws the panel on a tree (0 to 2).</summary>
    public virtual void SetUI(int tree)
    {
        var game = GameContext.Of(World);
        var hero = game.Player;
        string zhiYe = NumberText.Of((int)hero.ZhiYe);
        Text?[] captions = [ShuText_01, ShuText_02, ShuText_03];
        Button?[] tabs = [Button_01, Button_02, Button_03];
        dangQianShuID = Math.Clamp(tree, 0, 2);
        for (int k = 0; k < 3; k++)
        {
            if (captions[k] is { } caption)
            {
                caption.Content = game.Language.GetJiNengLanguageText("JNShu_" + zhiYe + "_" + NumberText.Of(k));
            }

            Tint.Set(tabs[k]?.TargetGraphic, UIColors.ButtonFace, k == dangQianShuID ? 1f : 0.5f);
        }

        shuQiShiIDs = [.. QiShiIDs(hero.ZhiYe)];
        ShuaXinJiNengShu(game);
    }

    /// <summary>Redraws the panel on the tree shown (the detail page calls it after each change).</summary>
    public void ShuaXinYeMian() => SetUI(dangQianShuID);

    /// <summary>Shows a skill's detail page.</summary>
    public void OpenXiangQingYe(int jiNengID)
    {
        if (JiNengXiangQingUI is { } detail)
        {
            detail.GameObject.SetActive(true);
            detail.SetXiangQing(jiNengID);
        }

        GameContext.Of(World).UI?.PlayUISE("OpenUI");
    }

    /// <summary>The close button: the UI root closes the panel.</summary>
    public void GuanBiJiNengUI() => GameContext.Of(World).UI?.OpenCloseJiNengUI(false);

    public void OpenShu_01() => OpenShu(0);

    public void OpenShu_02() => OpenShu(1);

    public void OpenShu_03() => OpenShu(2);

    /// <summary>Steps the carried page forward and rebuilds the HUD's skill bar.</summary>
    public void QieHuanYeMian()
    {
        var game = GameContext.Of(World);
        game.UI?.PlayUISE("OpenUI");
        game.Player.AddXieDaiJiNengYeMianID();
        ShuaXinXieDai(game);
        game.UI?.TongBuXieDaiJiNeng(ShengWuTag.Player);
    }

    /// <summary>The reset button (shown only without free points): the advert front, then every point back.</summary>
    public void DianJiChongZhi() =>
        AdvertOffer.Ask(World, "Text_ADJiNengDian", "Text_ADJiNengDian_NR", ChongZhiChengGong, () => AdvertOffer.ShiBai(World));

    /// <summary>The reset's advert was watched.</summary>
    public void ChongZhiChengGong()
    {
        var game = GameContext.Of(World);
        using (game.Player.BeginOperation())
        {
            game.Player.ChongZhiJiNengDian();
        }

        ShuaXinYeMian();
        game.UI?.TongBuXieDaiJiNeng(ShengWuTag.Player);
        game.UI?.PlayerUI?.GengXinShuXingTiShi();
    }

    /// <summary>
    /// The player picked a plan. The drop-down is put back on the plan in force at once, so it shows that
    /// plan on every outcome but success (a decline, a failed advert, the daily cap); the advert's success
    /// switches it.
    /// </summary>
    public void XuanZeFangAn(int value)
    {
        var game = GameContext.Of(World);
        xinFangAnID = value;
        if (value == dangQianFangAnID)
        {
            return;
        }

        FangAnHuiFu();
        if (HeroFight.HasDetectedEnemy(game))
        {
            game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText("TS_NoQieHuanFangAn"));
            return;
        }

        AdvertOffer.Ask(World, "Text_ADJiNengDian_QH", "Text_ADJiNengDian_QH_NR", QieHuanChengGong, QieHuanShiBai, FangAnHuiFu);
    }

    /// <summary>The plan switch's advert was watched: the hero takes the plan, page 0.</summary>
    public void QieHuanChengGong()
    {
        var game = GameContext.Of(World);
        dangQianFangAnID = xinFangAnID;
        using (game.Player.BeginOperation())
        {
            game.Player.SetJiNengFangAn(dangQianFangAnID);
        }

        dangQianFangAnID = game.Player.GetJiNengFangAnID();
        FangAnHuiFu();
        ShuaXinYeMian();
        game.UI?.TongBuXieDaiJiNeng(ShengWuTag.Player);
        game.UI?.PlayerUI?.GengXinShuXingTiShi();
        game.UI?.SetTiShi(game.Language.GetLanguageText("Text_QieHuanChengGong"));
    }

    /// <summary>The plan switch's advert failed: the drop-down stays on the plan in force.</summary>
    public void QieHuanShiBai()
    {
        FangAnHuiFu();
        AdvertOffer.ShiBai(World);
    }

    /// <summary>The rename button: the text-entry dialog for the plan in force.</summary>
    public void DianJiBianJiName()
    {
        if (bianJiNameUI is not { } names)
        {
            return;
        }

        var language = GameContext.Of(World).Language;
        names.SetUI(BianJiNameWanCheng, language.GetLanguageText("Text_SheZhiFangAnName"), language.GetLanguageText("Text_FangAnNameMax"));
        names.GameObject.SetActive(true);
    }

    /// <summary>The accepted plan name: stored with the plans, shown in the drop-down.</summary>
    public void BianJiNameWanCheng(string name)
    {
        var game = GameContext.Of(World);
        game.Player.SetFangAnMingCheng(name);
        ShuaXinFangAn(game);
        game.UI?.SetTiShi(game.Language.GetLanguageText("Text_BianJiChengGong"));
    }

    protected override void Awake()
    {
        GuanBiButton?.OnClick.AddListener(GuanBiJiNengUI);
        Button_01?.OnClick.AddListener(OpenShu_01);
        Button_02?.OnClick.AddListener(OpenShu_02);
        Button_03?.OnClick.AddListener(OpenShu_03);
        QieHuanButton?.OnClick.AddListener(QieHuanYeMian);
        ChongZhiButton?.OnClick.AddListener(DianJiChongZhi);
        Dropdown_FangAn?.OnValueChanged.AddListener(XuanZeFangAn);
        BianJiNameButton?.OnClick.AddListener(DianJiBianJiName);
    }

    // The plan drop-down is rebuilt each time the panel is shown; the rebuild never notifies.
    protected override void OnEnable()
    {
        if (GameContext.Find(World) is { } game && game.Data.GetPlayerData() is not null)
        {
            ShuaXinFangAn(game);
        }
    }

    private void OpenShu(int tree)
    {
        SetUI(tree);
        GameContext.Of(World).UI?.PlayUISE("OpenUI");
    }

    private void ShuaXinJiNengShu(GameContext game)
    {
        FindCells();
        foreach (var cell in jiNengGes)
        {
            cell.YinCang();
        }

        for (int i = 0; i < jiNengGes.Count; i++)
        {
            if (game.Excel.GetRow<UISheZhi>(StartID + i) is { JiNengID: not 0 } row)
            {
                jiNengGes[i].SetJiNengGe(row);
            }
        }

        ShuaXinXieDai(game);
        int free = game.Player.ShengYuDian_JiNeng();
        if (ShengYuDianText is { } points)
        {
            points.GameObject.SetActive(free > 0);
            points.Content = game.Language.GetLanguageText("Text_ShengYuDian") + ": " + NumberText.Of(free);
        }

        ChongZhiButton?.GameObject.SetActive(free <= 0);
        game.UI?.PlayerUI?.GengXinShuXingTiShi();
    }

    private void ShuaXinXieDai(GameContext game)
    {
        FindCells();
        var hero = game.Player;
        int page = hero.XieDaiJiNengID;
        if (YeMianText is { } number)
        {
            number.Content = NumberText.Of(page + 1);
        }

        var skills = hero.GetXieDaiJiNengs(page);
        var strategies = hero.GetXieDaiCeLues(page);
        for (int i = 0; i < xieDaiGes.Count; i++)
        {
            if (skills is not null && i < skills.Count)
            {
                xieDaiGes[i].SetJiNengIcon(strategies is not null && i < strategies.Count ? strategies[i] : 0, skills[i].JiNeng);
            }
            else
            {
                xieDaiGes[i].SetJiNengIcon(0, null);
            }
        }
    }

    private void ShuaXinFangAn(GameContext game)
    {
        var hero = game.Player;
        if (Dropdown_FangAn is not { } plans)
        {
            return;
        }

        plans.ClearOptions();
        var labels = new List<string>();
        for (int i = 0; i < hero.JiNengJiaDianFangAnDic.Count; i++)
        {
            string name = hero.JiNengJiaDianFangAnDic.TryGetValue(i, out var plan) ? plan.Name : "";
            labels.Add(string.IsNullOrEmpty(name) ? game.Language.GetLanguageText("Text_FangAn_" + NumberText.Of(i + 1)) : name);
        }

        plans.AddOptions(labels);
        dangQianFangAnID = hero.GetJiNengFangAnID();
        plans.SetValueWithoutNotify(dangQianFangAnID);
        plans.RefreshShownValue();
    }

    // Puts the drop-down back on the plan in force without notifying.
    private void FangAnHuiFu() => Dropdown_FangAn?.SetValueWithoutNotify(dangQianFangAnID);

    // The cells are the scene's: found once. The view puts later positions first, so the cells of earlier
    // positions draw over the arrows that reach them; the list is in position order.
    private void FindCells()
    {
        if (_found)
        {
            return;
        }

        _found = true;
        if (jiNengGes.Count == 0 && FuJi is { } tree)
        {
            jiNengGes.AddRange(tree.GetComponentsInChildren<JiNengGe>(true).OrderBy(c => c.weiZhi));
        }

        if (xieDaiGes.Count == 0 && FuJi_XieDai is { } carried)
        {
            xieDaiGes.AddRange(carried.GetComponentsInChildren<XieDaiJiNengGe>(true));
        }

        foreach (var cell in jiNengGes)
        {
            cell.jiNengUI = this;
        }

        foreach (var cell in xieDaiGes)
        {
            cell.jiNengUI = this;
        }
    }
}
