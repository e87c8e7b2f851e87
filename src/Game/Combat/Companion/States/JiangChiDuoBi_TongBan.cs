namespace Cindervale.Game.Combat;

/// <summary>The companion's recovery (<see cref="JiangChiDuoBiState"/>), its sounds on its object.</summary>
public sealed class JiangChiDuoBi_TongBan(TongBan tongBan) : JiangChiDuoBiState(tongBan)
{
}
