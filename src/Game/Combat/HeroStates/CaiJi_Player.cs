namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>caiJi</c>.</summary>
public partial class CaiJi_Player(Player player) : HeroState(PlayerState.caiJi, player)
{
}
