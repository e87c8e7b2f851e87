namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>zhuiJi</c>.</summary>
public partial class ZhuiJi_Player(Player player) : HeroState(PlayerState.zhuiJi, player)
{
    public float footstepTime;
}
