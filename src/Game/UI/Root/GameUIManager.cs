using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The UI root (a scene singleton of the first scene): one field per panel, and one open-or-close
/// operation per panel. An operation sets the panel's object active or inactive first, then on opening
/// asks the panel to redraw itself completely from the models (its own <c>SetUI</c>), then plays "OpenUI"
/// or "CloseUI" (the language screen, the loading screen, the HUD, the leaderboard and the big map play
/// nothing here). It is also the game's screens port, handing each push to the tip manager, the HUD or
/// the bag window. <see cref="GameUIRoot.Build"/> builds it with its panels and layers.
/// <para>
/// It registers itself and binds the screens port when it is created, and puts the do-nothing screens back
/// when it is destroyed; a subclass that overrides <c>Awake</c> or <c>OnDestroy</c> calls the base first.
/// Sounds go through <see cref="Sounds"/> (the game's music manager unless a test records them).
/// </para>
/// </summary>
public partial class GameUIManager : Behaviour, IGameScreens
{
    /// <summary>The language choice screen.</summary>
    public SheZhiYuYanUI? setZhiYuYanUI;

    /// <summary>The start screen.</summary>
    public KaiShiUI? kaiShiUI;

    /// <summary>The HUD; its object's own active flag tells whether the HUD is shown.</summary>
    public PlayerUIXinXi? playerUI;

    /// <summary>The attribute panel of the hero and the companion.</summary>
    public ShuXingUI? shuXingXinXiUI;

    /// <summary>The skill panel.</summary>
    public JiNengUI? jiNengUI;

    /// <summary>The monster-card panel.</summary>
    public KaPianUI? kaPianUI;

    /// <summary>The big map.</summary>
    public MaxMapUI? mapUI;

    /// <summary>The bag window.</summary>
    public BeiBaoUI? beiBaoUI;

    /// <summary>The NPC interaction panel.</summary>
    public JiaoHuUI? jiaoHuUI;

    /// <summary>The one name dialog (the pet, the companion and skill plans are renamed in it).</summary>
    public BianJiNameUI? bianJiNameUI;

    /// <summary>The leaderboard panel.</summary>
    public PaiHangBangUI? paiMingUI;

    /// <summary>The settings panel.</summary>
    public SheZhiUI? sheZhiUI;

    /// <summary>The loading screen.</summary>
    public LoadingUI? loadingUI;

    private GameContext? _context;
    private IUISounds? _sounds;

    public SheZhiYuYanUI? SetYuYanUI => setZhiYuYanUI;

    public KaiShiUI? KaishiUI => kaiShiUI;

    public PlayerUIXinXi? PlayerUI => playerUI;

    public ShuXingUI? ShuXingXinXiUI => shuXingXinXiUI;

    public JiNengUI? JiNengUI => jiNengUI;

    public KaPianUI? KaPianUI => kaPianUI;

    public MaxMapUI? MapUI => mapUI;

    public BeiBaoUI? BeiBaoUI => beiBaoUI;

    public JiaoHuUI? JiaoHuUI => jiaoHuUI;

    public BianJiNameUI? BianJiNameUI => bianJiNameUI;

    public PaiHangBangUI? PaiMingUI => paiMingUI;

    public SheZhiUI? SheZhiUI => sheZhiUI;

    public LoadingUI? LoadingUI => loadingUI;

    /// <summary>The current game's registered UI root, or none.</summary>
    public static GameUIManager? Instance => GameContext.Current.UI;

    /// <summary>Where the root's sounds go: the game's music manager unless replaced (tests record them).</summary>
    public IUISounds Sounds
    {
        get => _sounds ??= new MusicUISounds(World);
        set => _sounds = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The game this root belongs to, or none in a world without a game.</summary>
    protected GameContext? Context => _context;

    /// <summary>True while the HUD's object is active.</summary>
    private bool HudShown => playerUI is { IsAlive: true } hud && hud.GameObject.ActiveSelf;

    protected override void Awake()
    {
        GameContext.RegisterSceneSingleton(this);
        _context = GameContext.Find(World);
        _context?.Neighbours.Screens.Bind(this);
    }

    // The first-frame hook does nothing: every panel is in place when the root is created.
    protected override void OnDestroy()
    {
        _context?.Neighbours.Screens.Unbind(this);
        GameContext.UnregisterSceneSingleton(this);
    }

    /// <summary>"OpenUI" on opening, "CloseUI" on closing.</summary>
    private void PlayPanelSound(bool open) => Sounds.PlayUISE(open ? "OpenUI" : "CloseUI");

    /// <summary>Sets a panel's object active or inactive; a panel that is not there is skipped.</summary>
    private static void SetShown(Behaviour? panel, bool shown)
    {
        if (panel is { IsAlive: true })
        {
            panel.GameObject.SetActive(shown);
        }
    }

    /// <summary>The panel to redraw after opening, when it is there.</summary>
    private static T? Opened<T>(T? panel, bool open)
        where T : Behaviour =>
        open && panel is { IsAlive: true } ? panel : null;
}
