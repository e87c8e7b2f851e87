using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The HUD's durability warning figure, redrawn after every durability change of a worn item.</summary>
public class NaiJiuTiShi : Behaviour
{
    /// <summary>Redraws the warning from the hero's worn items.</summary>
    public virtual void SetNaiJiuTiShi()
    {
    }
}
