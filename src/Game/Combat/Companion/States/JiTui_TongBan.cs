namespace Cindervale.Game.Combat;

/// <summary>The companion knocked back (<c>jiTui</c>, <see cref="JiTuiState"/>), then <c>idle</c>.</summary>
public sealed class JiTui_TongBan(TongBan tongBan) : JiTuiState(tongBan, PlayerState.idle)
{
}
