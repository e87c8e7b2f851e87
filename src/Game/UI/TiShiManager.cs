using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The tip manager (a scene singleton) through which every player-facing message is shown. Only what
/// the save model, the game controller and the map manager call is declared here; the tips themselves
/// belong to the interface.
/// </summary>
public partial class TiShiManager : Behaviour
{
    /// <summary>The action of a dialog button.</summary>
    public delegate void ButtonCallBack();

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

    /// <summary>Shows or hides the saving indicator.</summary>
    public virtual void SetSaveTiShi(bool show)
    {
    }

    /// <summary>The map-name banner with the given text (on map entry).</summary>
    public virtual void SetMapNameTiShi(string text)
    {
    }

    /// <summary>Shows the forced dialog without buttons: it stays until the game is closed.</summary>
    public virtual void SetQiangZhiTiShi(string title, string text)
    {
    }

    /// <summary>
    /// Shows the forced dialog with one button (the right one). The button only runs the action; an action
    /// that is to close the dialog calls <see cref="CloseQiangZhiTiShi"/> itself.
    /// </summary>
    public virtual void SetQiangZhiTiShi(string title, string text, string label, ButtonCallBack action)
    {
    }

    /// <summary>Shows the forced dialog with two buttons; each only runs its action.</summary>
    public virtual void SetQiangZhiTiShi(string title, string text, string labelL, ButtonCallBack actionL, string labelR, ButtonCallBack actionR)
    {
    }

    /// <summary>Hides the forced dialog.</summary>
    public virtual void CloseQiangZhiTiShi()
    {
    }

    /// <summary>Shows the waiting overlay with the given text while a server request runs.</summary>
    public virtual void SetDengDaiTiShi(string text)
    {
    }

    /// <summary>Hides the waiting overlay.</summary>
    public virtual void CloseDengDaiTiShi()
    {
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
