namespace Cindervale.Game.GameWorld;

// The summoned boss. The map entry calls this with false; the summoning tower fills it.
public partial class ChangJingManager
{
    /// <summary>Records the boss of the current summon as dead (or, with false, not dead and the HUD timer closed).</summary>
    public virtual void SetBossDead(bool dead, int bossId)
    {
    }
}
