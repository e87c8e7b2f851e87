namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>beiChaoFeng</c>.</summary>
public partial class BeiChaoFeng_Player(Player player) : HeroState(PlayerState.beiChaoFeng, player)
{
}
