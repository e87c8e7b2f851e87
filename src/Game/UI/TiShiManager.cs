using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The tip manager (a scene singleton) through which every player-facing message is shown. Only what
/// the save model calls is declared here; the tips themselves belong to the interface.
/// </summary>
public class TiShiManager : Behaviour
{
    /// <summary>The registered tip manager, or none.</summary>
    public static TiShiManager? Instens;

    /// <summary>Shows an error tip with the given text (already looked up from its key).</summary>
    public virtual void SetCuoWuTiShi(string text)
    {
    }

    /// <summary>Shows a short info tip with the given text (already looked up from its key).</summary>
    public virtual void SetTiShi(string text)
    {
    }

    protected override void Awake() => Instens = this;
}
