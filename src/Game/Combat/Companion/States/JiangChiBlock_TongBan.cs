namespace Cindervale.Game.Combat;

/// <summary>The companion's recovery (<see cref="JiangChiBlockState"/>), its sounds on its object.</summary>
public sealed class JiangChiBlock_TongBan(TongBan tongBan) : JiangChiBlockState(tongBan)
{
}
