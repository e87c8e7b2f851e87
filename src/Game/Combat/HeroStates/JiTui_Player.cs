namespace Cindervale.Game.Combat;

/// <summary>The hero knocked back (<c>jiTui</c>, <see cref="JiTuiState"/>); a knock-back always ends in a hit recovery.</summary>
public partial class JiTui_Player(Player player) : JiTuiState(player, PlayerState.jiangChi_Hit)
{
}
