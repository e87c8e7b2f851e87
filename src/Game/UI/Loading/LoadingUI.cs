using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The loading screen: a modal layer over the HUD with one bar. The game controller opens it through the
/// UI root when a map load starts, pushes every progress below 1 here and closes it at 1. It has no text,
/// no timer and no sound of its own.
/// </summary>
public class LoadingUI : Behaviour
{
    /// <summary>The progress bar.</summary>
    public XueTiao? LoadingTiao;

    /// <summary>Fills the bar to the progress, 0 to 1.</summary>
    public virtual void SetLoadingTiao(float progress) => LoadingTiao?.SetTiao(progress);
}
