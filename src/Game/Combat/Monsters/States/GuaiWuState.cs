using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The base of a monster's states: the monster it belongs to and the conventions every state keeps.
/// Distances are planar (x and y) unless a state says 3D; the line of sight to a point is one ray from the
/// monster towards it from its body's position, over exactly that distance, against the wall layer; a switch
/// takes effect at once and the rest of the step's checks still run against the monster's fields, so the last
/// switch of a step wins. Timers sum the step time.
/// </summary>
public abstract class GuaiWuState(PlayerState id, GuaiWu guai) : FSMState(id, guai, guai.fsmManager)
{
    private static readonly int s_wallMask = LayerMask.GetMask(Trigger.ZuDang);

    /// <summary>The monster of this state.</summary>
    protected GuaiWu Guai { get; } = guai;

    /// <summary>The step time.</summary>
    protected float Dt => Guai.Time.DeltaTime;

    public override void OnEnter()
    {
    }

    public override void OnUpdate()
    {
    }

    public override void OnExit()
    {
    }

    /// <summary>Switches the monster's state at once.</summary>
    protected void Switch(PlayerState state) => fsmManager.ChangeState(state);

    /// <summary>The planar distance between the monster and the point.</summary>
    protected float DistanceTo(Vector3 point) => Vector2.Distance(Guai.Transform.Position, point);

    /// <summary>Whether the monster sees the point: no wall on the ray from its body towards it.</summary>
    protected bool SeesPoint(Vector2 point)
    {
        Vector2 body = Guai.rbody?.Position ?? (Vector2)Guai.Transform.Position;
        Vector2 towards = point - body;
        float distance = towards.Magnitude;
        return !Guai.Raycast(towards.Normalized, distance, s_wallMask);
    }

    /// <summary>Whether the monster sees the creature.</summary>
    protected bool Sees(ShengWuClass target) => SeesPoint(target.Transform.Position);

    /// <summary>Faces the point: left when the monster stands to its right, else right.</summary>
    protected void Face(Vector3 point) => Guai.SetSpriteFangXiang(Guai.Transform.Position.x > point.x ? -1f : 1f);

    /// <summary>Whether the monster would chase: aggressive or in combat with a detected target, or a locked one.</summary>
    protected bool WantsChase() =>
        (Guai.isZhuDong && Guai.JianCeObject is not null) || (Guai.isZhanDou && Guai.JianCeObject is not null) || Guai.SuoDingObject is not null;
}
