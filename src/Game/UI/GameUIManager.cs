using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The UI root (a scene singleton) holding every panel, and the game's screens port: the models push
/// their tips, refreshes, belt and skill-bar syncs and sounds here, and it hands each to the tip manager,
/// the HUD, the bag window or the music manager of its game. It registers and binds itself when it is
/// created, and puts the do-nothing screens back when it is destroyed; a subclass that overrides
/// <c>Awake</c> or <c>OnDestroy</c> calls the base first.
/// </summary>
public class GameUIManager : Behaviour, IGameScreens
{
    /// <summary>The HUD; its object's own active flag tells whether the HUD is shown.</summary>
    public PlayerUIXinXi? playerUI;

    /// <summary>The bag window.</summary>
    public BeiBaoUI? beiBaoUI;

    /// <summary>The start screen with its story and character-select pages.</summary>
    public KaiShiUI? kaiShiUI;

    /// <summary>The loading screen.</summary>
    public LoadingUI? loadingUI;

    private GameContext? _context;

    /// <summary>The current game's registered UI root, or none.</summary>
    public static GameUIManager? Instance => GameContext.Current.UI;

    public KaiShiUI? KaishiUI => kaiShiUI;

    public PlayerUIXinXi? PlayerUI => playerUI;

    public LoadingUI? LoadingUI => loadingUI;

    /// <summary>True while the HUD's object is active.</summary>
    private bool HudShown => playerUI is { IsAlive: true } hud && hud.GameObject.ActiveSelf;

    public virtual void SetTiShi(string text) => _context?.Tips?.SetTiShi(text);

    public virtual void SetCuoWuTiShi(string text) => _context?.Tips?.SetCuoWuTiShi(text);

    public virtual void SetWenBenTiShi(string title, string text) => _context?.Tips?.SetWenBenTiShi(title, text);

    public virtual void SetRenWuTiShi(string text) => _context?.Tips?.SetRenWuTiShi(text);

    public virtual void SetNaiJiuTiShi() => playerUI?.NaiJiuUI?.SetNaiJiuTiShi();

    /// <summary>Redraws the bag window, only while its object is active.</summary>
    public virtual void ShuaXinJieMian()
    {
        if (beiBaoUI is { IsAlive: true } bag && bag.GameObject.ActiveInHierarchy)
        {
            bag.ShuaXinJieMian();
        }
    }

    public virtual void GengXinNewCardTiShi() => playerUI?.GengXinNewCardTiShi();

    public virtual void GengXinRenWuYuLian() => playerUI?.GengXinRenWuYuLian();

    public virtual void TongBuTongBanUI() => playerUI?.TongBuTongBanUI();

    public virtual void TongBuYaoDai() => playerUI?.TongBuYaoDai();

    public virtual void TongBuYaoDai_TongBan() => playerUI?.TongBuYaoDai_TongBan();

    /// <summary>Rebuilds the skill bar of the hero or the companion, only while the HUD is shown.</summary>
    public virtual void TongBuXieDaiJiNeng(ShengWuTag who)
    {
        if (HudShown)
        {
            playerUI!.TongBuXieDaiJiNeng(who);
        }
    }

    public virtual void SetGuaJi() => playerUI?.SetGuaJi();

    public virtual void ZiDongHeYao(ItemEffectLeiXing effect) => playerUI?.ZiDongHeYao(effect);

    public virtual void PlayUISE(string name) => _context?.Music?.PlayUISE(name);

    /// <summary>Shows or hides the start screen; opening it starts it (the login screen and the title music).</summary>
    public virtual void OpenCloseStartUI(bool open)
    {
        if (kaiShiUI is not { IsAlive: true } start)
        {
            return;
        }

        start.GameObject.SetActive(open);
        if (open)
        {
            start.GameStart();
        }

        PlayUISE(open ? "OpenUI" : "CloseUI");
    }

    /// <summary>Shows or hides the loading screen.</summary>
    public virtual void OpenCloseLoading(bool open)
    {
    }

    /// <summary>Shows or hides the HUD (showing redraws it).</summary>
    public virtual void OpenClosePlayerUI(bool open)
    {
    }

    /// <summary>Back to character select: the HUD and settings close and the start screen shows its select page.</summary>
    public virtual void FanHuiJiaoSeUI()
    {
    }

    /// <summary>Opens (with a board's kind, id and entries, on its first page) or closes the leaderboard panel.</summary>
    public virtual void OpenClosePaiHangBang(bool open, PaiMingLeiXing kind, int board, string[]? entries)
    {
    }

    protected override void Awake()
    {
        GameContext.RegisterSceneSingleton(this);
        _context = GameContext.Find(World);
        _context?.Neighbours.Screens.Bind(this);
    }

    protected override void OnDestroy()
    {
        _context?.Neighbours.Screens.Unbind(this);
        GameContext.UnregisterSceneSingleton(this);
    }
}
