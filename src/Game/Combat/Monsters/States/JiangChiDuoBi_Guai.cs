namespace Cindervale.Game.Combat;

/// <summary>A monster's dodge recovery (<c>jiangChi_DuoBi</c>, <see cref="JiangChiDuoBiState"/>).</summary>
public sealed class JiangChiDuoBi_Guai(GuaiWu guai) : JiangChiDuoBiState(guai)
{
}
