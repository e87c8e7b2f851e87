namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>chongFeng</c>.</summary>
public partial class ChongFeng_Player(Player player) : HeroState(PlayerState.chongFeng, player)
{
    public float footstepTime;
}
