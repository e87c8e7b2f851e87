namespace Cindervale.Game.Combat;

/// <summary>The hero fleeing (<c>taoPao</c>, <see cref="TaoPaoState"/>) with the moving animation.</summary>
public partial class TaoPao_Player(Player player) : TaoPaoState(player)
{
    public override void OnEnter()
    {
        base.OnEnter();
        ((Player)Creature).SetMovingAnimation(true);
    }

    public override void OnExit() => ((Player)Creature).SetMovingAnimation(false);
}
