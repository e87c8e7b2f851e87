namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>jiYun</c>.</summary>
public partial class JiYun_Player(Player player) : HeroState(PlayerState.jiYun, player)
{
}
