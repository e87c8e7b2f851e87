namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>run</c>.</summary>
public partial class Move_Player(Player player) : HeroState(PlayerState.run, player)
{
    public float footstepTime;
}
