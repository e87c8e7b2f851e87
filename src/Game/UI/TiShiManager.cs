using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The tip manager (a scene singleton) through which every player-facing message is shown. Only what
/// the save model calls is declared here; the tips themselves belong to the interface.
/// </summary>
public class TiShiManager : Behaviour
{
    /// <summary>The current game's registered tip manager, or none (the name is spelt so).</summary>
    public static TiShiManager? Instens => GameContext.Current.Tips;

    /// <summary>Shows a short animated info tip with the given text.</summary>
    public virtual void SetTiShi(string text)
    {
    }

    /// <summary>Shows an error tip with the given text (already looked up from its key).</summary>
    public virtual void SetCuoWuTiShi(string text)
    {
    }

    /// <summary>Shows the text panel with a title and a body.</summary>
    public virtual void SetWenBenTiShi(string title, string text)
    {
    }

    /// <summary>Shows a quest progress banner with the given text.</summary>
    public virtual void SetRenWuTiShi(string text)
    {
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
