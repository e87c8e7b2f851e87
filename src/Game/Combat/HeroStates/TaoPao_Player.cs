namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>taoPao</c>.</summary>
public partial class TaoPao_Player(Player player) : HeroState(PlayerState.taoPao, player)
{
    public Engine.Mathematics.Vector2 direction;
}
