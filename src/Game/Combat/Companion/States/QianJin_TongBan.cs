using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The companion advancing (<c>qianJin</c>) to the point its idle state chose (where the hero walks, or the
/// hero's detected target), with the moving animation. Each step: dead to <c>death</c>; follow the path; a
/// detected target to <c>zhuiJi</c>; at the path's end <c>idle</c>; footsteps.
/// </summary>
public sealed class QianJin_TongBan(TongBan tongBan) : TongBanState(PlayerState.qianJin, tongBan)
{
    /// <summary>Seconds since the last footstep, and the advance point.</summary>
    public float footstepTime;
    public Vector2 point;

    public override void OnEnter()
    {
        TongBan.SetMovingAnimation(true);
        point = TongBan.QianJinMuBiao;
        TongBan.reachedEndOfPath = false;
        TongBan.MoveMuBiao(point);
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

        if (TongBan.reachedEndOfPath)
        {
            Switch(PlayerState.idle);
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
