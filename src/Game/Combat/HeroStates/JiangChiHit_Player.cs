namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>jiangChi_Hit</c>.</summary>
public partial class JiangChiHit_Player(Player player) : HeroState(PlayerState.jiangChi_Hit, player)
{
    public float time;
    public float duration;
}
