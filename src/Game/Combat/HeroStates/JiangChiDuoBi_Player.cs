namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>jiangChi_DuoBi</c>.</summary>
public partial class JiangChiDuoBi_Player(Player player) : HeroState(PlayerState.jiangChi_DuoBi, player)
{
    public float time;
    public float duration;
}
