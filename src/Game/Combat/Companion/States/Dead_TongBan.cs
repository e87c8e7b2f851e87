namespace Cindervale.Game.Combat;

/// <summary>The dead companion (<c>death</c>): it stays where it fell until the hero walks more than 100 away, then drifts after it (<c>siWangGenSui</c>).</summary>
public sealed class Dead_TongBan(TongBan tongBan) : TongBanState(PlayerState.death, tongBan)
{
    public override void OnUpdate()
    {
        if (LeaderMovesBeyond(100f))
        {
            Switch(PlayerState.siWangGenSui);
        }
    }
}
