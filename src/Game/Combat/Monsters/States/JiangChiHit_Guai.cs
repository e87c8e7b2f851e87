namespace Cindervale.Game.Combat;

/// <summary>A monster's hit recovery (<c>jiangChi_Hit</c>, <see cref="JiangChiHitState"/>).</summary>
public sealed class JiangChiHit_Guai(GuaiWu guai) : JiangChiHitState(guai)
{
}
