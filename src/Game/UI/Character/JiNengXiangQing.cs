using System.Text;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The detail page of a skill: its name and text (red while it cannot be raised now; the synergies in
/// green), the upgrade button (a tap or a hold spends points, up to 20), carrying it on or taking it off the
/// current carried page, and its automatic-cast strategy there. Every refusal is one error tip.
/// </summary>
public class JiNengXiangQing : Behaviour
{
    /// <summary>The most points one skill learns.</summary>
    public const int LevelMax = 20;

    /// <summary>The caption tints of the strategy drop-down: none, and one set.</summary>
    public static readonly Color WuCeLueYanSe = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color CeLueYanSe = new(0f, 1f, 0f, 1f);

    public Text? NameText;
    public Text? NeiRongText;
    public Text? ZhuangBeiText;
    public Button? GuanBiButton;
    public Button? ShengJiButton;
    public Button? ZhuangBeiButton;
    public GameObject? CeLueGO;
    public Dropdown? XuanXiang;

    public int jiNengID;
    public int jiChuLevel;
    public int jiaChengLevel;

    /// <summary>The skill at its actual level.</summary>
    public JiNengClass? jiNeng;

    /// <summary>The skill's row.</summary>
    public JiNeng? jiNengData;

    /// <summary>The panel the page belongs to.</summary>
    public JiNengUI? jiNengUI;

    /// <summary>The actual level: 0 while unlearned, else the learned points and the bonus levels.</summary>
    public int shiJiLevel => jiChuLevel <= 0 ? 0 : jiChuLevel + jiaChengLevel;

    private OnButtonPressed? Hold => ShengJiButton?.GetComponent<OnButtonPressed>();

    /// <summary>Shows a skill.</summary>
    public void SetXiangQing(int id)
    {
        jiNengID = id;
        ShuaXinXiangQing();
    }

    /// <summary>Redraws the page from the hero model.</summary>
    public void ShuaXinXiangQing()
    {
        var game = GameContext.Of(World);
        var hero = game.Player;
        jiNengData = game.Excel.GetRow<JiNeng>(jiNengID);
        jiChuLevel = jiNengData == null ? 0 : hero.GetJiNengLevel(jiNengData.ZuoBiao.x, jiNengData.ZuoBiao.y);
        jiaChengLevel = jiNengData == null ? 0 : hero.GetJiNengLevelUp(jiNengData.ZuoBiao.x, jiNengID);
        jiNeng = new JiNengClass(game.SkillRules, jiNengID, shiJiLevel, 0f);
        bool raisable = jiChuLevel < LevelMax;
        ShengJiButton?.GameObject.SetActive(raisable);
        if (!raisable)
        {
            Hold?.DownOver();
        }

        if (jiNengID == 0)
        {
            return;
        }

        if (NameText is { } name)
        {
            name.Content = game.Language.GetJiNengLanguageText("JNName_" + NumberText.Of(jiNengID));
        }

        if (NeiRongText is { } body)
        {
            body.Content = MiaoShu(game, jiNengData, jiChuLevel, jiaChengLevel);
        }

        bool carriable = jiNengData is { LeiXing: not 0 } && jiChuLevel > 0;
        ZhuangBeiButton?.GameObject.SetActive(carriable);
        CeLueGO?.SetActive(carriable);
        if (!carriable)
        {
            return;
        }

        bool carried = hero.XieDaiJiNengIsCunZai(jiNengID);
        if (ZhuangBeiText is { } caption)
        {
            caption.Content = game.Language.GetLanguageText(carried ? "Text_XieXia" : "Text_ZhuangBei");
        }

        int ceLue = carried ? hero.GetJiNengCeLue(jiNengID) : 0;
        if (XuanXiang is { } strategies)
        {
            // A redraw never notifies: only the player's own pick changes a strategy.
            strategies.SetValueWithoutNotify(ceLue);
            TintCaption(ceLue);
        }
    }

    /// <summary>
    /// The detail text of a skill at its learned points and bonus levels: red throughout while it cannot be
    /// raised now; the current level (with the base points in brackets when bonus levels apply) and its
    /// lines while learned; the next level's (or the first level's) lines; then the synergies under a green
    /// heading.
    /// </summary>
    public static string MiaoShu(GameContext game, JiNeng? row, int jiChu, int jiaCheng)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (row == null)
        {
            return "";
        }

        string T(string key) => game.Language.GetLanguageText(key);
        var skills = game.JiNeng;
        int shiJi = jiChu <= 0 ? 0 : jiChu + jiaCheng;
        string r = skills.IsShengJi(row, jiChu) ? "" : "<color=#ff0000>";
        var text = new StringBuilder(r);
        text.Append(game.Language.GetJiNengLanguageText("JNMiaoShu_" + NumberText.Of(row.ID))).Append("\n\n");
        if (jiChu > 0)
        {
            text.Append(T("JN_SX_DangQianLevel")).Append(": ").Append(NumberText.Of(shiJi));
            if (jiaCheng > 0)
            {
                text.Append(" (").Append(T("JN_SX_JiChuLevel")).Append(':').Append(NumberText.Of(jiChu)).Append(')');
            }

            text.Append('\n');
            foreach (string line in skills.GetJiNengMiaoShu(row, shiJi))
            {
                text.Append(line).Append('\n');
            }

            text.Append('\n').Append(T("JN_SX_NextLevel")).Append('\n');
        }
        else
        {
            text.Append(T("JN_SX_DiYiLevel")).Append('\n');
        }

        foreach (string line in skills.GetJiNengMiaoShu(row, shiJi + 1))
        {
            text.Append(line).Append('\n');
        }

        if (r.Length > 0)
        {
            text.Append("</color>");
        }

        if (skills.GetJiaChengMiaoShu(row) is { } synergies)
        {
            text.Append("\n<color=#00ff0c>").Append(T("JN_SX_JiNengJiaCheng")).Append("\n</color>").Append(r).Append(string.Join("\n", synergies));
            if (r.Length > 0)
            {
                text.Append("</color>");
            }
        }

        return text.ToString();
    }

    /// <summary>Spends a point on the skill (a tap, or each repeat of a hold).</summary>
    public void ShengJi()
    {
        var game = GameContext.Of(World);
        string T(string key) => game.Language.GetLanguageText(key);
        if (jiChuLevel >= LevelMax)
        {
            Hold?.DownOver();
            game.UI?.SetCuoWuTiShi(T("TS_JNLevelMax"));
            return;
        }

        var hero = game.Player;
        if (jiNengData is not { } row || !game.JiNeng.IsShengJi(row, jiChuLevel) || hero.ShengYuDian_JiNeng() <= 0)
        {
            Hold?.DownOver();
            game.UI?.SetCuoWuTiShi(T("TS_ShengJiShiBai"));
            return;
        }

        game.UI?.PlayUISE("JiaDian");
        hero.AddJiNengDian(row.ZuoBiao.x, row.ZuoBiao.y);
        jiNengUI?.ShuaXinYeMian();
        ShuaXinXiangQing();
        if (row.LeiXing != 0)
        {
            game.UI?.PlayerUI?.GengXinLevel(jiNengID, jiChuLevel, ShengWuTag.Player);
        }
    }

    /// <summary>The carry button: takes the skill off the current page when it is there, else carries it.</summary>
    public void DianJiZhuangBei()
    {
        var game = GameContext.Of(World);
        if (game.Player.XieDaiJiNengIsCunZai(jiNengID))
        {
            XieXiaJiNeng();
        }
        else
        {
            ZhuangBei();
        }
    }

    /// <summary>Carries the skill on the current page with the chosen strategy; refused when it is there already or the page is full.</summary>
    public void ZhuangBei()
    {
        var game = GameContext.Of(World);
        if (jiNeng is not { } skill)
        {
            return;
        }

        skill.JiSuanJiNengUp();
        if (!game.Player.AddXieDaiJiNeng(skill, XuanXiang?.Value ?? 0))
        {
            game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText("TS_ZhuangBeiShiBai"));
            return;
        }

        Carried(game);
    }

    /// <summary>Takes the skill off the current page; refused while it cools down.</summary>
    public void XieXiaJiNeng()
    {
        var game = GameContext.Of(World);
        if (!game.Player.RemoveXieDaiJiNeng(jiNengID))
        {
            game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText("TS_CDZhong"));
            return;
        }

        Carried(game);
    }

    /// <summary>The player picked a strategy for the skill on the current page.</summary>
    public void XuanZeCeLue(int value)
    {
        var game = GameContext.Of(World);
        TintCaption(value);
        game.Player.XiuGaiCeLue(jiNengID, value);
        jiNengUI?.ShuaXinYeMian();
        game.UI?.PlayerUI?.GengXinCeLue(jiNengID, value, ShengWuTag.Player);
    }

    /// <summary>The close button.</summary>
    public void GuanBiXiangQing()
    {
        Hold?.DownOver();
        GameObject.SetActive(false);
        GameContext.Of(World).UI?.PlayUISE("CloseUI");
    }

    protected override void Awake()
    {
        if (XuanXiang is { } strategies)
        {
            strategies.ClearOptions();
            var language = GameContext.Of(World).Language;
            strategies.AddOptions(Enum.GetNames<JiNengAIEnum>().Select(name => language.GetLanguageText("JNAI_" + name)));
            strategies.SetValueWithoutNotify(0);
            strategies.OnValueChanged.AddListener(XuanZeCeLue);
        }

        GuanBiButton?.OnClick.AddListener(GuanBiXiangQing);
        ZhuangBeiButton?.OnClick.AddListener(DianJiZhuangBei);
        ShengJiButton?.OnClick.AddListener(ShengJi);
        Hold?.SetCallBack(ShengJi);
    }

    private void Carried(GameContext game)
    {
        game.UI?.PlayUISE("MoFa");
        jiNengUI?.ShuaXinYeMian();
        game.UI?.TongBuXieDaiJiNeng(ShengWuTag.Player);
        GuanBiXiangQing();
    }

    private void TintCaption(int ceLue)
    {
        if (XuanXiang?.CaptionText is { } caption)
        {
            caption.Color = ceLue == 0 ? WuCeLueYanSe : CeLueYanSe;
        }
    }
}
