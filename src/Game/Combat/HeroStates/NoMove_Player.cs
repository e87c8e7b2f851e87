namespace Cindervale.Game.Combat;

/// <summary>The frozen hero (<c>noMove</c>, <see cref="NoMoveState"/>); leaving stops the moving animation.</summary>
public partial class NoMove_Player(Player player) : NoMoveState(player)
{
    public override void OnExit() => ((Player)Creature).SetMovingAnimation(false);
}
