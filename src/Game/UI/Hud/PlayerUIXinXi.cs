using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The in-game HUD. It never asks the models on its own: the hero and companion models, the fighters, the map
/// manager, the quest log and the map objects push every change into it (<c>PlayerUIXinXi.Pushes.cs</c>), and
/// <see cref="SetUI"/> redraws everything from the models when the UI root opens it. The map objects and NPCs
/// in reach register their context buttons (<c>PlayerUIXinXi.Context.cs</c>). Pushes that arrive while the HUD
/// is hidden only set its widgets. The view is built by <see cref="HudView"/>, which fills these fields before
/// the HUD first wakes; <see cref="UIKing"/> marks nothing.
/// </summary>
public partial class PlayerUIXinXi : Behaviour
{
    /// <summary>The name of the on-screen joystick the hero reads.</summary>
    public const string JoystickName = "Joy_01";

    // --- bars and marks ---

    public XueTiao? HP;

    public XueTiao? MP;

    public XueTiao? EXP;

    public EXPTiShi? EXP_TiShi;

    public EXPTiShi? EXP_TiShi_TongBan;

    /// <summary>The low-life warning.</summary>
    public GameObject? CanXueTiShiGO;

    public Image? ZhiYeIcon;

    public Text? ZhanLiText;

    public Text? LevelText;

    public Text? NameText;

    /// <summary>The version text.</summary>
    public Text? BanBenText;

    public Text? BeiBaoShuText;

    /// <summary>Unspent attribute points.</summary>
    public GameObject? ShuXingTiShi;

    /// <summary>Unspent skill points.</summary>
    public GameObject? JiNengTiShi;

    public GameObject? NewCardTiShi;

    // --- companion frame ---

    public GameObject? TongBanUIGO;

    public TouXiangUI? TongBanTouXiang;

    /// <summary>The death veil over the companion's portrait.</summary>
    public GameObject? SiWangZheZhaoGO;

    /// <summary>The resting mark of a companion that does not fight.</summary>
    public GameObject? XiuXiGO;

    public XueTiao? TongBanHP;

    public Button? TouXiangButton;

    // --- layout ---

    public MiniMap? miniMap;

    public RenWuTiShiUI? renWuTiShiUI;

    public RectTransform? TopUI;

    public RectTransform? DownUI;

    /// <summary>The manual controls, hidden during auto-battle.</summary>
    public GameObject? CaoZuoGO;

    /// <summary>The button row.</summary>
    public RectTransform? GuaJiUIRT;

    /// <summary>The carried-skill bar.</summary>
    public RectTransform? XieDaiJiNengUIRT;

    public Button? GuaJiButton;

    /// <summary>The auto-battle mark.</summary>
    public GameObject? GuaJiTiShiGO;

    public VirtualJoystick? Joystick;

    // --- belt ---

    /// <summary>The hero's belt slots.</summary>
    public YaoDaiItemButton[] YaoDaiItems = [];

    /// <summary>The companion's one slot.</summary>
    public YaoDaiItemButton? YaoDaiItem_TongBan;

    // --- counters ---

    public JiShiQi? jiShiUI;

    public GameObject? yaoShiGO_Y;

    public GameObject? yaoShiGO_J;

    public Text? yaoShiText_Y;

    public Text? yaoShiText_J;

    public GameObject? jiShaUI;

    public Text? jiShaText;

    public ShuChuTongJi? shuChuUI;

    /// <summary>The durability warning figure.</summary>
    public NaiJiuTiShi? NaiJiuUI;

    // --- skill bars ---

    public XieDaiJiNengManager? XieDaiJiNengManager_Player;

    public XieDaiJiNengManager? XieDaiJiNengManager_TongBan;

    // --- buttons ---

    public Button? PlayerButton;

    public Button? BeiBaoButton;

    public Button? JiNengUIButton;

    public Button? KaPianButton;

    public Button? SheZhiButton;

    public Button? GengDuoButton;

    /// <summary>Switches the hero's attack target.</summary>
    public Button? QieHuanButton;

    /// <summary>Talk to the NPC in reach.</summary>
    public Button? JiaoTanButton;

    /// <summary>Enter the portal in reach.</summary>
    public Button? JinRuButton;

    /// <summary>Summon at the tower in reach.</summary>
    public Button? ZhaoHuanButton;

    /// <summary>The podium's leaderboard.</summary>
    public Button? PaiMingButton;

    /// <summary>Open the chest or switch in reach.</summary>
    public Button? DaKaiBaoXiangButton;

    /// <summary>The service of the NPC in reach.</summary>
    public Button? GongNengButton;

    public Text? GongNengButtonText;

    private bool _bound;

    private GameContext? Game => GameContext.Find(World);

    protected override void Start() => BindButtons();

    // The buttons are bound once, when the HUD first runs; each action does nothing once its object is gone.
    private void BindButtons()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        GuaJiButton?.OnClick.AddListener(SetGuaJi);
        PlayerButton?.OnClick.AddListener(() => Game?.UI?.OpenCloseShuXingUI(true, 0));
        TouXiangButton?.OnClick.AddListener(() => Game?.UI?.OpenCloseShuXingUI(true, 1));
        BeiBaoButton?.OnClick.AddListener(() => Game?.UI?.OpenCloseBeiBao(true, 0));
        JiNengUIButton?.OnClick.AddListener(() => Game?.UI?.OpenCloseJiNengUI(true));
        KaPianButton?.OnClick.AddListener(() => Game?.UI?.OpenCloseKaPianUI(true));
        SheZhiButton?.OnClick.AddListener(() => Game?.UI?.OpenCloseSheZhi(true));
        QieHuanButton?.OnClick.AddListener(() => Game?.Neighbours.HeroBody.Current.QieHuanGongJiMuBiao());
        JinRuButton?.OnClick.AddListener(JinRu);
        ZhaoHuanButton?.OnClick.AddListener(ZhaoHuan);
        PaiMingButton?.OnClick.AddListener(PaiMing);
        DaKaiBaoXiangButton?.OnClick.AddListener(DaKai);
        JiaoTanButton?.OnClick.AddListener(OpenJiaoHuUI);
        GongNengButton?.OnClick.AddListener(GongNeng);
        if (KaPianButton is not null && Game is { } game)
        {
            KaPianButton.GameObject.SetActive(game.Player.GetMonsterCardCount > 0);
        }
    }

    private static void Show(GameObject? part, bool shown)
    {
        if (part is not null && part.ActiveSelf != shown)
        {
            part.SetActive(shown);
        }
    }

    private static void Show(Component? part, bool shown) => Show(part?.GameObject, shown);

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
