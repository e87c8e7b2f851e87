using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// Wandering (<c>run</c>): a point up to 50 away on each axis, walked to when in sight (else back to
/// <c>idle</c>). Each step: dead to <c>death</c>; follow the path; in combat, or within 30 of the point, back
/// to <c>idle</c>.
/// </summary>
public sealed class Move_Guai(GuaiWu guai) : GuaiWuState(PlayerState.run, guai)
{
    /// <summary>Where the wander began, and its point.</summary>
    public Vector2 origin;
    public Vector2 target;

    public override void OnEnter()
    {
        origin = Guai.rbody?.Position ?? (Vector2)Guai.Transform.Position;
        target = origin + new Vector2(Guai.Random.Range(-50f, 50f), Guai.Random.Range(-50f, 50f));
        if (SeesPoint(target))
        {
            Guai.MoveMuBiao(target);
        }
        else
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnUpdate()
    {
        if (Guai.isDead)
        {
            Switch(PlayerState.death);
            return;
        }

        Guai.UpdatePathMove();
        if (Guai.isZhanDou)
        {
            Switch(PlayerState.idle);
        }

        if (DistanceTo(target) <= 30f)
        {
            Switch(PlayerState.idle);
        }
    }

    public override void OnExit() => Guai.AIXunLuOver();
}
