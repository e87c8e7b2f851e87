namespace Cindervale.Game.Combat;

/// <summary>The hero's dodge recovery (<c>jiangChi_DuoBi</c>, <see cref="JiangChiDuoBiState"/>).</summary>
public partial class JiangChiDuoBi_Player(Player player) : JiangChiDuoBiState(player)
{
}
