namespace Cindervale.Game.Combat;

/// <summary>The stunned hero (<c>jiYun</c>, <see cref="JiYunState"/>); the stun ends through the hero's own buff removal.</summary>
public partial class JiYun_Player(Player player) : JiYunState(player)
{
}
