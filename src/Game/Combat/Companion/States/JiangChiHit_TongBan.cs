namespace Cindervale.Game.Combat;

/// <summary>The companion's recovery (<see cref="JiangChiHitState"/>), its sounds on its object.</summary>
public sealed class JiangChiHit_TongBan(TongBan tongBan) : JiangChiHitState(tongBan)
{
}
