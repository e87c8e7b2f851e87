namespace Cindervale.Game.Combat;

/// <summary>
/// Charging (<c>chongFeng</c>) at the detected target, for every creature, at double speed while the charge
/// flag is set. Each step: dead to <c>death</c>; follow the path; an attack target in sight to <c>attack</c>.
/// Every exit lands the charge's impact once and stops the path. The hero checks move input first
/// (<see cref="MovesAway"/>).
/// </summary>
public abstract class ChongFengState(ShengWuClass creature) : ShengWuState(PlayerState.chongFeng, creature)
{
    public override void OnEnter()
    {
        if (Creature.JianCeObject is { } target)
        {
            Creature.AIXunLuStart(target.Transform);
        }
    }

    public override void OnUpdate()
    {
        if (Creature.isDead)
        {
            Switch(PlayerState.death);
            return;
        }

        if (MovesAway())
        {
            return;
        }

        Creature.UpdatePathMove();
        if (Creature.GongJiObject is { } target && Sees(target))
        {
            Switch(PlayerState.attack);
        }

        Stepped();
    }

    public override void OnExit()
    {
        Creature.ChongFengOver();
        Creature.AIXunLuOver();
    }

    /// <summary>Before the path step: the hero leaves for <c>run</c> on move input, which ends the step (true).</summary>
    protected virtual bool MovesAway() => false;

    /// <summary>After the step's checks: the hero's and companion's footsteps.</summary>
    protected virtual void Stepped()
    {
    }
}
