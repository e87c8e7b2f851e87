namespace Cindervale.Game.Combat;

/// <summary>The companion catching up with the hero (<c>fanHui</c>): no lock, put on the hero's position and idle at once.</summary>
public sealed class FanHui_TongBan(TongBan tongBan) : TongBanState(PlayerState.fanHui, tongBan)
{
    public override void OnEnter()
    {
        TongBan.SetSuoDingDuiXiang(null);
        TongBan.InitWeiZhi();
        Switch(PlayerState.idle);
    }

    public override void OnExit() => TongBan.AIXunLuOver();
}
