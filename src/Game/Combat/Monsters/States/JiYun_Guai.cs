namespace Cindervale.Game.Combat;

/// <summary>A stunned monster (<c>jiYun</c>, <see cref="JiYunState"/>).</summary>
public sealed class JiYun_Guai(GuaiWu guai) : JiYunState(guai)
{
}
