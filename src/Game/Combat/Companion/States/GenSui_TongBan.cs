namespace Cindervale.Game.Combat;

/// <summary>
/// The companion following the hero (<c>genSui</c>) with the moving animation. Each step: follow the path; an
/// attack target to <c>attack</c>; otherwise a detected target (aggressive, or in combat) to <c>zhuiJi</c>; then
/// within 30 of the hero to <c>idle</c>.
/// </summary>
public sealed class GenSui_TongBan(TongBan tongBan) : TongBanState(PlayerState.genSui, tongBan)
{
    public override void OnEnter()
    {
        FollowLeader();
        TongBan.SetMovingAnimation(true);
    }

    public override void OnUpdate()
    {
        TongBan.UpdatePathMove();
        if (TongBan.GongJiObject is not null)
        {
            Switch(PlayerState.attack);
        }
        else if (TongBan.JianCeObject is not null && (TongBan.isZhuDong || TongBan.isZhanDou))
        {
            Switch(PlayerState.zhuiJi);
        }

        if (NearLeader(30f))
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit()
    {
        TongBan.AIXunLuOver();
        TongBan.SetMovingAnimation(false);
    }
}
