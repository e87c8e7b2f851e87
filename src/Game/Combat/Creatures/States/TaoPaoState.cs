using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// Fleeing while the flee buff lasts (<c>taoPao</c>), for every creature: with the fear emote, away from the
/// detected target, or without one away from a random point nearby, at the creature's speed; back to
/// <c>idle</c> when the buff's icon is gone.
/// </summary>
public abstract class TaoPaoState(ShengWuClass creature) : ShengWuState(PlayerState.taoPao, creature)
{
    /// <summary>The unit direction of the flight (zero stays zero).</summary>
    public Vector2 direction;

    public override void OnEnter()
    {
        Creature.DuiBaiUI?.SetBiaoQing(BiaoQiangEnum.KongJu);
        if (Creature.JianCeObject is { } threat)
        {
            direction = ((Vector2)Creature.Transform.Position - (Vector2)threat.Transform.Position).Normalized;
        }
        else
        {
            var offset = new Vector2(Creature.Random.Range(-10f, 10f), Creature.Random.Range(-10f, 10f));
            direction = (-offset).Normalized;
        }
    }

    public override void OnUpdate()
    {
        Creature.SetSpriteFangXiang(direction.x);
        Push(direction, Creature.speed);
        if (!Creature.IsBuff(BuffEnum.TaoPao))
        {
            Switch(PlayerState.idle);
        }
    }
}
