namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>jiangChi_Block</c>.</summary>
public partial class JiangChiBlock_Player(Player player) : HeroState(PlayerState.jiangChi_Block, player)
{
    public float time;
    public float duration;
}
