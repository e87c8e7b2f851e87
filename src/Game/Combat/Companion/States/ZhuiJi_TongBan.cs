namespace Cindervale.Game.Combat;

/// <summary>
/// The companion chasing its detected target (<c>zhuiJi</c>) with the moving animation and its skill AI. Each
/// step: dead to <c>death</c>; follow the path; the charge when its conditions hold; a living attack target in
/// sight to <c>attack</c>; a chased target farther than 310 to <c>idle</c>; the hero moving more than 300 away
/// to <c>fanHui</c>.
/// </summary>
public sealed class ZhuiJi_TongBan(TongBan tongBan) : TongBanState(PlayerState.zhuiJi, tongBan)
{
    /// <summary>A chased target farther than this is given up.</summary>
    public const float ChaseReach = 310f;

    public override void OnEnter()
    {
        if (TongBan.JianCeObject is not { } target)
        {
            Switch(PlayerState.idle);
            return;
        }

        TongBan.AIXunLuStart(target.Transform);
        TongBan.SetMovingAnimation(true);
        TongBan.PanDuanJiNengAI();
    }

    public override void OnUpdate()
    {
        if (TongBan.isDead)
        {
            Switch(PlayerState.death);
            return;
        }

        TongBan.UpdatePathMove();
        TongBan.PanDuanChongFeng();
        if (TongBan.GongJiObject is { isDead: false } target && Sees(target))
        {
            Switch(PlayerState.attack);
        }

        if (TongBan.muBiaoTF is { } chased && DistanceTo(chased.Position) > ChaseReach)
        {
            Switch(PlayerState.idle);
        }

        if (LeaderMovesBeyond(300f))
        {
            Switch(PlayerState.fanHui);
        }
    }

    public override void OnExit()
    {
        TongBan.AIXunLuOver();
        TongBan.SetMovingAnimation(false);
    }
}
