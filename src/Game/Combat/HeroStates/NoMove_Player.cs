namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>noMove</c>.</summary>
public partial class NoMove_Player(Player player) : HeroState(PlayerState.noMove, player)
{
}
