namespace Cindervale.Game.UI;

// What the NPC panel pushes after a quest is handed in or a gift claimed: the hero's level and
// experience on the HUD. The HUD draws them.
public partial class PlayerUIXinXi
{
    /// <summary>Shows the hero's level.</summary>
    public virtual void TongBuLevel(int level)
    {
    }

    /// <summary>Shows the hero's experience against the next level's need.</summary>
    public virtual void TongBuEXP(long exp, long expMax)
    {
    }
}
