namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>idle</c>.</summary>
public partial class Idle_Player(Player player) : HeroState(PlayerState.idle, player)
{
}
