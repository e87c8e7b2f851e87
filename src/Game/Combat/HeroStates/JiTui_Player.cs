namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>jiTui</c>.</summary>
public partial class JiTui_Player(Player player) : HeroState(PlayerState.jiTui, player)
{
    public Engine.Mathematics.Vector2 direction;
    public float time;
    public float duration;
}
