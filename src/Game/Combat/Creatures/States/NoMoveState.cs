namespace Cindervale.Game.Combat;

/// <summary>Frozen (<c>noMove</c>), for every creature: back to <c>idle</c> in the first step after the freeze is gone.</summary>
public abstract class NoMoveState(ShengWuClass creature) : ShengWuState(PlayerState.noMove, creature)
{
    public override void OnUpdate()
    {
        if (!Creature.IsNoMove())
        {
            Switch(PlayerState.idle);
        }
    }
}
