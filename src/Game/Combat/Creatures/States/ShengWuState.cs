using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The base of every creature's states (monster, hero, companion): the creature it belongs to and the
/// conventions every state keeps. Distances are planar (x and y) unless a state says 3D; the line of sight to a
/// point is one ray from the creature towards it from its body's position, over exactly that distance, against
/// the wall layer; a switch takes effect at once and the rest of the step's checks still run against the
/// creature's fields, so the last switch of a step wins. Timers sum the step time.
/// </summary>
public abstract class ShengWuState(PlayerState id, ShengWuClass creature) : FSMState(id, creature, creature.fsmManager)
{
    private static readonly int s_wallMask = LayerMask.GetMask(Trigger.ZuDang);

    /// <summary>The creature of this state.</summary>
    protected ShengWuClass Creature { get; } = creature;

    /// <summary>The creature's game, or none (a bare test world).</summary>
    protected GameContext? Game => GameContext.Find(Creature.World);

    /// <summary>The step time.</summary>
    protected float Dt => Creature.Time.DeltaTime;

    public override void OnEnter()
    {
    }

    public override void OnUpdate()
    {
    }

    public override void OnExit()
    {
    }

    /// <summary>Switches the creature's state at once.</summary>
    protected void Switch(PlayerState state) => fsmManager.ChangeState(state);

    /// <summary>The planar distance between the creature and the point.</summary>
    protected float DistanceTo(Vector3 point) => Vector2.Distance(Creature.Transform.Position, point);

    /// <summary>Whether the creature sees the point: no wall on the ray from its body towards it.</summary>
    protected bool SeesPoint(Vector2 point)
    {
        Vector2 body = Creature.rbody?.Position ?? (Vector2)Creature.Transform.Position;
        Vector2 towards = point - body;
        float distance = towards.Magnitude;
        return !Creature.Raycast(towards.Normalized, distance, s_wallMask);
    }

    /// <summary>Whether the creature sees the other one.</summary>
    protected bool Sees(ShengWuClass target) => SeesPoint(target.Transform.Position);

    /// <summary>Faces the point: left when the creature stands to its right, else right.</summary>
    protected void Face(Vector3 point) => Creature.SetSpriteFangXiang(Creature.Transform.Position.x > point.x ? -1f : 1f);

    /// <summary>Moves the body along the direction at the speed for this step.</summary>
    protected void Push(Vector2 direction, float unitsPerSecond)
    {
        if (Creature.rbody is { } body)
        {
            body.MovePosition(body.Position + direction * (unitsPerSecond * Dt));
        }
    }
}
