namespace Cindervale.Game.GameWorld;

// What the creatures report to the map manager about the damage they take.
public partial class ChangJingManager
{
    /// <summary>Counts damage dealt in the map: the training ground adds it to the HUD's damage meter; elsewhere nothing.</summary>
    public virtual void AddDamage(long amount)
    {
    }
}
