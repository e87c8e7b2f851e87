namespace Cindervale.Game.Combat;

/// <summary>
/// Taunted (<c>beiChaoFeng</c>), for every creature: it walks to its taunter and attacks it once it is the
/// attack target in sight; without a taunter back to <c>idle</c>. Leaving forgets the taunter and stops the
/// path, so a creature standing afterwards is no longer counted as moving.
/// </summary>
public abstract class BeiChaoFengState(ShengWuClass creature) : ShengWuState(PlayerState.beiChaoFeng, creature)
{
    public override void OnEnter()
    {
        if (Creature.ChaoFengDuiXiang is { } taunter)
        {
            Creature.AIXunLuStart(taunter.Transform);
        }
        else
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnUpdate()
    {
        Creature.UpdatePathMove();
        if (Creature.ChaoFengDuiXiang is not { } taunter)
        {
            Switch(PlayerState.idle);
            return;
        }

        if (Creature.GongJiObject == taunter && Sees(taunter))
        {
            Switch(PlayerState.attack);
        }
    }

    public override void OnExit()
    {
        Creature.ChaoFengDuiXiang = null;
        Creature.AIXunLuOver();
    }
}
