using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The UI root (a scene singleton) holding every panel. Declared with what the foundation and rules
/// code reach through it; the panels themselves belong to the interface.
/// </summary>
public class GameUIManager : Behaviour
{
    /// <summary>The registered UI root, or none.</summary>
    public static GameUIManager? Instance { get; private set; }

    /// <summary>The HUD; its object's own active flag tells whether the HUD is shown.</summary>
    public PlayerUIXinXi? playerUI;

    /// <summary>The bag window.</summary>
    public BeiBaoUI? beiBaoUI;

    protected override void Awake() => Instance = this;
}
