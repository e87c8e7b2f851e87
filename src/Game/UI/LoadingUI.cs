using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The loading screen; only its bar, which the game controller fills while a map loads, is declared here.</summary>
public class LoadingUI : Behaviour
{
    /// <summary>Sets the bar's fill to the load progress, 0 to 1.</summary>
    public virtual void SetLoadingTiao(float progress)
    {
    }
}
