namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>zhaoGuai</c>.</summary>
public partial class ZhaoGuai_Player(Player player) : HeroState(PlayerState.zhaoGuai, player)
{
    public Engine.Transform? target;
    public bool isSuoDing;
    public float footstepTime;
}
