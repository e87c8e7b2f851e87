namespace Cindervale.Game.Combat;

/// <summary>A monster's block recovery (<c>jiangChi_Block</c>, <see cref="JiangChiBlockState"/>).</summary>
public sealed class JiangChiBlock_Guai(GuaiWu guai) : JiangChiBlockState(guai)
{
}
