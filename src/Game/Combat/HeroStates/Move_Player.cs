namespace Cindervale.Game.Combat;

/// <summary>
/// Walking under input (<c>run</c>): the moving animation, a locked target dropped, the hero counted as
/// moving. Each step: dead to <c>death</c>; without input back to <c>idle</c>; otherwise it faces along the
/// input and walks by input × speed, with footsteps every 0.3 s (the timer restarts with each visit).
/// </summary>
public partial class Move_Player(Player player) : HeroState(PlayerState.run, player)
{
    /// <summary>Seconds since the last footstep.</summary>
    public float footstepTime;

    public override void OnEnter()
    {
        Hero.SetMovingAnimation(true);
        Hero.SetSuoDingDuiXiang(null);
        Hero.isMove = true;
    }

    public override void OnUpdate()
    {
        if (Hero.isDead)
        {
            Switch(PlayerState.death);
            return;
        }

        if (!Hero.HasMoveInput)
        {
            Switch(PlayerState.idle);
            return;
        }

        Hero.SetSpriteFangXiang(Hero.PlayerMovePos.x);
        Push(Hero.PlayerMovePos, Hero.speed);
        Hero.Footsteps(ref footstepTime);
    }

    public override void OnExit()
    {
        footstepTime = 0f;
        Hero.SetMovingAnimation(false);
        Hero.isMove = false;
    }
}
