using System.Collections;
using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The settings panel, opened from the HUD: the device's display switches (screen shake, damage numbers,
/// map animation, lock marks), the character's gear display and pick-up filters (loot categories and, for
/// socketed loot, the socket counts), the potion and pet-food thresholds and the two volumes (sliders), the
/// chat-group links, the black screen, and the way back to character select. It only reads and calls the
/// hero model's settings and the music manager, which store every change.
/// <para>
/// A redraw never writes: opening sets every toggle without notifying and only then attaches the 21
/// handlers; hiding the panel, however it happens, takes them off again.
/// </para>
/// </summary>
public class SheZhiUI : Behaviour
{
    /// <summary>The waiting text while the game goes back to character select.</summary>
    public const string FanHuiText = "正在返回角色界面，请稍等片刻。。。";

    /// <summary>Seconds between the confirmation and the return to character select.</summary>
    public const float FanHuiWait = 3f;

    public Button? GuanBiButton;

    /// <summary>Starts the black screen.</summary>
    public Button? HeiPingButton;

    /// <summary>Shows the chat-group links.</summary>
    public Button? QunButton;

    /// <summary>Back to character select.</summary>
    public Button? QieHuanButton;

    public Text? BanBenText;

    public Toggle? xianShi_MapDongTai;

    public Toggle? xianShi_ZhenDong;

    public Toggle? xianShi_ShangHai;

    public Toggle? xianShi_Suo;

    /// <summary>Show the helmet, body armour, gloves, boots.</summary>
    public Toggle? yinCang_Tou;

    public Toggle? yinCang_Shen;

    public Toggle? yinCang_Shou;

    public Toggle? yinCang_Jiao;

    /// <summary>Pick up the loot categories 0 to 6: low, normal and superior, socketed, magic, rare, set, unique.</summary>
    public Toggle? DiaoLuo_0;

    public Toggle? DiaoLuo_1;

    public Toggle? DiaoLuo_2;

    public Toggle? DiaoLuo_3;

    public Toggle? DiaoLuo_4;

    public Toggle? DiaoLuo_5;

    public Toggle? DiaoLuo_6;

    /// <summary>The socket-count filter; shown while socketed loot (category 2) is picked up.</summary>
    public GameObject? KongUIGO;

    /// <summary>The black screen.</summary>
    public GameObject? HeiPingUIGO;

    /// <summary>Pick up socketed loot with 1 to 6 sockets.</summary>
    public Toggle? Kong_1;

    public Toggle? Kong_2;

    public Toggle? Kong_3;

    public Toggle? Kong_4;

    public Toggle? Kong_5;

    public Toggle? Kong_6;

    /// <summary>The chat-group panel, with one control per link.</summary>
    public GameObject? QunUI;

    /// <summary>The chat groups' invitation links (settings), in order.</summary>
    public IReadOnlyList<string> QunLianJies = [];

    private readonly List<(Toggle Toggle, Action<bool> Handler)> _handlers = [];
    private DialogHandle? _fanHuiDialog;
    private bool _fanHui;

    private GameContext Game => GameContext.Of(World);

    private PlayerManager Hero => Game.Player;

    /// <summary>
    /// Redraws the panel from the settings: the group panel hidden, the version, every toggle as the model
    /// holds it (without notifying), the socket filter shown while socketed loot is picked up; then the
    /// handlers of the 21 toggles.
    /// </summary>
    public virtual void SetUI()
    {
        DetachHandlers();
        QunUI?.SetActive(false);
        QunLianJies = Game.Online.Settings.GroupLinks;
        if (BanBenText is not null)
        {
            BanBenText.Content = World.App.Version;
        }

        var hero = Hero;
        foreach (var (toggle, isOn, _) in Switches())
        {
            toggle?.SetIsOnWithoutNotify(isOn(hero));
        }

        KongUIGO?.SetActive(hero.IsDiaoLuoPinZhi(2));
        foreach (var (toggle, _, handler) in Switches())
        {
            if (toggle is not null)
            {
                toggle.OnValueChanged.AddListener(handler);
                _handlers.Add((toggle, handler));
            }
        }
    }

    /// <summary>Takes the toggles' handlers off and closes the panel.</summary>
    public void Close()
    {
        DetachHandlers();
        Game.UI?.OpenCloseSheZhi(false);
    }

    /// <summary>Hides the chat-group panel.</summary>
    public void CloseQun() => QunUI?.SetActive(false);

    /// <summary>Opens the chat-group link <paramref name="index"/> (0 to 3); any other index, or a link not set, does nothing.</summary>
    public void JiaQun(int index)
    {
        if (index < 0 || index >= OnlineSettings.GroupLinkCount || index >= QunLianJies.Count || QunLianJies[index].Length == 0)
        {
            return;
        }

        // The platform opens only absolute http and https addresses and refuses anything else with a warning.
        World.App.OpenUrl(QunLianJies[index]);
    }

    /// <summary>The black screen: shown, auto-battle turned on unless it is on, the panel closed.</summary>
    public void HeiPing()
    {
        var game = Game;
        HeiPingUIGO?.SetActive(true);
        if (!game.Neighbours.HeroBody.Current.IsZiDongDaGuai)
        {
            game.UI?.SetGuaJi();
        }

        Close();
    }

    /// <summary>
    /// Back to character select: the game pauses (time scale 0) under the dialog "TS_FanHuiJiaoSe". Whenever
    /// that dialog goes without "Text_QueDing" (cancelled, replaced, closed), time runs again. "Text_QueDing"
    /// saves at once, marks the game as not started, shows the waiting overlay, turns auto-battle off, and 3
    /// seconds of unscaled time later (the world still paused, so nothing happens to the hero after the save)
    /// goes back (<see cref="ZhenDeFanHui"/>).
    /// </summary>
    public void QieHuan()
    {
        var game = Game;
        if (game.Tips is not { } tips)
        {
            return;
        }

        string T(string key) => game.Language.GetLanguageText(key);
        World.Time.TimeScale = 0f;
        _fanHui = false;
        _fanHuiDialog = tips.SetQiangZhiTiShi(T("Text_TiShi"), T("TS_FanHuiJiaoSe"),
            T("Text_QuXiao"), () => _fanHuiDialog?.Close(),
            T("Text_QueDing"), QueDingFanHui,
            whenGone: () =>
            {
                if (!_fanHui)
                {
                    World.Time.TimeScale = 1f;
                }
            });
    }

    /// <summary>
    /// The return itself: the overlay closes, the companion and the pet leave the map and hide, the hero
    /// hides, the map is unloaded (its record stored), the start screen comes back on character select with
    /// the title music, the panel closes, and time runs again.
    /// </summary>
    public void ZhenDeFanHui()
    {
        var game = Game;
        game.Tips?.CloseDengDaiTiShi();
        game.Neighbours.CompanionBody.Current.LeaveMap();
        game.Neighbours.HeroBody.Current.LeaveMap();
        game.Registered<GameManager>()?.PlayerObject?.GameObject.SetActive(false);
        game.Scene?.XiaoHuiScene();
        // The root closes the panel here (with its sound); its handlers go with it.
        game.UI?.FanHuiJiaoSeUI();
        game.Music?.PlayBgmMusic(KaiShiUI.TitleMusic, true);
        DetachHandlers();
        World.Time.TimeScale = 1f;
        _fanHui = false;
    }

    protected override void Awake()
    {
        GuanBiButton?.OnClick.AddListener(Close);
        HeiPingButton?.OnClick.AddListener(HeiPing);
        QunButton?.OnClick.AddListener(() => QunUI?.SetActive(true));
        QieHuanButton?.OnClick.AddListener(QieHuan);
    }

    protected override void OnDisable() => DetachHandlers();

    private void QueDingFanHui()
    {
        var game = Game;
        _fanHui = true;
        game.Data.ZhiJieSaveGame();
        if (game.Registered<GameManager>() is { } controller)
        {
            controller.gameIsStart = false;
        }

        _fanHuiDialog?.Close();
        game.Tips?.SetDengDaiTiShi(FanHuiText);
        if (game.Neighbours.HeroBody.Current.IsZiDongDaGuai)
        {
            game.UI?.SetGuaJi();
        }

        StartCoroutine(FanHuiLater());
    }

    private IEnumerator FanHuiLater()
    {
        yield return new WaitForSecondsRealtime(FanHuiWait);
        ZhenDeFanHui();
    }

    private void DetachHandlers()
    {
        foreach (var (toggle, handler) in _handlers)
        {
            toggle.OnValueChanged.RemoveListener(handler);
        }

        _handlers.Clear();
    }

    // The 21 toggles: each with how it reads the model and what a change calls.
    private IEnumerable<(Toggle? Toggle, Func<PlayerManager, bool> IsOn, Action<bool> Handler)> Switches()
    {
        yield return (xianShi_ZhenDong, h => h.XianShi_ZhenDong, on => Device(0, on));
        yield return (xianShi_ShangHai, h => h.XianShi_ShangHai, on => Device(1, on));
        yield return (xianShi_MapDongTai, h => h.XianShi_MapDongTai, on =>
        {
            Device(2, on);
            Game.Tips?.SetCuoWuTiShi(Game.Language.GetLanguageText("TS_ChongQiShengXiao"));
        });
        yield return (xianShi_Suo, h => h.XianShi_Suo, on => Device(3, on));
        yield return (yinCang_Tou, h => h.XianShiTou, on => Gear(0, on));
        yield return (yinCang_Shen, h => h.XianShiShen, on => Gear(1, on));
        yield return (yinCang_Shou, h => h.XianShiShou, on => Gear(2, on));
        yield return (yinCang_Jiao, h => h.XianShiJiao, on => Gear(3, on));
        Toggle?[] categories = [DiaoLuo_0, DiaoLuo_1, DiaoLuo_2, DiaoLuo_3, DiaoLuo_4, DiaoLuo_5, DiaoLuo_6];
        for (int i = 0; i < categories.Length; i++)
        {
            int category = i;
            yield return (categories[i], h => h.IsDiaoLuoPinZhi(category), on => Category(category, on));
        }

        Toggle?[] sockets = [Kong_1, Kong_2, Kong_3, Kong_4, Kong_5, Kong_6];
        for (int i = 0; i < sockets.Length; i++)
        {
            int count = i + 1;
            yield return (sockets[i], h => h.IsDiaoLuoKong(count), on => Switched(on, () => Hero.SetKongID(count, on)));
        }
    }

    private void Device(int index, bool on) => Switched(on, () => Hero.SetGameSheZhi(index, on));

    private void Gear(int part, bool on) => Switched(on, () => Hero.SetZhuangBeiXianShi(part, on));

    private void Category(int category, bool on) => Switched(on, () =>
    {
        Hero.SetDiaoLuoID(category, on);
        if (category == 2)
        {
            KongUIGO?.SetActive(on);
        }
    });

    // The model's call, then "ZhuangBei" for on and "FangRu" for off.
    private void Switched(bool on, Action call)
    {
        call();
        Game.UI?.PlayUISE(on ? "ZhuangBei" : "FangRu");
    }
}
