namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>death</c>.</summary>
public partial class Dead_Player(Player player) : HeroState(PlayerState.death, player)
{
    public float time;
    public float duration = 6f;
}
