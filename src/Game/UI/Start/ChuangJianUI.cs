using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The character-creation screen. Declared with what the creation request touches: the slot summary being
/// built and the way back to character select; its class buttons, looks and name field belong to the
/// interface.
/// </summary>
public class ChuangJianUI : Behaviour
{
    /// <summary>The slot summary being built (its id is the account's last character id + 1).</summary>
    public DataXinXi? playerDataXinXi;

    /// <summary>Redraws the screen when it opens.</summary>
    public virtual void SetUI()
    {
    }

    /// <summary>Hides the creation screen and opens the character-select screen.</summary>
    public virtual void FanHuiJiaoSeUI()
    {
        if (GameContext.Of(World).UI?.KaishiUI is { } start)
        {
            start.OpenCloseChuangJianUI(false);
            start.OpenCloseJiaoSeUI(true);
        }
    }
}
