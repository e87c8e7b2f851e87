namespace Cindervale.Game.Combat;

/// <summary>
/// Chasing (<c>zhuiJi</c>) the locked target, or the detected one. A lock farther than 200 is dropped on entry
/// and the hero is idle again, with no walking animation and no skill AI; otherwise the moving animation and
/// the skill AI. Each step: dead to <c>death</c>; follow the path; move input ends the step in <c>run</c>; the
/// charge when its conditions hold; an attack target in sight to <c>attack</c>; footsteps.
/// </summary>
public partial class ZhuiJi_Player(Player player) : HeroState(PlayerState.zhuiJi, player)
{
    /// <summary>A locked target farther than this is dropped when the chase begins.</summary>
    public const float LockReach = 200f;

    /// <summary>Seconds since the last footstep.</summary>
    public float footstepTime;

    public override void OnEnter()
    {
        if (Hero.SuoDingObject is { } locked)
        {
            if (DistanceTo(locked.Transform.Position) > LockReach)
            {
                Hero.SetSuoDingDuiXiang(null);
                Switch(PlayerState.idle);
                return;
            }

            Hero.AIXunLuStart(locked.Transform);
        }
        else if (Hero.JianCeObject is { } detected)
        {
            Hero.AIXunLuStart(detected.Transform);
        }
        else
        {
            // Entered from an attack that lost sight of a target neither detected nor locked.
            Switch(PlayerState.idle);
            return;
        }

        Hero.SetMovingAnimation(true);
        Hero.PanDuanJiNengAI();
    }

    public override void OnUpdate()
    {
        if (Hero.isDead)
        {
            Switch(PlayerState.death);
            return;
        }

        Hero.UpdatePathMove();
        if (RunOnInput())
        {
            return;
        }

        Hero.PanDuanChongFeng();
        if (Hero.GongJiObject is { } target && Sees(target))
        {
            Switch(PlayerState.attack);
        }

        Hero.Footsteps(ref footstepTime);
    }

    public override void OnExit()
    {
        Hero.AIXunLuOver();
        Hero.SetMovingAnimation(false);
    }
}
