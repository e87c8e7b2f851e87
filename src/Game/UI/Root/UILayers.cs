namespace Cindervale.Game.UI;

/// <summary>
/// The sorting orders of the UI root's layers, bottom to top. Each layer above the panels is a canvas with
/// its own sorting order; the modal ones (loading screen, forced dialog, waiting overlay) hold a
/// full-screen image that catches the pointer, so nothing beneath them can be pressed.
/// </summary>
public static class UILayers
{
    /// <summary>The root canvas: the HUD and every panel.</summary>
    public const int Panels = 0;

    /// <summary>The black screen of the unattended auto-battle, over the HUD and the panels.</summary>
    public const int BlackScreen = 500;
    /// <summary>The bag window's separation panel (modal), over the bag and its popups.</summary>
    public const int BagModal = 600;

    /// <summary>The name dialog (modal), over every panel that opens it.</summary>
    public const int NameDialog = 700;

    /// <summary>The loading screen, over the panels (modal).</summary>
    public const int Loading = 1000;

    /// <summary>The quest and map-name banners and the corner notice.</summary>
    public const int Banners = 2000;

    /// <summary>Info tips, the error tip and the toasts at the right edge.</summary>
    public const int Tips = 3000;

    /// <summary>The reward panel and the text panel.</summary>
    public const int TipPanels = 4000;

    /// <summary>The forced dialog (modal).</summary>
    public const int Dialog = 5000;

    /// <summary>The waiting overlay while a server request runs (modal).</summary>
    public const int Waiting = 6000;

    /// <summary>The save indicator, over everything.</summary>
    public const int SaveIndicator = 7000;
}
