using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The companion page of the attribute panel: portrait and name in the rarity colour, the dead and resting
/// marks, the one-time rename, values, skills, resistances, the AI mode and the fight toggle. A redraw sets
/// the widgets without notifying, so it never writes a setting or calls the companion; only a player's
/// change does. The fight toggle is refused while the hero has an enemy in sight.
/// </summary>
public class ShuXingUI_TongBan : Behaviour
{
    public TouXiangUI? TouXiang;
    public GameObject? SiWangGO;
    public GameObject? XiuXiGO;
    public Button? BianJiNameButton;
    public BianJiNameUI? BianJiNameUI;
    public Text? NameText;
    public Text? ZhiYeText;
    public Text? EXPText;
    public Text? HPText;
    public Text? DamageText;
    public Text? ARText;
    public Text? DEFText;
    public Text? StrText;
    public Text? DexText;
    public Text? VitText;
    public Text? EneText;
    public Text? resText_Damge;
    public Text? resText_Mageic;
    public Text? resText_Fire;
    public Text? resText_Cold;
    public Text? resText_Lightning;
    public Text? resText_Poison;
    public Button? resButton;
    public Button? wenHaoButton;
    public Transform? JiNengFuJi;
    public GameObjectTemplate? JiNengIconGO;
    public Dropdown? CeLueDropdown;
    public Toggle? CanZhanToggle;

    /// <summary>The list of special values and affix lines beside the page.</summary>
    public CiTiaoShuXingUI? ciTiaoUI;

    private readonly List<JiNengIcon> _icons = [];

    /// <summary>Redraws the page from the companion model; nothing while no companion is hired.</summary>
    public void SetUI()
    {
        var game = GameContext.Of(World);
        var hero = game.Player;
        if (hero.TongBanShuJu is null)
        {
            return;
        }

        var companion = game.TongBan;
        string T(string key) => game.Language.GetLanguageText(key);
        TouXiang?.SetTouXiang(companion.XingXiang, 0, companion.Level);
        SiWangGO?.SetActive(companion.HP < 1);
        XiuXiGO?.SetActive(!hero.TongBanCanZhan);
        var colour = GetColor.GetGuaiWuColor((ShengWuXiYouDu)companion.TongBanXiYouTu());
        if (TouXiang?.GetComponent<Image>() is { } portrait)
        {
            portrait.Color = colour;
        }

        if (NameText is { } name)
        {
            name.Content = companion.Name;
            name.Color = colour;
        }

        BianJiNameButton?.GameObject.SetActive(companion.NameBianJi.Length == 0);
        Set(ZhiYeText, T("ZhiYeName_" + NumberText.Of((int)companion.ZhiYe)));
        FighterValues.Draw(game, companion, EXPText, HPText, DamageText, ARText, DEFText,
            [resText_Damge, resText_Mageic, resText_Fire, resText_Cold, resText_Lightning, resText_Poison]);
        Set(StrText, T("Strength") + ": " + NumberText.Of(companion.Str));
        Set(DexText, T("Dexterity") + ": " + NumberText.Of(companion.Dex));
        Set(VitText, T("Vitality") + ": " + NumberText.Of(companion.Vit));
        Set(EneText, T("Energy") + ": " + NumberText.Of(companion.Ene));
        foreach (var icon in _icons)
        {
            if (icon.IsAlive)
            {
                icon.YinCang();
            }
        }

        _icons.Clear();
        foreach (var (id, skill) in companion.AllJiNengDic)
        {
            if (PooledRows.Spawn<JiNengIcon>(World, JiNengIcon.PoolKey, JiNengIconGO, JiNengFuJi) is { } icon)
            {
                icon.SetIcon(JiNengIcon.PoolKey, id, skill.JiNengLevel, true);
                _icons.Add(icon);
            }
        }

        CanZhanToggle?.SetIsOnWithoutNotify(hero.TongBanCanZhan);
        CeLueDropdown?.SetValueWithoutNotify(hero.TongBanAIID);
        ciTiaoUI?.SetUI(FighterValues.CiTiao(game, companion));
    }

    /// <summary>The player picked an AI mode.</summary>
    public void XuanZeCeLue(int value) => GameContext.Of(World).Player.SetTongBanAI(value);

    /// <summary>The player switched the fight toggle: refused (put back without notifying) while the hero has an enemy in sight.</summary>
    public void SetCanZhan(bool on)
    {
        var game = GameContext.Of(World);
        if (HeroFight.HasDetectedEnemy(game))
        {
            CanZhanToggle?.SetIsOnWithoutNotify(!on);
            game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText("TS_NoCanZhan"));
            return;
        }

        game.Player.SetCanZhan(on);
        SetUI();
    }

    /// <summary>The rename button: the text-entry dialog for the companion's own name.</summary>
    public void DianJiBianJiName()
    {
        if (BianJiNameUI is not { } names)
        {
            return;
        }

        var language = GameContext.Of(World).Language;
        names.SetUI(BianJiNameWanCheng, language.GetLanguageText("Text_SheZhiTongBanName"), language.GetLanguageText("Text_SheZhiTongBanNameMax"));
        names.GameObject.SetActive(true);
    }

    /// <summary>The accepted name goes to the companion; the page is redrawn.</summary>
    public void BianJiNameWanCheng(string name)
    {
        GameContext.Of(World).TongBan.SetName(name);
        SetUI();
    }

    protected override void Awake()
    {
        var language = GameContext.Of(World).Language;
        if (CeLueDropdown is { } modes)
        {
            modes.ClearOptions();
            modes.AddOptions(Enum.GetNames<TongBanAIEnum>().Select(n => language.GetLanguageText("YBAI_" + n)));
            modes.SetValueWithoutNotify(0);
            modes.OnValueChanged.AddListener(XuanZeCeLue);
        }

        CanZhanToggle?.OnValueChanged.AddListener(SetCanZhan);
        BianJiNameButton?.OnClick.AddListener(DianJiBianJiName);
        wenHaoButton?.OnClick.AddListener(() => Panel("TS_YBAI_MiaoShu"));
        resButton?.OnClick.AddListener(() => Panel("TS_Res"));
    }

    private void Panel(string key)
    {
        var game = GameContext.Of(World);
        game.UI?.SetWenBenTiShi(game.Language.GetLanguageText("Text_TiShi"), game.Language.GetLanguageText(key));
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
