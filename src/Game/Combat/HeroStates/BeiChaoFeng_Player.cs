namespace Cindervale.Game.Combat;

/// <summary>The taunted hero (<c>beiChaoFeng</c>, <see cref="BeiChaoFengState"/>); leaving stops the path as a monster's does.</summary>
public partial class BeiChaoFeng_Player(Player player) : BeiChaoFengState(player)
{
}
