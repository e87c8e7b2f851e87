namespace Cindervale.Game.Combat;

/// <summary>The dead companion's ghost drifting after the hero (<c>siWangGenSui</c>), settling again (<c>death</c>) within 50.</summary>
public sealed class SiWangGenSui_TongBan(TongBan tongBan) : TongBanState(PlayerState.siWangGenSui, tongBan)
{
    public override void OnEnter() => FollowLeader();

    public override void OnUpdate()
    {
        TongBan.UpdatePathMove();
        if (NearLeader(50f))
        {
            Switch(PlayerState.death);
        }
    }

    public override void OnExit() => TongBan.AIXunLuOver();
}
