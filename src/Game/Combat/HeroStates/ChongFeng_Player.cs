namespace Cindervale.Game.Combat;

/// <summary>
/// The hero charging (<c>chongFeng</c>, <see cref="ChongFengState"/>) with the moving animation: move input
/// ends the step in <c>run</c> before the path step, and footsteps sound while it lasts.
/// </summary>
public partial class ChongFeng_Player(Player player) : ChongFengState(player)
{
    /// <summary>Seconds since the last footstep.</summary>
    public float footstepTime;

    private Player Hero => (Player)Creature;

    public override void OnEnter()
    {
        base.OnEnter();
        Hero.SetMovingAnimation(true);
    }

    public override void OnExit()
    {
        base.OnExit();
        Hero.SetMovingAnimation(false);
    }

    protected override bool MovesAway()
    {
        if (!Hero.HasMoveInput)
        {
            return false;
        }

        Switch(PlayerState.run);
        return true;
    }

    protected override void Stepped() => Hero.Footsteps(ref footstepTime);
}
