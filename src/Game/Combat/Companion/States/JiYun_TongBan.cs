namespace Cindervale.Game.Combat;

/// <summary>The stunned companion (<c>jiYun</c>, <see cref="JiYunState"/>).</summary>
public sealed class JiYun_TongBan(TongBan tongBan) : JiYunState(tongBan)
{
}
