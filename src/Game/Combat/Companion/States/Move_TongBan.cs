using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The companion wandering (<c>run</c>): a point up to 100 away on each axis, walked to when in sight (else back
/// to <c>idle</c>), with the moving animation. Each step: dead to <c>death</c>; follow the path; a detected target
/// to <c>zhuiJi</c>; within 30 of the point to <c>idle</c>; the hero moving to <c>genSui</c>; footsteps.
/// </summary>
public sealed class Move_TongBan(TongBan tongBan) : TongBanState(PlayerState.run, tongBan)
{
    /// <summary>Seconds since the last footstep; where the wander began and its point.</summary>
    public float footstepTime;
    public Vector2 origin;
    public Vector2 target;

    public override void OnEnter()
    {
        TongBan.SetMovingAnimation(true);
        origin = TongBan.rbody?.Position ?? Position;
        target = origin + new Vector2(TongBan.Random.Range(-100f, 100f), TongBan.Random.Range(-100f, 100f));
        if (SeesPoint(target))
        {
            TongBan.MoveMuBiao(target);
        }
        else
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnUpdate()
    {
        if (TongBan.isDead)
        {
            Switch(PlayerState.death);
            return;
        }

        TongBan.UpdatePathMove();
        if (TongBan.JianCeObject is not null)
        {
            Switch(PlayerState.zhuiJi);
        }

        if (DistanceTo(target) <= 30f)
        {
            Switch(PlayerState.idle);
        }

        if (Leader is { isMove: true })
        {
            Switch(PlayerState.genSui);
        }

        TongBan.Footsteps(ref footstepTime);
    }

    public override void OnExit()
    {
        footstepTime = 0f;
        TongBan.SetMovingAnimation(false);
        TongBan.AIXunLuOver();
    }
}
