namespace Cindervale.Game.UI;

// The open-or-close operations of the panels, the healing at the statue and the sage, the way back to
// character select and the player group's page.
public partial class GameUIManager
{
    /// <summary>The one-shot sound of the healing at the statue and the sage.</summary>
    public const string HealingSound = "Music/Magic Spells Sound Effects/General Spell/Healing 15";

    /// <summary>The tip shown after the healing.</summary>
    public const string HealedTip = "TS_HPMPHuiFu";

    /// <summary>The language choice screen; no sound.</summary>
    public virtual void OpenCloseSetYuYanUI(bool open)
    {
        SetShown(setZhiYuYanUI, open);
        Opened(setZhiYuYanUI, open)?.SetUI();
    }

    /// <summary>The loading screen; nothing else, no sound.</summary>
    public virtual void OpenCloseLoading(bool open) => SetShown(loadingUI, open);

    /// <summary>The HUD; no sound.</summary>
    public virtual void OpenClosePlayerUI(bool open)
    {
        SetShown(playerUI, open);
        Opened(playerUI, open)?.SetUI();
    }

    /// <summary>The attribute panel on a page: 0 the hero, 1 the companion.</summary>
    public virtual void OpenCloseShuXingUI(bool open, int page)
    {
        SetShown(shuXingXinXiUI, open);
        Opened(shuXingXinXiUI, open)?.SetUI(page);
        PlayPanelSound(open);
    }

    /// <summary>The skill panel, on the tree it showed last.</summary>
    public virtual void OpenCloseJiNengUI(bool open)
    {
        SetShown(jiNengUI, open);
        if (Opened(jiNengUI, open) is { } panel)
        {
            panel.SetUI(panel.dangQianShuID);
        }

        PlayPanelSound(open);
    }

    /// <summary>The monster-card panel.</summary>
    public virtual void OpenCloseKaPianUI(bool open)
    {
        SetShown(kaPianUI, open);
        Opened(kaPianUI, open)?.SetUI();
        PlayPanelSound(open);
    }

    /// <summary>The leaderboard panel on a board with its entries; no sound.</summary>
    public virtual void OpenClosePaiHangBang(bool open, PaiMingLeiXing kind, int board, string[]? entries)
    {
        SetShown(paiMingUI, open);
        Opened(paiMingUI, open)?.SetPaiMing(kind, board, entries);
    }

    /// <summary>The big map; no sound here (the map plays "OpenUI" itself, and its own close button "CloseUI").</summary>
    public virtual void OpenCloseMaxMapUI(bool open)
    {
        SetShown(mapUI, open);
        Opened(mapUI, open)?.SetUI();
    }

    /// <summary>
    /// The bag window on a tab (0 the hero's own equipment, 1 the service NPC in reach). Closing it also
    /// makes the camera follow the hero again, switches quick-store off and closes the item detail panel,
    /// then plays "CloseUI".
    /// </summary>
    public virtual void OpenCloseBeiBao(bool open, int tab)
    {
        SetShown(beiBaoUI, open);
        if (open)
        {
            Opened(beiBaoUI, open)?.SetBeiBao(tab);
        }
        else
        {
            _context?.Registered<GameManager>()?.CameraManager?.SetFollowObject(0);
            beiBaoUI?.SetKuaiSuCunFang(false);
            beiBaoUI?.CloseXiangQingUI();
        }

        PlayPanelSound(open);
    }

    /// <summary>
    /// The NPC interaction panel for an NPC. Opening it at the statue (kind 7) or the sage (kind 12) heals
    /// first (see <see cref="HealAt"/>); the panel itself only draws. Opening without an NPC is refused
    /// with a warning: nobody is healed and nothing is drawn.
    /// </summary>
    public virtual void OpenCloseJiaoHuUI(bool open, NPC? npc)
    {
        if (open && npc is not { IsAlive: true })
        {
            (_context?.Log ?? GameLog.Of(World)).Warning("The NPC panel was asked to open without an NPC; it stays as it is.");
            return;
        }

        SetShown(jiaoHuUI, open);
        if (open)
        {
            HealAt(npc!);
            Opened(jiaoHuUI, open)?.SetUI(npc!);
        }

        PlayPanelSound(open);
    }

    /// <summary>The settings panel.</summary>
    public virtual void OpenCloseSheZhi(bool open)
    {
        SetShown(sheZhiUI, open);
        Opened(sheZhiUI, open)?.SetUI();
        PlayPanelSound(open);
    }

    /// <summary>The start screen, started (its login page and the title music).</summary>
    public virtual void OpenCloseStartUI(bool open)
    {
        SetShown(kaiShiUI, open);
        Opened(kaiShiUI, open)?.GameStart();
        PlayPanelSound(open);
    }

    /// <summary>
    /// Back to character select (the settings panel calls it after its confirmation delay): the game is no
    /// longer started, the settings panel closes (with its sound) and the HUD closes, and the start screen
    /// is shown without being started, on its character-select page.
    /// </summary>
    public virtual void FanHuiJiaoSeUI()
    {
        if (_context?.Registered<GameManager>() is { } game)
        {
            game.gameIsStart = false;
        }

        OpenCloseSheZhi(false);
        OpenClosePlayerUI(false);
        SetShown(kaiShiUI, true);
        if (kaiShiUI is { IsAlive: true } start)
        {
            start.OpenCloseJiaoSeUI(true);
        }
    }

    /// <summary>
    /// Opens the player group's join page in the system browser. The address is the setting
    /// "online.groupPage" (<see cref="OnlineSettings.GroupPage"/>); only an http or https address opens,
    /// anything else is refused with a warning. Nothing in the game calls it: it is a control's action.
    /// </summary>
    public virtual void JiaRuQQQun()
    {
        var log = _context?.Log ?? GameLog.Of(World);
        string? address = _context?.Online.Settings.GroupPage;
        if (string.IsNullOrWhiteSpace(address))
        {
            log.Warning($"The player group's page has no address (setting {OnlineSettings.GroupPageSetting}).");
            return;
        }

        // The platform opens only absolute http and https addresses and refuses anything else with a warning.
        World.App.OpenUrl(address);
    }

    /// <summary>
    /// The healing at the statue (kind 7) and the sage (kind 12): the hero is revived where it stands (life
    /// and mana full, re-initialised); a companion that is hired, fights and is alive is revived too (a dead
    /// one is not); then the healing sound and the tip "TS_HPMPHuiFu". Other kinds heal nobody.
    /// </summary>
    private void HealAt(NPC npc)
    {
        if (_context is not { } game || !Heals(game, npc))
        {
            return;
        }

        var neighbours = game.Neighbours;
        neighbours.HeroBody.Current.FuHuo();
        var companion = neighbours.CompanionBody.Current;
        if (game.Player.TongBanShuJu is not null && game.Player.TongBanCanZhan && !companion.IsDead)
        {
            companion.FuHuo();
        }

        Sounds.PlaySeSound(HealingSound);
        SetTiShi(game.Language.GetLanguageText(HealedTip));
    }

    private static bool Heals(GameContext game, NPC npc) =>
        (NPCLeiXing?)game.Excel.GetRow<NPCData.NPC>(npc.ID)?.LeiXing is NPCLeiXing.NvShenXiang or NPCLeiXing.ZuoZhe;
}
