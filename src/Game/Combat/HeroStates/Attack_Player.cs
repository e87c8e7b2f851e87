namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>attack</c>.</summary>
public partial class Attack_Player(Player player) : HeroState(PlayerState.attack, player)
{
    public float time;
    public bool isHitAnimation;
}
